using Tovrel.Frame;
using Tovrel.Machines.R6;
using Tovrel.Rules;

namespace Tovrel.Staging;

/// <summary>The steps of playing R6, whose turns have a board for each active reel set.</summary>
public static class R6Stage
{
    public static Func<MatchLogic, bool> Nothing { get; } = Bonus(0);

    /// <summary>Line wins and nothing else.</summary>
    public static Func<MatchLogic, bool> Lines(int count) =>
        logic => logic.matchResult.CountMatchLine == count && logic.matchResult.matchedSpecial.Count == 0;

    /// <summary>Just that many bonus symbols, and no win.</summary>
    public static Func<MatchLogic, bool> Bonus(int count) =>
        logic => !logic.IsMatchedAction() && logic.Landed.Count(symbol => symbol == (int)Rules.R6.ICON_ID.BONUS) == count;

    public static TurnController Controller(this MachineStage play) => (TurnController)play.Machine;

    /// <summary>Queues the next turn, at the level of the moment. Returns each board's stops.</summary>
    public static int[][] ForceTurn(this MachineStage play, params Func<MatchLogic, bool>[] boards)
    {
        int[][] stops = [.. boards.Select(wanted => play.Data.FindStops(REEL_TYPE.n92, wanted, play.Machine.Level))];
        Scenario.Read(Scenario.Line(REEL_TYPE.n92, stops));
        return stops;
    }

    /// <summary>Plays triggers on the master set until the level is reached.</summary>
    public static void ClimbTo(this MachineStage play, int level)
    {
        while (play.Machine.Level < level)
        {
            play.ForceTurn([Bonus(5), .. play.Machine.ActiveBoards.Skip(1).Select(_ => Nothing)]);
            play.Play();
        }
    }
}
