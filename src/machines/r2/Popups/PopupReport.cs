/*
 * Shows a total as a chain of callbacks, while Open waits for the last of them. The opening
 * animation raises Done_DefaultAnimation, which starts the count; the end of the count arms the
 * button; the button plays the closing animation, whose event releases Open.
 */
namespace Tovrel.Machines.R2;

/// <summary>The total of a series of free spins. Its animation starts the count and ends the popup; the count cannot be skipped.</summary>
public sealed class PopupReport : PopupBase
{
    private const float AutoOkAfter = 5;

    private readonly SlotMachine machine;
    private readonly long m_totalCoin;
    private readonly Animator m_animator;
    private readonly Label m_TextCoin;
    private readonly Button btn_OK;
    private bool isCounted;
    /// <summary>
    /// Holds Open until the closing animation raises its event. If that event never came, the popup
    /// would stay open.
    /// </summary>
    private bool bWait1 = true;

    public PopupReport(SlotMachine machine, long totalCoin)
    {
        (this.machine, m_totalCoin) = (machine, totalCoin);
        // The handlers are bound by method name, so the animation's events must carry these names;
        // renaming a method here changes the key too.
        m_animator = Add(new Animator("r2/report") { Y = -20 })
            .On(nameof(Done_DefaultAnimation), Done_DefaultAnimation)
            .On(nameof(DoAct_CloseAnimation), DoAct_CloseAnimation);
        var body = m_animator.Find<SceneObject>("body");
        m_TextCoin = body.Add((Theme.Title with { FontSize = 68 }).Label("", width: 420));
        btn_OK = body.Add(new TextButton("BUTTON/OK", ButtonColour.Green, Btn_OK) { Y = 152, Grey = true });
        Keys.First = btn_OK;
    }

    /// <summary>Ends as the popup begins to fade.</summary>
    public IEnumerator Open()
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        DoAct_Open(withBackground: true, POPUP_ANI.FADE_INOUT);
        SoundManager.PlaySfxDelay(SOUNDFX.RESULT_INTRO, SoundInterruptType.DontCare, 0.5f);
        m_animator.Play("PopupReport_Open");
        yield return Wait.While(() => bWait1);
        DoAct_Close();
    }

    private void Done_DefaultAnimation()
    {
        m_animator.Play("Shine", track: 1);
        SoundManager.PlaySfx(SOUNDFX.RESULT_COIN, loop: true);
        // The length of the count depends on the amount, so the steps after it hang on its
        // completion and not on a fixed wait.
        this.CountUp(0, m_totalCoin, KData.GetSoundDuration_CoinCounting(m_totalCoin), gold => m_TextCoin.Text = KData.ParsePoint(gold))
            .OnComplete(Done_CoinEvent);
    }

    private void Done_CoinEvent()
    {
        m_animator.Find<Particles>("coins").Rate = 0;
        SoundManager.StopSfx(SOUNDFX.RESULT_COIN);
        (isCounted, btn_OK.Grey) = (true, false);
        // In automatic play nobody may be there to press, so the button presses itself after five
        // seconds.
        if (machine.IsAuto)
            After(AutoOkAfter, btn_OK.Press);
    }

    private void Btn_OK()
    {
        SoundManager.StopSfx(SOUNDFX.RESULT_COIN);
        // Only Done_CoinEvent sets this flag, so a press during the count cannot close the popup.
        if (!isCounted)
            return;

        SoundManager.PlaySfx(SOUNDFX.BTN);
        btn_OK.Interactable = false;
        m_TextCoin.FadeTo(0, 0.25f);
        m_animator.Play("PopupReport_Close");
    }

    private void DoAct_CloseAnimation() => bWait1 = false;
}
