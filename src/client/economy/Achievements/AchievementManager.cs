/*
 * Holds the player's achievement groups for the whole client and drives the notices, the badge and
 * the upload queue. InitAchievement loads the definitions and the progress, builds the groups and
 * passes the server's rows to Receive. After that SetValue raises a group's value, announces newly
 * reached steps and queues what must be uploaded, and WebRequest_AchievementUserSet sends the
 * queue. While no groups are loaded, SetValue does nothing.
 */
using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Follows the player's progress between the server's answers, so as to tell of a completion the moment it happens.</summary>
public sealed class AchievementManager
{
    private readonly AchievementQueue queue = new();
    private List<AchievementGroup> groups = [];
    private int serviceVersion;
    private bool isDownloading;
    /// <summary>
    /// Keeps SaveAchievementSenderData from overwriting the stored queue with the empty one in
    /// memory before it was read.
    /// </summary>
    private bool isQueueLoaded;

    /// <summary>Empty until the definitions and the player's progress are loaded.</summary>
    public static IReadOnlyList<AchievementGroup> Groups => Instance.groups;

    /// <summary>The stored queue; empty when no progress waits for its upload.</summary>
    public static string SenderData => AchievementQueue.Stored;

    public static string SaveAchievementDataFileNameFullPath => $"{Util.GetSavePath("data")}/achievementData.json";

    private static AchievementManager Instance => App.State<AchievementManager>();

    private static LobbyManager Shell => LobbyManager.Instance!;

    public static AchievementGroup? Find(AchievementGroupID id) => Instance.groups.Find(group => group.Id == id);

    /// <summary>Ads and days count up by one, whatever the value.</summary>
    public static void SetValue(AchievementGroupID id, long value)
    {
        if (Find(id) is not { IsCompleted: false } group)
            return;

        bool counts = id is AchievementGroupID.AD or AchievementGroupID.CONSECUTIVE_ATTENDANCE or AchievementGroupID.ATTENDANCE_CHECK;
        group.Value = counts ? group.Value + 1 : value;
        // With NotifiedId 3 and steps 4 and 5 reached, both give a notice and NotifiedId ends at
        // 5. The list is made up front because a lazy query would come out empty at the count
        // below, once NotifiedId has moved.
        var news = group.Claimable.Where(step => step.Id > group.NotifiedId).ToList();
        foreach (var step in news)
        {
            group.NotifiedId = step.Id;
            var notice = new AchievementItem();
            notice.Ready(null, group, 1, step.Id);
            Shell.notificationTopDownLayer.AddToQueue(notice);
        }

        // Counted values are queued at every change because SetReceivePlayerData cannot take them
        // from KData.Member, as it does the others.
        if (news.Count > 0 || counts)
        {
            Instance.queue.Put(group);
            ShowBadge();
        }
    }

    public static IEnumerator InitAchievement(int serviceVersion)
    {
        // If the load fails the groups stay empty, which is how LoadIfMissing knows to try again.
        Unload();
        var manager = Instance;
        manager.serviceVersion = serviceVersion;
        var data = AchievementData.Load(SaveAchievementDataFileNameFullPath);
        manager.isDownloading = true;
        // A missing or damaged cache has version 0, so it differs from any other service version
        // and is fetched anew.
        if (data.Version != serviceVersion)
        {
            var definitions = Shell.wwwLayer.GetOrAttach<ProtocolAchievementGet>();
            var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: false);
            var loaded = definitions.Send(definitions.Init, route, ProtocolAchievementGet.Read);
            yield return loaded;
            data = loaded.IsAnswered ? loaded.Value : AchievementData.None;
            if (data.Rows.Count > 0)
                Util.SaveJson(data.Document, SaveAchievementDataFileNameFullPath);
        }

