namespace Tovrel.Machines.R2;

/// <summary>The common controller with a state of its own before free spins, sounds on every control and its own results.</summary>
public sealed partial class R2SlotMachine(GameManager scene) : SlotMachine(scene)
{
    /// <summary>The ground shaking under the herd: how far down, and for how long.</summary>
    private static readonly (float Depth, float Seconds)[] Rumble =
    [
        (1, 0.35f), (1, 0.37f), (2, 0.37f), (2, 0.38f), (3, 0.37f), (3, 0.35f),
        (3, 0.35f), (3, 0.35f), (2, 0.35f), (2, 0.37f), (1, 0.37f), (1, 0.39f),
    ];

    private Tween? leaving;

    protected override bool PausesOnAutoWin => false;

    protected override bool HasControlSounds => true;

    public override void Do_Auto(int count)
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        base.Do_Auto(count);
    }

    protected override IEnumerator? Enter(PState state) => state == PState.FREESPINSTART ? Do_IDLE_FREESPIN() : base.Enter(state);

    /// <summary>The cabinet lingers before it goes: a pause, a slow fade, and only then the shrink.</summary>
    protected override void OutSlotMachineCenter(bool skip)
    {
        leaving?.Kill();
        if (skip)
            FadeCenterOut(skip: true);
        else
            leaving = this.FadeTo(0, 0.8f).Delayed(0.5f).OnComplete(() => Scale = new(0.8f));
    }

    protected override void InSlotMachineCenter()
    {
        leaving?.Kill();
        base.InSlotMachineCenter();
    }

    /// <summary>Only the stops and the reel set count: every amount comes from the machine's own evaluation.</summary>
    protected override Action? ReadSpinReply(Requests.Reply reply) => null;

    protected override IEnumerator Do_Match()
    {
        Bar.UpdateButton_SpinStopButton(visible: false);
        bool won = Evaluate();
        yield return ((R2Board)Board).Lion.DoEvent_LionAttack();
        RunState(won ? PState.MATCH_SUCCESS : ResultState);
    }

    protected override IEnumerator DoEvent_FreeSpin(int count)
    {
        BeginFreeSpinIntro();
        Run(DoAct_PunchPositionSequence(this));
        Run(DoAct_PunchPositionSequence(Bar.bottomTrans));
        yield return Scene.Popups.Add(new VideoFreeSpin()).Open(count);
        GrantFreeSpins(count);
        Scene.ChangeBackground(SPIN_MODE.FREE, seconds: 0.5f);
        SoundManager.RestoreMusic();
    }

    /// <summary>Only automatic play is told that the gold has run out; a player who spins by hand hears of it at the next press.</summary>
    protected override PState NextTurn()
    {
        if (eSpinMode == SPIN_MODE.FREE)
            return PState.SPIN;
        if (FreeSpinCount > 0)
            return PState.FREESPINSTART;
        return IsAuto && AutoSpinCount > 0 ? base.NextTurn() : PState.IDLE;
    }

    private static IEnumerator DoAct_PunchPositionSequence(SceneObject target)
    {
        yield return Wait.Seconds(0.4f);
        foreach (var (depth, seconds) in Rumble)
            yield return target.PunchPosition(new(0, depth), seconds, vibrato: 7);
    }

    private IEnumerator Do_IDLE_FREESPIN()
    {
        SetSpinMode(SPIN_MODE.FREE);
        RunState(PState.SPIN);
        yield break;
    }
}
