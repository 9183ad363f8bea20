using Tovrel.Requests;
using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

/// <summary>Plays a turn on every active reel set for one bet and one request, pays their sum and settles the special level.</summary>
public sealed partial class TurnController(GameManager scene) : SlotMachine(scene)
{
    private ReelSetBoard[] machines = [];

    /// <summary>What the server made of this turn; null offline.</summary>
    private ServerTurn? received;

    public IReadOnlyList<ReelSetBoard> ReelSets => machines;

    public CylinderRoot cylinder { get; private set; } = null!;

    public SPECIAL_LEVEL SpecialLevel => (SPECIAL_LEVEL)Level;

    public override IReadOnlyList<ReelSetBoard> ActiveBoards => machines[..Definition.Rules.BoardCount(Level)];

    protected override bool IsBetLocked => base.IsBetLocked || SpecialLevel != SPECIAL_LEVEL.BASE;

    /// <summary>The sound belongs to the turn, so that automatic and free ones have it too.</summary>
    public override void Spin_All()
    {
        if (State == PState.IDLE)
            RunState(PState.SPIN);
    }

    protected internal override void Build()
    {
        machines = [.. Enumerable.Range(0, CylinderRoot.Sets).Select(number => new ReelSetBoard(this, number))];
        Board = machines[0];
        cylinder = Add(new CylinderRoot(machines, () => ActiveBoards.Count));
        AddLogo();
        BuildSpecialGame();
    }

    protected override void Prepare()
    {
        base.Prepare();
        foreach (var resting in machines[1..])
        {
            resting.Init();
            resting.SetFade(0, 0);
        }

        Run(ChangeBaseLevel_Camera(init: true));
        machines[0].Machine_Init();
    }

    protected override IEnumerator StartGate()
    {
        yield return base.StartGate();
        StartTicket();
    }

    protected override void Do_IDLE()
    {
        RunSets(PState.IDLE);
        base.Do_IDLE();
    }

    protected override void OnSpinStarted()
    {
        Log.Info($"DoWork_Spin: SpecialLevel: {SpecialLevel}");
        received = null;
        if (SpecialLevel != SPECIAL_LEVEL.BASE)
            BonusSpinCount--;
        SoundManager.PlaySfx(SOUNDFX.BTN_SPIN);
        RunSets(PState.SPIN);
    }

    protected override void OnSpinRefused()
    {
        if (SpecialLevel != SPECIAL_LEVEL.BASE)
            BonusSpinCount++;
    }

    protected override int[][] ReadBoards(Reply board) => [.. board.Items.Select(ReadStops)];

    protected override Action ReadSpinReply(Reply reply)
    {
        var turn = ServerTurn.Read(reply);
        return () => received = turn;
    }

    /// <summary>A set that the forced result does not name is left to chance.</summary>
    protected override int[][] ResetBreakIcons()
    {
        int[][] forced = Scenario.IsActive()
            ? ForcedBoards.Parse(Definition.Rules.ForcedLine, Scenario.GetScenarioOffline_MultiMachine(), Board.Layout.Columns)
            : [];
        return [.. ActiveBoards.Select(set => forced.ElementAtOrDefault(set.displayNumber) ?? DrawStops(set))];
    }

    protected override int[] DrawStops(ReelBoard board)
    {
        int[] stops = base.DrawStops(board);
        Log.Info($"오프라인 랜덤 보드: {string.Join(", ", stops.Select(stop => stop + 1))}");
        return stops;
    }

    // The last set leads the turn from here on, whichever lands first.
    protected override IEnumerator Do_SpinStop()
    {
        RunSets(PState.SPIN_STOP);
        var last = ActiveBoards[^1];
        yield return Wait.While(() => last.State == PState.SPIN_STOP);
        RunState(PState.MATCH);
    }

    protected override IEnumerator Do_Match()
    {
        var last = ActiveBoards[^1];
        yield return Wait.Until(() => last.State == PState.SPIN_END);
        RunState(ResultState);
    }

    private void RunSets(PState next)
    {
        foreach (var set in ActiveBoards)
            set.RunState(next);
    }
}
