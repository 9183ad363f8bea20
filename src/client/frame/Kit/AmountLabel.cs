namespace Tovrel.Frame;

/// <summary>An amount behind its coin or jewel. The two stay together, placed in the box by <see cref="Align"/>.</summary>
public sealed class AmountLabel : SceneObject
{
    /// <summary>The amount shrinks where the width is not enough.</summary>
    public AmountLabel(string icon, long value = 0, float fontSize = 28, float width = 240)
    {
        Size = new(width, fontSize * 1.25f);
        Icon = Add(new Picture(icon) { Size = new(Height), Dock = At.Left, Fit = Fit.Contain });
        Label = Add(new Label("", Theme.Number with { FontSize = fontSize }) { Dock = At.Left, Align = At.Left });
        Value = value;
    }

    public Picture Icon { get; }

    public Label Label { get; }

    /// <summary>0 for the left, 1 for the right.</summary>
    public float Align { get; set; } = 0.5f;

    /// <summary>Shown with grouped digits. For another form, set the text of <see cref="Label"/>.</summary>
    public long Value
    {
        get;
        set => Label.Text = $"{field = value:N0}";
    }

    public static AmountLabel Coins(long value = 0, float fontSize = 28, float width = 240) => new("kit/coin", value, fontSize, width);

    public static AmountLabel Jewels(long value = 0, float fontSize = 28, float width = 240) =>
        new("kit/jewel", value, fontSize, width) { Label = { Gradient = null, Colour = Theme.Sky } };

    protected override void LateUpdate()
    {
        float lead = Icon.Width * 1.18f;
        Label.Width = Width - lead;
        Icon.X = Math.Max(0, Label.Width - Label.PreferredSize.X) * Align;
        Label.X = Icon.X + lead;
    }
}
