namespace Tovrel.Machines;

/// <summary>One set of reels in its cabinet, with its stops and their evaluation. The bet and the payout are the controller's.</summary>
public partial class ReelBoard : SceneObject
{
    private readonly MatchEffect[] iconsMatch;
    private readonly Picture reelBack;

    public ReelBoard(SlotMachine machine)
    {
        Machine = machine;
        Layout = Definition.Layout;
        Position = Layout.Centre;
        SymbolPictures = [.. Definition.Rules.Symbols.Select(Definition.SymbolPicture)];
        reelQueueManager = new(Layout.Columns);
        Stops = new int[Layout.Columns];

        reelBack = Add(new Picture(Definition.Art("reel_back")) { Size = Layout.Window });
        Window = Add(new SceneObject { Size = Layout.Window, Clip = true });
        Cabinet = Add(new Picture(Definition.Art("cabinet")));
        var matchLayer = Add(new SceneObject());
        drawPayLines = Add(new PayLineViews(Layout));
        Effects = Add(new SceneObject());
        rDisplay = [.. Enumerable.Range(0, Layout.Columns).Select(reel => Window.Add(Definition.CreateReel(this, reel)))];
        iconsMatch =
        [
            .. Enumerable.Range(0, Layout.SlotCount)
                .Select(slot => matchLayer.Add(new MatchEffect(Layout.Cell) { Position = Layout.SlotPosition(slot) })),
        ];
    }

    public SlotMachine Machine { get; }

    public MachineDefinition Definition => Machine.Definition;

    public BoardLayout Layout { get; }

    public IReadOnlyList<string> SymbolPictures { get; }

    /// <summary>The masked area that holds the reels; what is added to it lies over them, under the cabinet.</summary>
    public SceneObject Window { get; }

    public Picture Cabinet { get; }

    /// <summary>Over everything else of the board, and not masked.</summary>
    public SceneObject Effects { get; }

    public IReadOnlyList<ReelDisplay> rDisplay { get; }

    public ReelQueueManager reelQueueManager { get; }

    /// <summary>The evaluator; there from <see cref="Init"/> on.</summary>
    public MatchLogic mLogic { get; private set; } = null!;

    public MatchResult Result => mLogic.matchResult;

    /// <summary>Where the reels stand or are about to, from 0.</summary>
    public int[] Stops { get; private set; }

    /// <summary>The last reel that this spin started.</summary>
    public int lastReel { get; private set; }

    public bool IsSpinning => rDisplay.Any(reel => reel.IsSpinning);

    /// <summary>Whether this board makes the reel sounds.</summary>
    public virtual bool IsMaster => true;

    /// <summary>Whether the player is looking at this board, which then writes the result line.</summary>
    public virtual bool IsFacing => true;

    public ReelSet Strips => mLogic.Data.Strips(Machine.eRTP, Machine.Level);

    /// <summary>Binds the board to the rule in play and shows a board on which nothing is won, if the strips have one.</summary>
    public virtual void Init()
    {
        var data = SharedManager.Data;
        Stops = data.TryFindStops(Machine.eRTP, logic => !logic.matchResult.Any && IsInviting(logic), Machine.Level, draws: 10_000)
            ?? new int[Layout.Columns];
        mLogic = data.CreateLogic();
        foreach (var reel in rDisplay)
            reel.Init(TopPosition(reel.ReelIndex));
    }

    /// <summary>The strip position that a reel's stop brings to its top row.</summary>
    public int TopPosition(int reel) => Stops[reel] + Definition.Rules.StopOffset(Machine.Level);

    /// <summary>Starts the reels that take part; false when none does.</summary>
    public bool Spin()
    {
        bool any = false;
        reelBack.Brightness = 1;
        foreach (var reel in rDisplay.Where(reel => Turns(reel.ReelIndex)))
        {
            reel.Spin();
            (lastReel, any) = (reel.ReelIndex, true);
        }

        return any;
    }

    /// <summary>Fixes the spin's stops and fills the stop queues.</summary>
    public virtual void SetBreakData(int[] stops)
    {
        Stops = stops;
        var outlook = new Outlook(mLogic.Data, Machine.eRTP, stops, Machine.Level, Machine.eSpinMode) { IsFacing = IsFacing };
        var plans = Definition.Planner.Plan(outlook);
        reelQueueManager.Fill(reel =>
            (mLogic.Data.GetReelDisplayQueue(Machine.eRTP, reel, stops[reel], plans[reel].DrawCount, Machine.Level), plans[reel].IsHope));
    }

    /// <summary>Fills the stop queues so that the reels land on the given symbols, by slot, without anticipation.</summary>
    public void SetBreakSymbols(IReadOnlyList<int> board) => reelQueueManager.Fill(reel =>
        (new(Enumerable.Range(0, Layout.Rows).Reverse().Select(row => board[reel + row * Layout.Columns])), false));

    /// <summary>Lets the reels run out on their queues.</summary>
    public void SpinStop()
    {
        foreach (var reel in rDisplay)
            reel.SetStopDisplayQueue();
    }

    /// <summary>Evaluates the stops on the strips; the views only show the outcome. True when anything was found.</summary>
    public virtual bool Do_Match() => mLogic.Do_Match(Machine.eRTP, Stops, Machine.betting, Machine.Level, Machine.eSpinMode);

    public IconBase GetStopIconBase(int slot) => rDisplay[slot % Layout.Columns].Tape.AtRow(slot / Layout.Columns);

    /// <summary>The symbol numbers on view, by slot.</summary>
    public int[] Shown() => [.. Enumerable.Range(0, Layout.SlotCount).Select(slot => GetStopIconBase(slot).GetIconID())];

    public IconBase ChangeIconBase(int symbol, int slot) => rDisplay[slot % Layout.Columns].ChangeIcon(symbol, slot / Layout.Columns);

    /// <summary>Plays the win animation over a landed symbol; false for one that stands on no slot.</summary>
    public virtual bool PlayMatch(IconBase icon)
    {
        if (icon.SlotIndex < 0)
            return false;

        iconsMatch[icon.SlotIndex].Play(icon);
        return true;
    }

    public void StopMatch(IconBase icon)
    {
        if (icon.SlotIndex >= 0 && iconsMatch[icon.SlotIndex].Icon == icon)
            iconsMatch[icon.SlotIndex].Stop();
    }

    public void SetFade(float alpha, float duration, float delay = 0)
    {
        foreach (var reel in rDisplay)
            reel.SetFade(alpha, duration, delay);
    }

    /// <summary>Whether a reel takes part in this spin.</summary>
    protected virtual bool Turns(int reel) => true;

    /// <summary>A first board that shows what the machine has to offer.</summary>
    private bool IsInviting(MatchLogic logic) => logic.Landed.Distinct().Count() >= Layout.SlotCount * 2 / 3 - 1 && logic.Landed.Min() <= 2;
}
