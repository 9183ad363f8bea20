namespace Tovrel.Frame;

/// <summary>
/// A modal window: dimmer, panel, title bar, close button and a <see cref="Body"/> to fill. It pops in whenever it becomes live.
/// Derive from it or add it as a child; what closing means is its owner's to say. The largest that fits is 1180 x 650. Unless given
/// a layer it takes <see cref="Layers.Windows"/>, or its owner's if that is higher.
/// </summary>
public class WindowFrame : SceneObject
{
    private const float Rim = 32;
    private const float TitleRoom = 58;
    private const float PopSeconds = 0.22f;

    /// <param name="title">A caption, or null for a window without a title bar.</param>
    /// <param name="close">What the close button does; more can be added to <see cref="CloseButton"/> later.</param>
    public WindowFrame(string? title, float width, float height, Action? close = null)
    {
        Stretch = Axes.Both;
        Dimmer = Add(new Dimmer());
        Panel = Add(new Picture("kit/panel") { Size = new(width, height), Y = title == null ? 0 : 12, BlocksPointer = true });

        float top = title == null ? Rim : TitleRoom;
        Body = Panel.Add(new SceneObject { Stretch = Axes.Both, Size = new(-2 * Rim, -top - Rim), Y = (top - Rim) / 2 });

        TitleBar = Panel.Add(new Picture("kit/title_bar") { Anchor = At.Top, Y = 8, Active = title != null });
        TitleBar.Size = new(Math.Clamp(width * 0.6f, 300, 520), 76);
        Title = TitleBar.Add(new Label("", Theme.Title) { Stretch = Axes.Both, Size = new(-110, -16), Y = -2 }.Say(title ?? ""));
        CloseButton = Panel.Add(new CloseButton(close) { Anchor = At.TopRight, Position = new(-16, 16) });
        Keys = Attach(new WindowKeys { Back = CloseButton });
    }

    public Dimmer Dimmer { get; }

    public Picture Panel { get; }

    /// <summary>The room inside the rim and under the title: 64 narrower and 90 lower than the panel, or 64 without a title.</summary>
    public SceneObject Body { get; }

    public Picture TitleBar { get; }

    public Label Title { get; }

    public CloseButton CloseButton { get; }

    /// <summary>
    /// Escape presses the close button, and nothing while it is hidden or greyed; name a first button for Space and Enter.
    /// </summary>
    public WindowKeys Keys { get; }

    /// <summary>Clear it where the owner plays an opening of its own.</summary>
    public bool PopsIn { get; set; } = true;

    /// <summary>Shrinks and fades the window, which takes no clicks meanwhile. Hide or destroy it when the tween is done.</summary>
    public Tween PopOut()
    {
        Panel.KillTweens();
        Panel.Interactable = Dimmer.Interactable = false;
        return Panel.TweenValue(1, 0, PopSeconds * 0.6f, ShowPop).Eased(Ease.InQuad).InRealTime();
    }

    /// <summary>An override must call this.</summary>
    protected override void OnEnable()
    {
        Layer ??= Math.Max(Layers.Windows, LayerOf(Parent));
        Panel.KillTweens();
        Panel.Interactable = Dimmer.Interactable = true;
        ShowPop(PopsIn ? 0 : 1);
        if (PopsIn)
            Panel.TweenValue(0, 1, PopSeconds, ShowPop).Eased(Ease.OutBack).InRealTime();
    }

    private static int LayerOf(SceneObject? node) => node == null ? 0 : node.Layer ?? LayerOf(node.Parent);

    private void ShowPop(float progress)
    {
        Panel.Scale = new(0.8f + 0.2f * progress);
        Panel.Alpha = Dimmer.Alpha = Math.Min(1, 0.1f + progress);
    }
}
