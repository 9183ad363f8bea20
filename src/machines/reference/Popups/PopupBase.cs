/*
 * Opens and closes a machine's popups with a shared fade, scale and dim. A subclass must already
 * be a child of PopupLayer when it calls DoAct_Open, which stores the animation and the dim
 * choice. DoAct_Close reads both back, so the closing mirrors the opening.
 */
namespace Tovrel.Machines;

public enum POPUP_ANI
{
    NONE,
    SCALE_TYPE_01,
    FADE_INOUT,
}

/// <summary>A popup of the <see cref="PopupLayer"/>. It is made for one showing and destroys itself when it has closed.</summary>
public abstract class PopupBase : SceneObject
{
    private const float Seconds = 0.25f;

    private bool m_isBackground;
    private POPUP_ANI m_popupType;

    protected PopupBase()
    {
        Stretch = Axes.Both;
        Attach(new BarKeyBlock());
        Keys = Attach(new WindowKeys());
    }

    /// <summary>Name the popup's first button here, for Space and Enter.</summary>
    protected WindowKeys Keys { get; }

    private PopupLayer Popups => (PopupLayer)Parent!;

    protected Sequence DoAct_Open(bool withBackground, POPUP_ANI animation, float delay = 0)
    {
        (m_isBackground, m_popupType, Alpha) = (withBackground, animation, 0);
        if (withBackground)
            Popups.ShowBackground();
        else
            Popups.HideBackground();
        return Run(Act_PupupOpen(delay));
    }

    protected Sequence DoAct_Close(Action? closed = null, float delay = 0)
    {
        // Input goes off before the delay, so the popup cannot be pressed while it waits to fade.
        Interactable = false;
        // Only a popup that raised the layer's count may lower it, or it would take the dim from
        // another.
        if (m_isBackground)
            Popups.ReleaseBackground();
        return Run(DoneAct_PupupClose(closed, delay));
    }

    private IEnumerator Act_PupupOpen(float delay)
    {
        yield return Wait.Seconds(delay);
        if (m_popupType == POPUP_ANI.SCALE_TYPE_01)
        {
            Scale = Vector2.Zero;
            // Not awaited: the scaling runs beside the fade, which has the same length and ends
            // the sequence.
            this.ScaleTo(1, Seconds).Eased(Ease.OutBack);
        }

        yield return this.FadeTo(1, m_popupType == POPUP_ANI.NONE ? 0 : Seconds);
    }

    private IEnumerator DoneAct_PupupClose(Action? closed, float delay)
    {
        yield return Wait.Seconds(delay);
        if (m_popupType == POPUP_ANI.SCALE_TYPE_01)
            this.ScaleTo(0, Seconds).Eased(Ease.InExpo);
        yield return this.FadeTo(0, m_popupType == POPUP_ANI.NONE ? 0 : Seconds);
        closed?.Invoke();
        Destroy();
    }
}
