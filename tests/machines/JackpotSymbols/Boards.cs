namespace Tovrel.Machines.Tests.JackpotSymbols;

/// <summary>Boards that R3 and R9 both have. The two number their special symbols alike.</summary>
internal static class Boards
{
    public const int Scatter = 1;
    public const int Bonus = 2;
    public const int Jackpot = 3;

    /// <summary>A trigger that wins nothing else.</summary>
    public static void ForceFreeSpins(this MachineStage play) =>
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });

    public static void ForcePair(this MachineStage play, int symbols = 3) => play.Force(logic =>
        logic.matchResult is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS } bonus] } && bonus.Count == symbols);

    public static void ForceJackpot(this MachineStage play, JACKPOT tier, bool withLines = false) => play.Force(
        logic => logic.matchResult is { FreeSpins: 0 } found && found.GetJackpot() == tier && found.IsMatchLine() == withLines,
        REEL_TYPE.f92);

    /// <summary>Waits until the game takes a pick, and opens a box.</summary>
    public static void Pick(this MachineStage play, PairGame game, int box) => play.Stage.RunUntil(() =>
    {
        if (game.Boxes[box].Interactable && play.Stage.CanClick(game.Boxes[box]))
            play.Stage.Click(game.Boxes[box]);
        return game.PickedIndex == box;
    });
}
