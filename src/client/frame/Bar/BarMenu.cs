namespace Tovrel.Frame;

/// <summary>A small panel that rises over the bottom bar. A click beside it, or the back key, dismisses it.</summary>
internal class BarMenu : SceneObject
{
    private const float Rim = 30;

    private readonly Picture panel;

    protected BarMenu(float x, int columns, Action<BarMenu> dismiss)
    {
        (Stretch, Active) = (Axes.Both, false);
        var dimmer = Add(new Dimmer(0.4f));
        dimmer.Clicked += () => dismiss(this);
        panel = Add(new Picture("kit/panel") { Dock = At.Bottom, Position = new(x, -84), BorderScale = 0.7f, BlocksPointer = true });
        Rows = panel.Add(new GridLayout(columns) { Spacing = 8 });
        Attach(new WindowKeys { Back = dimmer });
    }

    protected Layout Rows { get; }

    protected override void OnEnable()
    {
        Rows.Arrange();
        panel.Size = Rows.Size + new Vector2(2 * Rim);
        panel.KillTweens();
        panel.Scale = new(0.85f);
        panel.ScaleTo(1, 0.18f).Eased(Ease.OutBack).InRealTime();
    }
}
