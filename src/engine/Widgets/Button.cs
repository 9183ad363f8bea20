namespace Tovrel.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Something to click. Its children are its face; without a size of its own it is as large as they are.</summary>
public class Button : Widget
{
    private const float SettleRate = 28;

    private float swell = 1;

    public Button() => Cursor = PointerCursor.Hand;

    public Button(Action clicked) : this() => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>How much it swells under the pointer and sinks when pressed: 1 as usual, 0 not at all. It leaves the scale alone.</summary>
    public float Bounce { get; set; } = 1;

    /// <summary>Lights up under the pointer, darkens when pressed and turns grey when disabled, unless cleared.</summary>
    public bool Shaded { get; set; } = true;

    /// <summary>Disabled only by its own <see cref="SceneObject.Interactable"/>: a window that blocks input keeps its colours.</summary>
    public ButtonState State { get; private set; }

    public override SKMatrix LocalMatrix => swell == 1 ? base.LocalMatrix : base.LocalMatrix.PreConcat(AboutCentre(swell));

    // The face swells, the area does not: a press at the very edge must still end in a click.
    public override SKRect HitBox => swell == 1 ? base.HitBox : AboutCentre(1 / swell).MapRect(base.HitBox);

    /// <summary>Clicks it from code, as a key does; nothing happens while it is hidden or disabled.</summary>
    public void Press()
    {
        if (IsUsable)
            OnClick();
    }

    /// <summary>Drops every handler of <see cref="Clicked"/> for this one.</summary>
    public void SetClicked(Action? action) => Clicked = action;

    internal override Shade Restyle(Shade shade) => !Shaded ? shade : State switch
    {
        ButtonState.Hovered => shade with { Brightness = shade.Brightness * 1.12f },
        ButtonState.Pressed => shade with { Brightness = shade.Brightness * 0.85f },
        ButtonState.Disabled => shade with { Brightness = shade.Brightness * 0.7f, Grey = true },
        _ => shade,
    };

    protected internal override void OnClick() => Clicked?.Invoke();

    /// <summary>The place to swap the face for another.</summary>
    protected virtual void OnStateChanged()
    {
    }

    protected override void OnDisable() => swell = 1;

    protected override void LateUpdate()
    {
        var state = !Interactable ? ButtonState.Disabled
            : !IsHovered ? ButtonState.Normal
            : IsPressed ? ButtonState.Pressed
            : ButtonState.Hovered;
        if (state != State)
        {
            State = state;
            OnStateChanged();
        }

        // Large faces move by the same few units as small ones.
        float reach = Bounce * 8 / Math.Max(200, Math.Max(Width, Height));
        float goal = 1 + (state == ButtonState.Hovered ? reach : state == ButtonState.Pressed ? -1.3f * reach : 0);
        swell = Math.Abs(goal - swell) < 0.001f ? goal : float.Lerp(goal, swell, MathF.Exp(-SettleRate * Time.UnscaledDelta));
    }

    private SKMatrix AboutCentre(float scale) => SKMatrix.CreateScale(scale, scale, Bounds.MidX, Bounds.MidY);
}
