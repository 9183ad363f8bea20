using Tovrel.Economy;
using Tovrel.Requests;

namespace Tovrel.Lobby;

// The lobby's side of the economy, whose windows are made as they open, since their pictures come with a package.
public sealed partial class LobbyManager
{
    /// <summary>Whether a button in the lobby may take the player to this machine now.</summary>
    public bool CanEnter(PROJECT project) =>
        IsSceneState(SCENESTATE.LOBBY) && Machines().Any(package => package.projectID == project && package.IsUnlocked);

    private void ConnectEconomy()
    {
        LDefine.admobUnitIdRoulette = ClientOptions.Current.Setting("Ads:RouletteUnit") ?? "";
        LDefine.admobUnitIdBonusChance = ClientOptions.Current.Setting("Ads:BonusChanceUnit") ?? "";
        missionSlot.Add(new MissionManager(OpenMission));
        App.SetSingle<ISpinEndEvents>(new Payout());
        member.ItemsListed += badgeInventory.SetBadge;
        member.SeasonCounterChanged += (gem, value) =>
            AchievementManager.SetValue(AchievementGroupID.GRANDJACKPOT_EMERALD + (gem - GGameItem.GemEmerald), value);
    }

    private void OpenMission()
    {
        if (!IsActivatedMenu())
            return;

        Choose();
        NewWindow<MissionLayer>().Open();
    }

    private T NewWindow<T>() where T : EconomyWindow, new() => windowLayer.Add(new T());
}
