using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

/// <summary>
/// One of the three reel sets. It stops, is evaluated and shows its wins at its own pace, in a state machine of its own; the
/// <see cref="TurnController"/> starts it, and pays once every active set has reached SPIN_END.
/// </summary>
public sealed class ReelSetBoard : ReelBoard
{
    private const float PollSeconds = 0.1f;

    private static readonly TransitionTable Transitions = TransitionTable.Common
        .With(PState.NONE, "state Pstate_NONE, ", PState.NONE, PState.INIT)
        .With(PState.INIT, "state Pstate_INIT, ", PState.IDLE)
        .With(PState.SPIN_END, "state_SPIN_END, ", PState.NONE, PState.INIT, PState.IDLE, PState.SPIN);

    private readonly TurnController turn;
    private readonly StateMachine states;
    private readonly Animator? gate;

    public ReelSetBoard(TurnController turn, int number) : base(turn)
    {
        (this.turn, displayNumber) = (turn, number);
        states = new(this, Transitions, PState.NONE, Enter);
        if (!IsMaster)
            gate = Window.Add(new Animator("r6/gate", ("gate", $"r6/gate_{number + 1}")));
    }

    public int displayNumber { get; }

    public PState State => states.State;

    public override bool IsMaster => displayNumber == 0;

    public override bool IsFacing => turn.cylinder.IsLook(displayNumber);

    /// <summary>The bonus symbols that count for the turn; 0 when there are too few.</summary>
    public int BonusSymbols => R6Rules.BonusSymbols(mLogic);

    public void RunState(PState next) => states.RunState(next);

    /// <summary>Brings the set into play, with the symbols that it was left with.</summary>
    public void Machine_Init() => RunState(PState.INIT);

    public void Machine_None()
    {
        if (State == PState.NONE)
            return;

        ReadyDisplay();
        RunState(PState.NONE);
    }

    // A mask in perspective is dear, and landed symbols need none.
    protected override void LateUpdate() => Window.Clip = IsSpinning || gate?.IsComplete() == false;

    private IEnumerator? Enter(PState state) => state switch
    {
        PState.NONE => Do_None(),
        PState.INIT => Do_Init(),
        PState.SPIN_STOP => Do_SpinStop(),
        PState.MATCH => Do_Evaluate(),
        PState.MATCH_SUCCESS => Do_Match_Success(),
        PState.RESULT_NORMAL or PState.RESULT_FREESPIN => Do_Result(),
        _ => null,
    };

    private IEnumerator Do_None()
    {
        Log.Info($"Do_None; {displayNumber}");
        SetFade(0, 0.75f);
        gate?.Play("Close");
        yield break;
    }

    private IEnumerator Do_Init()
    {
        SetFade(1, 0);
        gate?.Play("Open");
        RunState(PState.IDLE);
        yield break;
    }

    // The last reel is not always the last to land: stop cannot cut a slow ending that has begun on an earlier one.
    private IEnumerator Do_SpinStop()
    {
        SpinStop();
        while (IsSpinning)
            yield return Wait.Seconds(PollSeconds);
        RunState(PState.MATCH);
    }

    private IEnumerator Do_Evaluate()
    {
        turn.Bar.UpdateButton_SpinStopButton(visible: false);
        yield return Wait.EndOfFrame;
        RunState(Do_Match() ? PState.MATCH_SUCCESS : turn.ResultState);
    }

    private IEnumerator Do_Match_Success()
    {
        SoundManager.PlaySfx(SOUNDFX.MATCHED, SoundInterruptType.DontInterrupt);
        bool feature = DoAct_MatchAll();
        if (turn.eSpinMode == SPIN_MODE.FREE)
            yield return Wait.Seconds(Definition.MatchAniTimeSec);
        else if (!feature && !turn.IsAuto)
            StartMatchRotate();
        RunState(turn.ResultState);
    }

    private IEnumerator Do_Result()
    {
        if (BonusSymbols > 0)
        {
            if (mLogic.IsFreeSpin())
                Log.Error("보너스 트리거와 프리스핀 트리거가 같이 동작!");
            yield return Wait.Seconds(turn.SpecialLevel == SPECIAL_LEVEL.BASE ? 1 : 1.5f);
        }

        RunState(PState.SPIN_END);
    }
}
