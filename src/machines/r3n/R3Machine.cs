/*
 * Names the parts that make up this machine and sets where it departs from the definition it
 * extends. The Create methods build a new R3 machine, board, reel, pair game or total popup at
 * each call. Sounds and popup timings are settled here, while the course of a spin is left to
 * R3SlotMachine.
 */
namespace Tovrel.Machines.R3N;

/// <summary>Nile Queen Riches: it waits for its pools before play, and keeps its daylight through the free spins.</summary>
public sealed class R3Machine() : JackpotSymbolDefinition(PROJECT.R3)
{
    public override string Welcome => "welcome.";

    public override bool HasFreeSpinBackground => false;

    /// <summary>
    /// Built once with the definition and kept, unlike the arrow properties, which are evaluated at
    /// each read.
    /// </summary>
    public override StopSounds StopSounds { get; } = new(R3Sound.SPIN_HOPE_MATCHED, SOUNDFX.REELSPIN_STOP);

    public override IEnumerable<DeveloperGame> DeveloperGames =>
    [
        .. base.DeveloperGames,
        DeveloperGame.Of("Treasure", machine => new TreasureGame(machine), game => game.Open(100)),
        DeveloperGame.Of("Big win", _ => new PopupEventWin(WINEVENT.BIG, "r3/big_win"), popup => popup.Open(1000)),
        DeveloperGame.Of("Pay table", machine => new PopupPayTable(new(machine)), popup => popup.Open()),
    ];

    public override SlotMachine CreateMachine(GameManager scene) => new R3SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R3Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new R3Reel(board, reelIndex);

    public override PairGame CreatePairGame(SlotMachine machine, int symbolCount) => new MatchingGame(machine, symbolCount);

    public override PopupCongratulations CreateTotalPopup() => new(this)
    {
        IntroSeconds = 2.1f,
        ExitSeconds = 2,
        AutoOkSeconds = 3,
        RingsWhenCounted = false,
        TotalFadeSeconds = 1,
        TextBeforeCount = "0",
    };
}
