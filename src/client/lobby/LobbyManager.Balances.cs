using Tovrel.Economy;

namespace Tovrel.Lobby;

// What the top bar shows of the player, and the messages that anyone may show.
public sealed partial class LobbyManager
{
    /// <summary>The experience at which each level begins; empty before the first login.</summary>
    private IReadOnlyList<long> levelTable = [];

    /// <summary>
    /// Shows a message on the overlay, as soon as that is free. A button without an action is left out. Until it opens, it is a loading
    /// (<see cref="LoadingMark"/>): a back key meant for it must not ask something else first.
    /// </summary>
    public static void Message(
        string title, string message, Action? ok, Action? cancel = null, string okName = "", float delay = 0, bool firstQuits = false)
    {
        if (Instance is { } lobby)
            LoadingMark.During(lobby.Run(lobby.Message_Coroutine(title, message, ok, cancel, okName, delay, firstQuits)));
    }

    /// <summary>Counts up gold that a reply has already added to the record; <paramref name="heldBack"/> of it is not shown yet.</summary>
    public void Act_GainCredits(long added, long heldBack = 0) =>
        RollUp(
            member.Gold,
            added,
            gold => BalanceDisplays.RaiseCredits(gold, false),
            () => BalanceDisplays.RaiseCredits(member.Gold - heldBack, true));

    public void Act_GainJewel(int added) =>
        RollUp(
            member.Jewel,
            added,
            jewels => BalanceDisplays.RaiseJewels((int)jewels, false),
            () => BalanceDisplays.RaiseJewels(member.Jewel, true));

    /// <summary>Sets and shows the level of this experience or, for 0, of the record's.</summary>
    public void Set_Exp(long exp)
    {
        if (!IsLogin || levelTable.Count == 0)
            return;

        var progress = LevelProgress.Of(exp == 0 ? member.Exp : exp, levelTable);
        member.Level = progress.Level;
        topLayer.Level.Show(progress);
        BalanceDisplays.RaisePlayerState();
        AchievementManager.SetValue(AchievementGroupID.EXP, member.Exp);
    }

    /// <summary>For developers: reports a value to a group of achievements, to try its notification.</summary>
    public void Btn_TestAchievement(int group, long value) => AchievementManager.SetValue((AchievementGroupID)group, value);

    /// <summary>For developers: shows 100,000 more experience, of which the server knows nothing.</summary>
    public void Btn_TestAchievement_Exp() => Set_Exp(member.Exp += 100_000);

    public void UpdateAvata() => topLayer.ShowAvatar(member);

    public void PopupSeasonWinner(long gold, Action? ok)
    {
        string prize = KData.GetTranslation("Gold{0}", Util.ParsePoint(gold));
        string praise = KData.GetTranslation("GRAND/SeasonWinner{0}", Markup.Escape(member.NickName));
        Dialogs.Show("GRAND/SeasonWinnerTitle", $"<color=#FFCC00><size=50>{prize}</size></color>\n\n{praise}", ok);
    }

    private IEnumerator Message_Coroutine(
        string title, string message, Action? ok, Action? cancel, string okName, float delay, bool firstQuits)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        // A message may carry the only way on, so it waits its turn rather than being dropped.
        yield return Wait.While(() => popupMessage.IsBusy);
        popupMessage.SetMessage_Popup(title, message, ok, cancel, okName, 0, firstQuits: firstQuits);
    }

    private void RollUp(long total, long added, Action<long> show, Action done)
    {
        LobbySound.StartCounting();
        this.CountUp(total - added, total, KData.GetSoundDuration_CoinCounting(added), show).OnComplete(() =>
        {
            done();
            LobbySound.EndCounting();
        });
    }

    private void Display_Credits(long gold, bool bAchievement)
    {
        topLayer.tCredits.Text = Util.ParsePoint(gold);
        if (bAchievement)
            AchievementManager.SetValue(AchievementGroupID.GOLD, gold);
    }

    private void Display_Jewel(int jewels, bool bAchievement)
    {
        topLayer.tJewel.Text = Util.ParsePoint(jewels);
        if (bAchievement)
            AchievementManager.SetValue(AchievementGroupID.JEWEL, jewels);
    }
}
