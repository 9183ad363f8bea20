/*
 * Shows the mission that MissionManager holds and rebuilds the page whenever its state may have
 * changed. Open draws what is known, reloads through the manager and draws again. The page's one
 * button either leads to the machine or claims the reward, depending on whether the goal is
 * reached. A successful claim marks the shared Mission object, which the lobby's mission item
 * reads too.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The day's mission in full, with the way to its machine and its claim.</summary>
public sealed class MissionLayer : EconomyWindow
{
    private const float Column = 132;
    private const float ColumnWidth = 480;

    private readonly SceneObject page;
    private readonly Label timeLeft;

    public MissionLayer() : base("MISSION/Title", 860, 520)
    {
        page = Body.Add(new SceneObject());
        // Placed beside the page and not in it, as ShowMission destroys the page's children while
        // Update goes on writing here.
        timeLeft = Body.Add(Theme.Note.Label("", Column, 200, ColumnWidth));
    }

    public void Open()
    {
        Active = true;
        Perform(Refresh());
    }

    protected override void Update() => timeLeft.Text =
        MissionManager.Instance!.Current is { } mission ? Words.Of("MISSION/TimeLeft{0}", Words.Clock(mission.SecondsLeft)) : "";

    private IEnumerator Refresh()
    {
        ShowMission();
        // Reload joins a load already under way instead of sending a second request.
        yield return MissionManager.Instance!.Reload();
        ShowMission();
    }

    private void ShowMission()
    {
        if (MissionManager.Instance!.Current is not { } mission)
            return;

        page.DestroyChildren();
        page.Add(new Picture(new RxInfo(mission.Machine).vodTypeA) { Size = new(270, 378), X = -262 });
        page.Add((Theme.Title with { FontSize = 34 }).Label(mission.Task, Column, -176, ColumnWidth));
        page.Add(Theme.Strong.Label(KData.GameName(mission.Machine), Column, -134, ColumnWidth));
        var progress = page.Add(new ProgressBar(ColumnWidth, 36) { Position = new(Column, -86) });
        progress.Value = (float)mission.Value / mission.Goal;
        progress.Label.Text = Words.Fraction(mission.Value, mission.Goal);

        var well = page.Add(new Picture("kit/well") { Size = new(ColumnWidth, 146), Position = new(Column, 20) });
        well.Add(new PrizeView(GGameItem.Gold.Item(mission.Gold), 100) { X = -150 });
        well.Add(new PrizeView(GGameItem.Jewel.Item(mission.Jewels), 100));
        well.Add(new Picture("lobby/fame") { Size = new(92), Position = new(150, -6) });
        well.Add((Theme.Heading with { FontSize = 29 }).Label(Words.Of("MISSION/Fame{0}", mission.Fame), 150, 42, 150));

        var button = mission.IsCompleted
            ? new TextButton(mission.IsClaimed ? "MISSION/Claimed" : "BUTTON/Receive", ButtonColour.Green, Performing(() => Claim(mission)))
            : new TextButton("REWARD/Play", ButtonColour.Blue, () => Play(mission.Machine));
        // A completed mission's button works only while the reward is unclaimed and time remains;
        // otherwise it stays visible but disabled.
        button.Interactable = mission.IsCompleted ? mission.IsClaimable : Shell.CanEnter(mission.Machine);
        (page.Add(button).Position, button.Width) = (new(Column, 142), 280);
    }

    private void Play(PROJECT machine)
    {
        Close();
        Shell.Btn_Load(machine);
    }

    private IEnumerator Claim(Mission mission)
    {
        // Sends the locally counted progress along with the mission's number.
        var request = GetOrAttach<ProtocolGetMissionReward>();
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true);
        var answer = request.Send(() => request.Init(mission.No, mission.Value), route);
        yield return answer;
        if (!answer.IsAnswered)
        {
            // Without an answer, the mission is fetched again so that the page shows the server's
            // state, not the local guess.
            yield return Refresh();
            yield break;
        }

        // The mark comes before both redraws: the event updates the mission item, and ShowMission
        // then disables the button before the popup opens.
        mission.IsClaimed = true;
        MissionManager.AddResultDisplayUpdate();
        ShowMission();
        yield return RewardPopup.Show(this, GGameItem.Gold.Item(mission.Gold), GGameItem.Jewel.Item(mission.Jewels));
    }
}
