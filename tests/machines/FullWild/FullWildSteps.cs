/*
 * Extends MachineStage with steps for the full-wild tests. ForceReels and ForcePick fix what
 * coming spins bring and must be called before the spin; Await, Meter and Posters then read what
 * the machine shows.
 */
namespace Tovrel.Machines.Tests.FullWild;

internal static class FullWildSteps
{
    /// <summary>Fills the reels marked "1" with wilds. "S" shows a scatter, "B" a bonus symbol and "0" plain symbols only.</summary>
    public static int[] ForceReels(this MachineStage play, string reels, REEL_TYPE type = REEL_TYPE.n92, int level = 0)
    {
        var symbols = play.Data.Rules.Symbols;
        // Takes the lowest fitting stop on each reel's strip; First throws if a strip has none.
        // The text needs one mark per reel.
        int[] stops =
        [
            .. play.Data.Strips(type, level).reels.Select((strip, reel) => Enumerable.Range(0, strip.Length).First(stop =>
            {
                var kinds = Enumerable.Range(stop, 4).Select(at => symbols[strip[at]].eTYPE).ToArray();
                ICON_TYPE[] special = [.. kinds.Where(kind => kind != ICON_TYPE.SYMBOLS)];
                return reels[reel] switch
                {
                    '1' => kinds[..3].All(kind => kind == ICON_TYPE.WILD),
                    'S' => special is [ICON_TYPE.SCATTER] && kinds[3] == ICON_TYPE.SYMBOLS,
                    'B' => special is [ICON_TYPE.PICKBONUS] && kinds[3] == ICON_TYPE.SYMBOLS,
                    _ => special is [],
                };
            })),
        ];
        Scenario.Read(Scenario.Line(type, stops));
        return stops;
    }

    /// <summary>
    /// Asks for a spin without line wins whose only special match is the bonus, so whatever is won
    /// comes from the pick.
    /// </summary>
    public static void ForcePick(this MachineStage play, int symbols = 3) => play.Force(logic =>
        logic.matchResult is { CountMatchLine: 0, matchedSpecial: [{ matchedType: ICON_TYPE.PICKBONUS } bonus] } && bonus.Count == symbols);

    public static T Await<T>(this MachineStage play)
    {
        play.PlayUntil(() => play.Stage.All<T>().Any());
        // Single throws if more than one is present, so a doubled game does not go unnoticed.
        return play.Stage.All<T>().Single();
    }

    public static string Meter(this MachineStage play, CEREMONY_JACKPOT tier) => ((FullWildMachine)play.Machine).Jackpots[tier].Text;

    /// <summary>
    /// An entry is null where the reel shows no poster.
    /// </summary>
    public static string?[] Posters(this MachineStage play) =>
        [.. play.Machine.Board.rDisplay.Cast<FullWildReel>().Select(reel => reel.ShownPoster)];
}
