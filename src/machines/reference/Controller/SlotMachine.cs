namespace Tovrel.Machines;

/// <summary>
/// The turn controller: a state machine that holds the bet and the counters, asks for each result and pays it. This class is the common
/// design. A machine overrides a state's routine whole, writing it as a short script of the shared steps, or one of the hooks.
/// </summary>
public partial class SlotMachine : SceneObject
{
    private readonly StateMachine states;

    public SlotMachine(GameManager scene)
    {
        Scene = scene;
        Memory = MachineMemory.Of(Definition.Project);
        states = new(this, Definition.Transitions, PState.INIT, state =>
        {
            LetHelpWait(state);
            return Enter(state);
        });
    }

    public GameManager Scene { get; }

    public MachineDefinition Definition => Scene.Definition;

    public MenuBottom Bar => Scene.commonUI;

    /// <summary>The board, or the first of several.</summary>
    public ReelBoard Board { get; protected set; } = null!;

    /// <summary>The boards that take part in a turn.</summary>
    public virtual IReadOnlyList<ReelBoard> ActiveBoards => [Board];

    public MatchResult Result => Board.Result;

    public MachineMemory Memory { get; }

    public PlayReport Report => Memory.Report;

    public PState State => states.State;

    public SPIN_MODE eSpinMode { get; private set; }

    /// <summary>The reel set of the current spin.</summary>
    public REEL_TYPE eRTP { get; protected set; }

    /// <summary>The phase or special level, from 0, which selects strips, pays and lines.</summary>
    public int Level
    {
        get;
        protected set => SharedManager.PhaseLevel = field = value;
    }

    public long Credits
    {
        get => SharedManager.GetCoin();
        set => SharedManager.SetCoin(value);
    }

    public int FreeSpinCount { get; protected set; }

    /// <summary>The free spins granted in the running series.</summary>
    public int FreeSpinMax { get; protected set; }

    /// <summary>What the running series of free spins has won.</summary>
    public long FreeCoin { get; protected set; }

    protected static SharedManager Host => SharedManager.Instance!;

    protected Picture Logo { get; private set; } = null!;

    public void RunState(PState next) => states.RunState(next);

    /// <summary>Switches between paid and free spins, and to the matching reel set of the same return.</summary>
    public void SetSpinMode(SPIN_MODE mode) => (eSpinMode, eRTP) = (mode, Playable(eRTP.Set().For(mode)));

    /// <summary>
    /// The reel set asked for or, where the rule lacks it, one that the rule has, of the same mode if it can. The reels show it only
    /// until a reply names the set that its spin was played on.
    /// </summary>
    private REEL_TYPE Playable(REEL_TYPE wanted)
    {
        var chunk = SharedManager.Data.Rule.GetReel(Level);
        return chunk.Has(wanted) ? wanted : chunk.Types.OrderBy(type => type.IsFree() != wanted.IsFree()).DefaultIfEmpty(wanted).First();
    }

    /// <summary>Builds the machine's views. It runs once construction is over, so an override may use its own fields.</summary>
    protected internal virtual void Build()
    {
        Board = Add(Definition.CreateBoard(this));
        AddLogo();
    }

    protected void AddLogo() => Logo = Add(new MachineLogo(Definition) { Order = 1 });

    protected override void Start()
    {
        foreach (var board in ActiveBoards)
            board.SetFade(0, 0);
        Bar.DoAct_Bottom(MenuBottom.ACT.OUTSKIP);
        OutSlotMachineCenter(skip: true);
        RunState(PState.INIT);
    }

    /// <summary>The routine of a state that has just been entered.</summary>
    protected virtual IEnumerator? Enter(PState state)
    {
        if (state == PState.IDLE)
            Do_IDLE();

        return state switch
        {
            PState.INIT => Do_Init(),
            PState.SPIN => Do_Spin(),
            PState.SPIN_STOP => Do_SpinStop(),
            PState.MATCH => Do_Match(),
            PState.MATCH_SUCCESS => Do_Match_Success(),
            PState.RESULT_NORMAL => Do_Result_NORMAL(),
            PState.RESULT_FREESPIN => Do_Result_FREESPIN(),
            PState.SPIN_END => Do_SpinEnd(),
            _ => null,
        };
    }

