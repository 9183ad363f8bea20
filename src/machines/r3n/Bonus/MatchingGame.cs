/*
 * Supplies the look, the sounds and the rule for the prize, and leaves the course of the game to
 * PairGame.
 */
namespace Tovrel.Machines.R3N;

/// <summary>Twelve sealed stones in a tomb wall. Online the prize is the amount that the server names.</summary>
public sealed class MatchingGame(SlotMachine machine, int symbolCount) : PairGame(machine, symbolCount, Look)
{
    /// <summary>
    /// Static because it is passed to the base constructor, which runs before instance members can
    /// be read.
    /// </summary>
    private static readonly PairGameLook Look = new()
    {
        Backdrop = "backdrop_night",
        Boxes = PairGameLook.Grid(4, 3, new(154, 130)),
        BoxSize = new(146, 124),
        BoxStates = ("question", "question_Touch", "question_Disable"),
        RevealSeconds = 1,
        PrizeSize = new(250, 64),
        PrizeStep = new(0, -67),
        FactorStep = new(0, 60),
        PickSound = R3Sound.TREASURE_SELECT,
        OkSound = R3Sound.TREASURE_OK,
    };

    protected override void OnOpening()
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(R3Sound.TREASURE_INTRO);
    }

    protected override void OnPairFound() => SoundManager.PlaySfx(R3Sound.TREASURE_OK);

    /// <summary>
    /// The amount in the reply comes first; without one, the base class works the prize out.
    /// </summary>
    protected override long WinOf(RowDraw reveal) => reveal.WinCoin ?? base.WinOf(reveal);
}
