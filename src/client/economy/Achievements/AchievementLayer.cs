/*
 * Lists the achievement groups under three tabs and claims their prizes. Opening the window or
 * picking a tab runs Refresh, which asks the server for progress and hands it to
 * AchievementManager, whose groups ShowRows then draws. A row's button leads through Btn_Receive
 * to Claim, which updates the rows in place.
 */
using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The achievements' window: a row for each group, those with something to claim first.</summary>
public sealed class AchievementLayer : EconomyWindow
{
    private const int StaffGrade = 10;

    private readonly TabBar categories;
    private readonly ListView list;

    public AchievementLayer() : base("LOBBY/Achievements", 1000, 650)
    {
        categories = Body.Add(new TabBar(220, "ACHIEVEMENT/All", "ACHIEVEMENT/Lifelong", "ACHIEVEMENT/Season") { Dock = At.Top });
        categories.Picked += _ => Performing(() => Refresh(0))();
        list = Body.Add(new ListView(Body.Width, Body.Height - 60) { Dock = At.Bottom });
    }

    public void Open()
    {
        LobbySound.Button();
        Active = true;
        Perform(Refresh(0.5f));
    }

    internal void Btn_Receive(AchievementGroup group) => Performing(() => Claim(group))();

    private IEnumerator Refresh(float delay)
    {
        // The rows are drawn at once from what is known, and again after the answer; if none
        // comes, the known progress stays on show.
        ShowRows();
        yield return Wait.Seconds(delay);
        yield return AchievementManager.LoadIfMissing();
        var request = GetOrAttach<ProtocolAchievementUserGet>();
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true);
        var answer = request.Send(() => request.Init(0, categories.Current), route, ProtocolAchievementUserGet.Read);
        yield return answer;
        if (answer.IsAnswered)
            AchievementManager.Receive(answer.Value);
        ShowRows();
    }

    private IEnumerator Claim(AchievementGroup group)
    {
        var request = GetOrAttach<ProtocolAchievementUserReward>();
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true);
        // The server counts groups from 1, so JEWEL, which is 1 here, is sent as 2.
        var answer = request.Send(() => request.Init((int)group.Id + 1), route, ProtocolAchievementUserReward.Read);
        yield return answer;
        if (!answer.IsAnswered)
        {
            yield return Refresh(0);
            yield break;
        }

        // InventoryManager checks this flag when it opens and reloads its items, so the prize will
        // be listed there.
        ProtocolItemList.IsActiveProtocol = true;
        yield return RewardPopup.Show(this, answer.Value.Prize);
        AchievementManager.Receive(answer.Value.Progress);
        // Updating without a rebuild keeps each row where it is; the new order shows at the next
        // ShowRows.
        foreach (var row in list.Rows.Children.OfType<AchievementItem>())
            row.UpdateDisplay();
    }

    private void ShowRows()
    {
        list.Clear();
        // Category and visibility are those of the group's current step. OrderBy is stable, so
        // groups of equal rank keep the order of Groups.
        var groups = AchievementManager.Groups
            .Where(group => categories.Current == 0 || group.Current.Category == categories.Current)
            .Where(group => !group.Current.Hidden || LobbyManager.GetMag(StaffGrade))
            .OrderBy(group => group.IsCompleted ? 2 : group.Claimable.Any() ? 0 : 1);
        foreach (var group in groups)
            list.Rows.Add(new AchievementItem(list.RowWidth)).Ready(this, group, 1, 0);
    }
}
