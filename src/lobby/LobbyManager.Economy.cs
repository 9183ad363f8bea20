/*
 * Implements the hooks through which the lobby reaches shop, inventory, missions, achievements and
 * mini-games. CreateEconomyWindows wires up the lasting parts, while the Open hooks make a new
 * window per call through NewWindow. Hooks that take steps only hand back a sequence, which the
 * caller must run.
 */
using Tovrel.Economy;
using Tovrel.Server;

namespace Tovrel.Lobby;

// The economy's answers to the shell's hooks. Its windows are made as they open, since their pictures come with a package.
public sealed partial class LobbyManager
{
    /// <summary>Whether a button in the lobby may take the player to this machine now.</summary>
    public bool CanEnter(PROJECT project) =>
        IsSceneState(SCENESTATE.LOBBY)
        && Machines().Any(package => package.projectID == project && package.IsOpen && (GetLevel() >= package.requireLevel || !GetMag(0)));

    partial void CreateEconomyWindows()
    {
        // A missing setting becomes an empty string, so these ids are not null.
        LDefine.admobUnitIdRoulette = ClientOptions.Current.Setting("Ads:RouletteUnit") ?? "";
        LDefine.admobUnitIdBonusChance = ClientOptions.Current.Setting("Ads:BonusChanceUnit") ?? "";
        missionSlot.Add(new MissionManager(OpenMission));
        App.SetSingle<ISpinEndEvents>(new Payout());
        member.ItemsListed += badgeInventory.SetBadge;
        member.SeasonCounterChanged += (gem, value) =>
            AchievementManager.SetValue(AchievementGroupID.GRANDJACKPOT_EMERALD + (gem - GGameItem.GemEmerald), value);
    }

    partial void OpenStore() => NewWindow<StoreManager>().Open(0);

    partial void OpenInventory() => NewWindow<InventoryManager>().Open();

    /// <summary>
    /// With nothing queued the window opens at once. Otherwise Open is handed to the upload request
    /// as its callback.
    /// </summary>
    partial void OpenAchievements()
    {
        if (AchievementManager.SenderData == "")
            Open();
        else
            Run(AchievementManager.WebRequest_AchievementUserSet(Open));

        void Open() => NewWindow<AchievementLayer>().Open();
    }

    partial void OpenAttendance() => NewWindow<ContinuousAttendanceLayer>().Btn_Open();

    partial void OpenDailyRoulette() => NewWindow<DailyRoulette>().Open();

    partial void OpenMiniGames() => NewWindow<MiniGameLayer>().Open();

    partial void OpenBuffaloPick() => NewWindow<BuffaloPick>().Open();

    partial void OpenGrandJackpot() => NewWindow<GrandJackpotLayer>().Open(0.5f);

    partial void OpenBonusChance() => Run(NewWindow<BonusChance>().Open());

    partial void ReportAchievement(int group, long value) => AchievementManager.SetValue((AchievementGroupID)group, value);

    partial void SaveAchievementQueue(bool reset) => AchievementManager.SaveAchievementSenderData(reset);

    partial void DeleteAchievementCache()
    {
        if (Util.IsFile(AchievementManager.SaveAchievementDataFileNameFullPath))
            File.Delete(AchievementManager.SaveAchievementDataFileNameFullPath);
    }

    partial void RunGrandJackpotCounter(bool running)
    {
        if (running)
            GrandJackpotManager.Instance.StartCoroutineDisplayJackpot();
        else
            GrandJackpotManager.Instance.StopCoroutineDisplayJackpot();
    }

    /// <summary>
    /// A null version keeps the one already stored, while 0 overwrites it. With 3 stored, null
    /// passes true to Ready and 0 passes false. MissionManager.Instance must exist by now.
    /// </summary>
    partial void ReadyEconomy(Reply login, int? missionVersion)
    {
        MissionManager.ServiceMissionVersion = missionVersion ?? MissionManager.ServiceMissionVersion;
        MissionManager.Instance!.Ready(MissionManager.ServiceMissionVersion > 0);
    }

    partial void LoadAchievements(int version, ref IEnumerator? steps) => steps = AchievementManager.InitAchievement(version);

    /// <summary>
    /// The window is made during this call, before the caller runs the first step.
    /// </summary>
    partial void StampAttendance(ref IEnumerator? steps) => steps = NewWindow<ContinuousAttendanceLayer>().FirstOpenCoroutine();

    /// <summary>
    /// Passed to MissionManager as its callback, so no button method has run before it; it calls
    /// Choose itself. It does nothing while IsActivatedMenu is false.
    /// </summary>
    private void OpenMission()
    {
        if (!IsActivatedMenu())
            return;

        Choose();
        NewWindow<MissionLayer>().Open();
    }

    /// <summary>
    /// Adds a fresh window on each call and keeps no reference, so no state carries over in a field
    /// here.
    /// </summary>
    private T NewWindow<T>() where T : EconomyWindow, new() => windowLayer.Add(new T());
}