        var progress = Shell.wwwLayer.GetOrAttach<ProtocolAchievementUserGet>();
        var answer = progress.Send(
            () => progress.Init(0, 0), EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: false), ProtocolAchievementUserGet.Read);
        yield return answer;
        manager.isDownloading = false;
        // The queue is read before Receive, which compares against it, and even without an answer,
        // so that waiting progress can still be uploaded.
        manager.queue.Load();
        manager.isQueueLoaded = true;
        if (!answer.IsAnswered)
            yield break;

        // Groups that the enum lacks are dropped. The rows come sorted by id and GroupBy keeps
        // their order, so First is the lowest step.
        var ladders = data.Rows.Where(row => Enum.IsDefined(row.Group)).GroupBy(row => row.Group);
        manager.groups = [.. ladders.Select(steps => new AchievementGroup(steps.Key, steps.First().Id) { Steps = [.. steps] })];
        Receive(answer.Value);
    }

    /// <summary>With <paramref name="reset"/> the player is leaving, and all that was theirs is forgotten.</summary>
    public static void SaveAchievementSenderData(bool reset)
    {
        if (reset)
        {
            // RemoveAll also saves, so the stored queue is emptied as well.
            Instance.queue.RemoveAll(_ => true);
            Unload();
        }
        else if (Instance.isQueueLoaded)
        {
            Instance.queue.Save();
        }
    }

    /// <summary>What fails to upload stays queued.</summary>
    public static IEnumerator WebRequest_AchievementUserSet(Action done)
    {
        var request = Shell.wwwLayer.GetOrAttach<ProtocolAchievementUserSet>();
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true, blockGroupAlpha: 0);
        // The loop runs over a copy, since it removes entries from the queue as they are uploaded.
        foreach (var entry in Instance.queue.Entries.ToList())
        {
            var answer = request.Send(() => request.Init((int)entry.Group + 1, entry.NotifiedId, entry.Value), route);
            yield return answer;
            if (!answer.IsAnswered)
                break;

            // Entries compare by value: if SetValue queued a count of 5 while 4 was being sent,
            // the newer entry differs and stays.
            Instance.queue.RemoveAll(queued => queued == entry);
        }

        yield return Wait.While(() => Instance.isDownloading);
        done();
    }

    /// <summary>Makes up for a load that the player gave up on at the login.</summary>
    internal static IEnumerator? LoadIfMissing() => Groups.Count == 0 ? InitAchievement(Instance.serviceVersion) : null;

    internal static void Unload() => Instance.groups = [];

    internal static void Receive(IEnumerable<AchievementProgress> rows)
    {
        foreach (var row in rows)
        {
            // Entry is a struct, so a group without an entry yields NotifiedId 0. With 2 from the
            // server and 4 in the queue, 4 wins and no notice is repeated.
            int queued = Instance.queue.Entries.FirstOrDefault(entry => entry.Group == row.Group).NotifiedId;
            Find(row.Group)?.SetReceivePlayerData(row.AchievementId, Math.Max(row.NotifiedId, queued), row.Value, row.Completed);
        }

        ShowBadge();
    }

    internal static void RestartSeason()
    {
        if (Groups.Count == 0)
            return;

        // The season's groups are the last three of the enum, hence the comparison. Their entries
        // must go before Receive, which would otherwise restore the old NotifiedId.
        Instance.queue.RemoveAll(entry => entry.Group >= AchievementGroupID.GRANDJACKPOT_EMERALD);
        // The zero values are raised to the season figures in KData.Member, so those must be reset
        // before this call.
        Receive(Groups
            .Where(group => group.Id >= AchievementGroupID.GRANDJACKPOT_EMERALD)
            .Select(group => new AchievementProgress(group.Id, 0, 0, 0, Completed: false)));
    }

    /// <summary>
    /// The badge counts steps, not groups: two claimable in one group and one in another show 3.
    /// </summary>
    private static void ShowBadge() => Shell.badgeAchievement.Count = Groups.Sum(group => group.Claimable.Count());
}
