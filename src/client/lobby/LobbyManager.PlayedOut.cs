namespace Tovrel.Lobby;

// Gold for free spins or a bonus that the player left open, which the game server played to their end at a login or room-out.
public sealed partial class LobbyManager
{
    /// <summary>Already in the balance, but not yet shown.</summary>
    private int playedOutGold;

    /// <summary>
    /// Tells, over the machine that is being entered, of gold that its rule request has just granted: a series whose room-out never
    /// reached the game server is played out there. The machine shows its balance with that gold at once, so nothing is counted up.
    /// </summary>
    public void TellPlayedOut()
    {
        CollectPlayedOut();
        Run(ShowPlayedOut(countUp: false));
    }

    /// <summary>Takes over what the reply just granted; an earlier room-out of the same leaving may have granted some too.</summary>
    private void CollectPlayedOut()
    {
        playedOutGold += member.ReceiveGold;
        member.ReceiveGold = 0;
    }

    /// <summary>
    /// Tells the player of the gold, then counts it up unless asked not to. <paramref name="heldBack"/> is more gold that waits to be
    /// shown.
    /// </summary>
    private IEnumerator ShowPlayedOut(long heldBack = 0, bool countUp = true)
    {
        int gold = playedOutGold;
        playedOutGold = 0;
        if (gold <= 0)
            yield break;

        if (countUp)
            BalanceDisplays.RaiseCredits(member.Gold - gold - heldBack, false);
        string prize = KData.GetTranslation("Gold{0}", Util.ParsePoint(gold));
        string text = $"{KData.GetTranslation("MESSAGE/PlayedOut")}\n\n<color=#FFCC00><size=50>+{prize}</size></color>";
        yield return PopupManager.CreateOpenCoroutine(
            wwwLayer, new(KData.GetTranslation("LOBBY/PlayedOut"), text, countUp ? CountUp : null) { OpenDelay = 0.5f });
        if (countUp)
            yield return Wait.Seconds(KData.GetSoundDuration_CoinCounting(gold));

        void CountUp() =>
            RollUp(
                member.Gold - heldBack,
                gold,
                value => BalanceDisplays.RaiseCredits(value, false),
                () => BalanceDisplays.RaiseCredits(member.Gold - heldBack, true));
    }
}
