namespace Tovrel.Machines;

/// <summary>The total of a series, counted up until the player presses OK. It is made for one showing.</summary>
public sealed class PopupCongratulations : PopupBase
{
    private readonly Dimmer dimmer;
    private readonly Splash splash;
    private readonly Label m_tCredits;
    private readonly Button m_Btn_OK;

    public PopupCongratulations(MachineDefinition machine)
    {
        dimmer = Add(new Dimmer(0.55f) { Alpha = 0 });
        splash = Add(new Splash(machine.Art("congratulations")) { Y = -20 });
        m_tCredits = splash.Body.Add((Theme.Title with { FontSize = 68 }).Label("", width: 420));
        m_Btn_OK = splash.Body.Add(new TextButton("BUTTON/OK", ButtonColour.Green, Call_Ok) { Y = 150, Active = false });
        Keys.First = m_Btn_OK;
    }

    /// <summary>From the opening to the start of the count.</summary>
    public float IntroSeconds { get; init; } = 1.5f;

    /// <summary>From the start of the closing to the end, or to the fade that ends it.</summary>
    public float ExitSeconds { get; init; } = 1.5f;

    /// <summary>Whether the whole popup fades in and out, as the other popups do; otherwise it goes the moment its exit has run.</summary>
    public bool Fades { get; init; }

    /// <summary>How long automatic play leaves OK unpressed.</summary>
    public float AutoOkSeconds { get; init; } = 5;

    /// <summary>Whether OK is offered during the count and cuts it short; otherwise it comes when the count has ended.</summary>
    public bool CanSkipCount { get; init; } = true;

    /// <summary>Whether the count ends with the ring of the till.</summary>
    public bool RingsWhenCounted { get; init; } = true;

    /// <summary>When set, the total fades over this time once OK is pressed.</summary>
    public float? TotalFadeSeconds { get; init; }

    /// <summary>What the well reads until the count begins.</summary>
    public string TextBeforeCount
    {
        init => m_tCredits.Text = value;
    }

    /// <summary>It leaves the music low; going back to the normal music raises it.</summary>
    public IEnumerator Open(long total, bool isAuto)
    {
        if (Fades)
            DoAct_Open(withBackground: false, POPUP_ANI.FADE_INOUT);
        dimmer.FadeTo(1, 0.25f);
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(SOUNDFX.RESULT_INTRO);
        yield return Wait.Seconds(IntroSeconds);

        SoundManager.PlaySfx(SOUNDFX.RESULT_COIN, loop: true);
        float seconds = KData.GetSoundDuration_CoinCounting(total);
        var counting = this.CountUp(0, total, seconds, gold => m_tCredits.Text = Util.ParsePoint(gold)).OnComplete(OnCounted);
        if (!CanSkipCount)
            yield return counting;
        m_Btn_OK.Active = true;
        if (isAuto)
            After(AutoOkSeconds, m_Btn_OK.Press);
        yield return Wait.While(() => m_Btn_OK.Active);

        if (counting.IsPlaying)
        {
            counting.Complete();
            yield return Wait.Seconds(1);
        }

        splash.Play("Result_Hide");
        dimmer.FadeTo(0, 0.5f);
        SoundManager.PlaySfx(SOUNDFX.RESULT_EXIT);
        yield return Wait.Seconds(ExitSeconds);
        if (Fades)
            yield return DoAct_Close();
        else
            Destroy();
    }

    private void OnCounted()
    {
        SoundManager.StopSfx(SOUNDFX.RESULT_COIN);
        if (RingsWhenCounted)
            SoundManager.PlaySfx(SOUNDFX.COIN_COUNT_END);
    }

    private void Call_Ok()
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        m_Btn_OK.Active = false;
        if (TotalFadeSeconds is { } seconds)
            m_tCredits.FadeTo(0, seconds).Eased(Ease.InCubic);
    }
}
