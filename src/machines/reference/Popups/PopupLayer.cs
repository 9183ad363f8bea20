namespace Tovrel.Machines;

/// <summary>The parent of a machine's popups and bonus games, with the dim that they share. It lies under the bottom bar.</summary>
public sealed class PopupLayer : SceneObject
{
    private const float Dim = 0.5f;
    private const float FadeSeconds = 0.25f;

    private readonly Box popupBackground;
    private int popupCount;

    public PopupLayer()
    {
        (Stretch, Layer) = (Axes.Both, Layers.MachinePopups);
        popupBackground = Add(new Box(SKColors.Black) { Stretch = Axes.Both, Active = false, Order = -1 });
    }

    /// <summary>One more popup wants the dim. One that is showing stays, without a blink.</summary>
    public void ShowBackground()
    {
        popupCount++;
        popupBackground.KillTweens();
        if (!popupBackground.Active)
            (popupBackground.Active, popupBackground.Alpha) = (true, 0);
        popupBackground.FadeTo(Dim, FadeSeconds);
    }

    /// <summary>The dim fades out with the last popup that wanted it.</summary>
    public void ReleaseBackground()
    {
        if (popupCount > 0 && --popupCount == 0)
            popupBackground.FadeTo(0, FadeSeconds).OnComplete(HideBackground);
    }

    public void HideBackground() => popupBackground.Active = false;

    public void ResetPopupBackground()
    {
        popupCount = 0;
        HideBackground();
    }

    /// <summary>Shows a picture with rays and confetti for that long, over the dim that keeps a lit board from drowning it.</summary>
    public IEnumerator Splash(string picture, float seconds)
    {
        const float Hiding = 0.45f;
        var splash = Add(new Splash(picture));
        ShowBackground();
        yield return Wait.Seconds(seconds - Hiding);
        splash.Play("Result_Hide");
        ReleaseBackground();
        yield return Wait.Seconds(Hiding);
        splash.Destroy();
    }
}
