using Tovrel.Lobby;

namespace Tovrel.Economy;

/// <summary>Brings the lobby's displays up to what a reply has already put into the player record.</summary>
internal sealed class Payout : ISpinEndEvents
{
    private static LobbyManager Shell => LobbyManager.Instance!;

    /// <summary>Counts up gold and jewels and tells of gems. It only waits when the prizes won the season.</summary>
    public static IEnumerator HandOut(params IReadOnlyList<ItemGame> prizes)
    {
        foreach (var prize in prizes)
        {
            if (prize.Kind == GGameItem.Gold)
                Shell.Act_GainCredits(prize.Count);
            else if (prize.Kind == GGameItem.Jewel)
                Shell.Act_GainJewel(prize.Count);
            else if (prize.Group == GItemGroup.GrandJackpot)
                GrandJackpotManager.PushAddGemNotification(prize.Kind, prize.Count);
        }

        yield return AnnounceSeasonWinner();
    }

    public IEnumerator Announce()
    {
        if (GrandJackpotManager.Instance.GetMining(GGameItem.GemPearl) is > 0 and var pearls)
            GrandJackpotManager.PushAddGemNotification(GGameItem.GemPearl, pearls);
        yield return AnnounceSeasonWinner();
        MissionManager.AddResultDisplayUpdate();
    }

    private static IEnumerator AnnounceSeasonWinner()
    {
        if (KData.Member.SeasonWinner is not (> 0 and var gold))
            yield break;

        KData.Member.SeasonWinner = 0;
        ProtocolItemList.IsActiveProtocol = true;
        Shell.badgeInventory.SetBadgeForce();
        EconomySound.Prize();
        Shell.PopupSeasonWinner(gold, null);
        PopupManager.CurView?.Add(Sparkle.Fanfare());
        yield return Wait.While(() => PopupManager.CurView != null);
    }
}
