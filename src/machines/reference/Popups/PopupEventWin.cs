namespace Tovrel.Machines;

public enum WINEVENT
{
    BASE,
    BIG,
    MAGA,
    SUPER,
    EPIC,
}

/// <summary>A big win in the machine's own dress. Only the developer panel opens it: play uses the host's ceremonies.</summary>
public sealed class PopupEventWin(WINEVENT eventType, string banner) : PopupBase
{
    /// <summary>Ends as the popup begins to close.</summary>
    public IEnumerator Open(long coin)
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(eventType switch
        {
            WINEVENT.SUPER => SOUNDFX.WINEVENT_SUPER,
            WINEVENT.EPIC => SOUNDFX.WINEVENT_EPIC,
            _ => SOUNDFX.WINEVENT_BIG_MAGA,
        });
        SoundManager.PlaySfx(SOUNDFX.RESULT_COIN, loop: true);
        var skeleton = Add(new Animator("frame/event_win", ("banner", banner)));
        DoAct_Open(withBackground: true, POPUP_ANI.FADE_INOUT);
        yield return Wait.Seconds(0.9f);

        SoundManager.PlaySfx(SOUNDFX.WINEVENT_COIN);
        var m_coinStr = Add((Theme.Title with { FontSize = 68 }).Label("", y: 130));
        var tween = this.CountUp(0, coin, KData.GetSoundDuration_CoinCounting(coin), gold => m_coinStr.Text = Util.ParsePoint(gold))
            .OnComplete(() => SoundManager.StopSfx(SOUNDFX.RESULT_COIN));
        var btn_OK = Add(new TextButton("BUTTON/OK", ButtonColour.Green) { Y = 208 });
        Keys.First = btn_OK;
        btn_OK.Clicked += () => btn_OK.Active = m_coinStr.Active = false;
        yield return Wait.While(() => btn_OK.Active);

        SoundManager.RestoreMusic(0.2f);
        SoundManager.PlaySfx(SOUNDFX.BTN);
        tween.Complete();
        skeleton.Play("Close");
        DoAct_Close(delay: 0.3f);
    }

    // The developer panel may start it afresh in the middle of its count.
    protected override void OnDestroy() => SoundManager.StopSfx(SOUNDFX.RESULT_COIN);
}