    protected virtual IEnumerator Do_Init()
    {
        Bar.UpdateButton(active: false);
        yield return Wait.While(() => SharedManager.WaitForInit);
        eRTP = Playable(eRTP);
        Prepare();
        yield return StartGate();
    }

    /// <summary>Readies the bar, the music and the reels once the rule is there.</summary>
    protected virtual void Prepare()
    {
        Bar.Init();
        SetChangeButton(MenuBottom.RButton.SPIN);
        Bar.UpdateButton(active: false);
        Bar.Display_Win(0);
        Bar.Display_MessageResult(Definition.Welcome);
        SoundManager.Play(SOUNDBGM.BGM_NORMAL, crossTime: 0, delay: 0.5f);
        ShowCredits();
        Board.Init();
        OnBetChanged();
    }

    /// <summary>Leads from INIT to play. The place to wait for jackpot pools or to start from a ticket.</summary>
    protected virtual IEnumerator StartGate()
    {
        yield return InSlotMachine();
        RunState(PState.IDLE);
    }

    /// <summary>
    /// The start gate of a machine with jackpots: IDLE as soon as the pools are known. Without an answer they count as empty.
    /// </summary>
    protected IEnumerator PoolGate<T>(Func<Requests.Reply, T> read, Action<T?> show)
    {
        var entrance = Run(InSlotMachine());
        var pools = MachineRequest.Pools(read);
        yield return pools;
        show(pools.IsAnswered ? pools.Value : default);
        RunState(PState.IDLE);
        yield return entrance;
    }

    /// <summary>Starts the series of a free-spin ticket that the player brought, from IDLE; false without one.</summary>
    protected bool StartTicket()
    {
        var player = Host.member;
        if (player.FreespinTicket <= 0 || (player.FreespinTicketMachine is { } machine && machine != SharedManager.CurProjectID))
            return false;

        betting = player.FreespinTicket_bet;
        OnBetChanged();
        GrantFreeSpins(player.FreespinTicket);
        player.FreespinTicket = 0;
        FreeCoin = 0;
        SetSpinMode(SPIN_MODE.FREE);
        RunState(PState.SPIN);
        return true;
    }

    protected virtual void Do_IDLE()
    {
        SetChangeButton(MenuBottom.RButton.SPIN);
        IsAuto = false;
        Bar.UpdateButton(active: true, IsBetLocked);
    }

    protected virtual IEnumerator InSlotMachine()
    {
        InSlotMachineCenter();
        Bar.DoAct_Bottom(MenuBottom.ACT.IN);
        foreach (var board in ActiveBoards)
            board.SetFade(1, 0.4f, 0.25f);
        yield return Wait.Seconds(1);
    }

    protected virtual IEnumerator OutSlotMachine()
    {
        foreach (var board in ActiveBoards)
            board.SetFade(0, 0.5f);
        yield return Wait.Seconds(0.25f);
        ReadyDisplay();
        Bar.DoAct_Bottom(MenuBottom.ACT.OUT);
        OutSlotMachineCenter(skip: false);
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Brings the cabinet back from <see cref="FadeCenterOut"/>; without that it stands still.</summary>
    protected virtual void InSlotMachineCenter()
    {
        this.FadeTo(1, 0.5f);
        this.ScaleTo(1, 0.6f);
    }

    /// <summary>In the common design the cabinet stays; one that comes and goes calls <see cref="FadeCenterOut"/> here.</summary>
    protected virtual void OutSlotMachineCenter(bool skip)
    {
    }

    protected void FadeCenterOut(bool skip)
    {
        this.FadeTo(0, skip ? 0 : 0.4f);
        this.ScaleTo(0.8f, skip ? 0 : 0.4f);
    }

    /// <summary>Clears the last result from the screen.</summary>
    protected virtual void ReadyDisplay()
    {
        if (ClearsWinDisplay)
            Bar.Display_Win(0);
        foreach (var board in ActiveBoards)
            board.ReadyDisplay();
    }

    /// <summary>False while the win display holds a running total.</summary>
    protected virtual bool ClearsWinDisplay => eSpinMode == SPIN_MODE.NORMAL;

    protected void SetChangeButton(MenuBottom.RButton set) => Bar.SetChangeButton(set, IsAuto);

    protected void ShowCredits() => Bar.Display_Credits(Credits, bAchievement: true);

    protected void ShowFreeSpinCount() => Bar.Display_FreeSpinCount(FreeSpinCount, FreeSpinMax, bActive: true);
}
