namespace Tovrel.Machines.R9;

/// <summary>Thunder King Treasure: it does not wait for its pools, and a ticket starts it in free spins.</summary>
public sealed class R9Machine() : JackpotSymbolDefinition(PROJECT.R9)
{
    public override string Welcome => "Welcome.";

    public override StopSounds StopSounds => StopSounds.HitOnly;

    public override TransitionTable Transitions { get; } =
        TransitionTable.Common.With(PState.INIT, "state Pstate_INIT, ", PState.INIT, PState.IDLE, PState.SPIN);

    public override SlotMachine CreateMachine(GameManager scene) => new R9SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new JackpotSymbolBoard(machine);

    public override PairGame CreatePairGame(SlotMachine machine, int symbolCount) => new MatchingGame(machine, symbolCount);

    public override PopupCongratulations CreateTotalPopup() => new(this) { IntroSeconds = 2.2f, ExitSeconds = 2, AutoOkSeconds = 3 };
}
