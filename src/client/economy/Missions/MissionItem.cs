/*
 * Draws the mission that MissionManager holds as a button with a task line, a progress bar and a
 * badge. It listens to DisplayStateUpdate only while enabled, and draws once on being enabled to
 * catch up with changes it missed.
 */
namespace Tovrel.Economy;

/// <summary>The day's mission in brief, in the lobby and over a machine. It opens the mission's window.</summary>
public sealed class MissionItem : Button
{
    private readonly Label task;
    private readonly ProgressBar progress;
    private readonly BadgeDot badge;

    public MissionItem(Action open) : base(open)
    {
        Name = "Mission";
        Stretch = Axes.Both;
        Add(new Picture("kit/row") { Stretch = Axes.Both });
        Add(new Picture("lobby/mission") { Size = new(60), Dock = At.Left, X = -2 });
        task = Add((Theme.Strong with { FontSize = 15 }).Label("", 26, -14, 246));
        progress = Add(new ProgressBar(250, 22) { Position = new(26, 10) });
        badge = Add(new BadgeDot("!"));
    }

    protected override void OnEnable()
    {
        MissionManager.DisplayStateUpdate += UpdateDisplay;
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MissionManager.DisplayStateUpdate -= UpdateDisplay;
    }

    private void UpdateDisplay()
    {
        // Until a mission has loaded there is nothing to draw, and the old display stays.
        if (MissionManager.Instance?.Current is not { } mission)
            return;

        task.Localise(() => $"{KData.GameName(mission.Machine)}: {mission.Task}");
        // The cast avoids whole-number division, which would give 0 for 30 of 120 instead of 0.25.
        progress.Value = (float)mission.Value / mission.Goal;
        // A mission completed but out of time still reads as completed below, yet gets no badge.
        badge.Active = mission.IsClaimable;
        progress.Label.Say(mission.IsClaimed ? "MISSION/Claimed"
            : mission.IsCompleted ? "MISSION/Completed"
            : Words.Fraction(mission.Value, mission.Goal));
    }
}
