using Tovrel.Requests;

namespace Tovrel.Frame;

// The ceremonies and messages that a machine shows through its host. Each sequence ends when the machine may go on.
public sealed partial class SharedManager
{
    private readonly CeremonyWin ceremonyAction;
    private readonly CeremonyJackpot ceremonyJackpotAction;
    private readonly FreespinCommon freespinAction;

    /// <summary>Shows a message on the host's overlay. A busy overlay is closed instead, and the result is false.</summary>
    /// <param name="title">A translation key, or empty for no title.</param>
    public static bool Message(string title, string message, Action? ok, Action? exit = null, string caption = "", float autoCloseSec = 0)
    {
        if (Instance is not { } host)
            return false;

        if (host.popupMessage.IsBusy)
        {
            host.popupMessage.Close();
            return false;
        }

        host.Popup_Message(title == "" ? "" : KData.GetTranslation(title), message, ok, exit, caption, autoCloseSec);
        return true;
    }

    /// <summary>The out-of-gold notice. In practice play it leads back to the intro.</summary>
    public static void PopupCallManager_Coin(Action? ok = null)
    {
        if (Lobby?.IsPractice == true)
            Message("Notice", Localization.GetString(LCode.PopupTutorialNoGold, codeSkip: true), App.Service<IRequestHost>().Btn_Lobby);
        else
            Message("Notice", Localization.GetString(LCode.NoGold, codeSkip: true), ok ?? (() => { }));
    }

    public void Popup_Message(
        string title, string message, Action? ok, Action? exit = null, string caption = "", float autoCloseSec = 0,
        bool firstQuits = false) =>
        popupMessage.SetMessage_Popup(title, message, ok, exit, caption, autoCloseSec, firstQuits: firstQuits);

    /// <summary>The win ceremony, if the win is large enough for one.</summary>
    public IEnumerator DoCoinEvent(int bet, long win, bool isAuto)
    {
        var level = GetCoinEvent(GetBettingCoins(bet), win);
        if (level != CEREMONYWIN.BASE)
            yield return DoCoinEvent(level, win, isAuto);
    }

    public IEnumerator DoCoinEvent(CEREMONYWIN level, long win, bool isAuto) =>
        UntilDone(done => ceremonyAction.Open(level, done, win, isAuto));

    public IEnumerator DoJackPotEvent(CEREMONY_JACKPOT level, long amount, bool isAuto) =>
        UntilDone(done => ceremonyJackpotAction.Open(level, done, amount, isAuto));

    public IEnumerator DoFreespinEvent(int count) => freespinAction.Open(count);

    /// <summary>What the lobby has to announce after an online spin.</summary>
    public IEnumerator DoSpinEnd_Event()
    {
        yield return null;
        if (isHttp && App.Single<ISpinEndEvents>() is { } events)
            yield return events.Announce();
    }

    private static IEnumerator UntilDone(Action<Action> open)
    {
        yield return null;
        bool waiting = true;
        open(() => waiting = false);
        yield return Wait.While(() => waiting);
    }
}
