using Tovrel.Lobby;
using Tovrel.Requests;

namespace Tovrel.Machines;

// From the stake to the evaluation of the landed board.
public partial class SlotMachine
{
    /// <summary>How often the controller looks whether the reels have stopped.</summary>
    private const float PollSeconds = 0.1f;

    private int[][] boardsBeforeSpin = [];

    /// <summary>The coins taken for the current spin.</summary>
    protected int needCoin { get; private set; }

    /// <summary>The result line while a paid spin runs.</summary>
    protected virtual string PlayingText => $"Playing {SharedManager.Data.PayLines(Level).Count} lines... GOOD LUCK! ";

    /// <summary>Where offline outcomes are drawn from.</summary>
    public IRandomSource Luck { get; } = new SeededRandom(KData.random.NextInt64());

    protected virtual IEnumerator Do_Spin()
    {
        Report.Spin();
        if (!TakeStake())
        {
            Bar.Display_MessageResult("");
            SharedManager.PopupCallManager_Coin();
            RunState(PState.IDLE);
            yield break;
        }

        OnSpinStarted();
        StartReels();
        SendSpin();
    }

    /// <summary>The spin is paid for, and the reels are about to turn.</summary>
    protected virtual void OnSpinStarted()
    {
    }

    /// <summary>The server refused the spin: take back whatever <see cref="OnSpinStarted"/> counted.</summary>
    protected virtual void OnSpinRefused()
    {
    }

    /// <summary>
    /// Reads the machine's own keys of a spin reply and returns what to do with them. Reading must change nothing: it runs once to prove
    /// that the reply is whole, before any of it is applied.
    /// </summary>
    protected virtual Action? ReadSpinReply(Reply reply)
    {
        _ = (reply["winCoin"].Long, reply["freeSpin_ct"].Int);
        return null;
    }

    /// <summary>The stops, from 0, of each active board.</summary>
    protected virtual int[][] ReadBoards(Reply board) => [ReadStops(board)];

    protected static int[] ReadStops(Reply stops) => [.. stops.Items.Select(stop => stop.Int - 1)];

    /// <summary>The stops of each active board when no server decides: the next forced result, or chance.</summary>
    protected virtual int[][] ResetBreakIcons()
    {
        if (!Scenario.IsActive())
            return [.. ActiveBoards.Select(DrawStops)];

        int[] stops = [.. Board.Stops];
        if (Scenario.GetScenarioOffline(stops) is { } reelSet)
            OnForcedResult(reelSet, stops);
        return [stops];
    }

    /// <summary>An offline forced result was read. In the common design the reel set that it names is not applied.</summary>
    protected virtual void OnForcedResult(string reelSet, int[] stops)
    {
    }

    protected virtual int[] DrawStops(ReelBoard board)
    {
        int[] stops = new int[board.Layout.Columns];
        board.Strips.DrawStops(Luck, stops);
        return stops;
    }

    protected virtual IEnumerator Do_SpinStop()
    {
        yield return LandReels();
        RunState(PState.MATCH);
    }

    protected virtual IEnumerator Do_Match()
    {
        Bar.UpdateButton_SpinStopButton(visible: false);
        yield return Wait.EndOfFrame;
        bool won = Evaluate();
        yield return AfterEvaluation();
        RunState(won ? PState.MATCH_SUCCESS : ResultState);
    }

    /// <summary>The board is evaluated and nothing is shown yet: the place to play out a board transform.</summary>
    protected virtual IEnumerator AfterEvaluation()
    {
        yield break;
    }

    /// <summary>Evaluates every active board and counts its lines for the report; true when anything was found.</summary>
    protected virtual bool Evaluate()
    {
        bool won = false;
        foreach (var board in ActiveBoards)
        {
            won |= board.Do_Match();
            Report.LineTrigger(eSpinMode, board.Result.CountMatchLine);
        }

        return won;
    }

    private bool TakeStake()
    {
        needCoin = GetNeedCoin();
        if (eSpinMode == SPIN_MODE.FREE)
        {
            FreeSpinCount--;
            SetChangeButton(MenuBottom.RButton.FREE);
            ShowFreeSpinCount();
            Bar.Display_MessageResult($"Free game {FreeSpinCount} of {FreeSpinMax} ");
            return true;
        }

        if (ClearsWinDisplay)
            Bar.Display_Win(0);
        FreeCoin = 0;
        if (Credits < needCoin)
            return false;

        Report.BaseSpin(needCoin);
        Credits -= needCoin;
        ShowCredits();
        if (IsAuto)
            Bar.Display_AutoSpinCount(AutoSpinCount == KData.AutoSpinMax ? AutoSpinCount : --AutoSpinCount, bActive: true);
        Bar.Display_MessageResult(PlayingText);
        return true;
    }

    private void StartReels()
    {
        tweenCoinAct?.Complete();
        ReadyDisplay();
        Bar.UpdateDisplaySpinCount(++Memory.SpinCount);
        Bar.UpdateButton(active: false);
        boardsBeforeSpin = [.. ActiveBoards.Select(board => board.Shown())];
        if (ActiveBoards.Count(board => board.Spin()) > 0)
            SoundManager.PlaySfx(SOUNDFX.REELSPIN, 0.4f, SoundInterruptType.DontCare, loop: Definition.LoopsReelSound);
    }

    private void SendSpin()
    {
        bool free = eSpinMode == SPIN_MODE.FREE;
        string? forced = SharedManager.IsHttp ? Scenario.GetScenarioOnline() : null;
        int level = Definition.Rules.HasLevels ? Level + 1 : 0;
        var (mode, bet) = free ? ("F", 0) : ("N", betting);
        if (LobbyManager.SendProtocolSpin(mode, bet, Read, WWWReceive_Spin, forced, null, level) == null)
            SetBreakData(ResetBreakIcons());
    }

    private (REEL_TYPE Type, int[][] Boards, Action? Apply) Read(Reply reply)
    {
        if (!ReelTypes.TryParse(reply["rtp"].Text, out var type))
            throw new UnreadableReplyException("\"rtp\" names no reel set.");
        if (!SharedManager.Data.Rule.GetReel(Level).Has(type))
            throw new UnreadableReplyException($"\"rtp\" names the reel set {type}, which the rule lacks.");

        int[][] boards = ReadBoards(reply["board"]);
        if (boards.Length != ActiveBoards.Count || !boards.All(SharedManager.Data.Strips(type, Level).Accepts))
            throw new UnreadableReplyException("\"board\" does not fit the reels.");

        return (type, boards, ReadSpinReply(reply));
    }

    private void WWWReceive_Spin(Exchange<(REEL_TYPE Type, int[][] Boards, Action? Apply)> spin)
    {
        if (!spin.IsAnswered)
        {
            Run(TakeSpinBack());
            return;
        }

        (eRTP, int[][] boards, var apply) = spin.Value;
        apply?.Invoke();
        SetBreakData(boards);
    }

    private void SetBreakData(int[][] stops)
    {
        Bar.UpdateButton_SpinStopButton(visible: true);
        foreach (var (board, own) in ActiveBoards.Zip(stops))
            board.SetBreakData(own);
        RunState(PState.SPIN_STOP);
    }

    /// <summary>A refused spin cost nothing: the reels land where they were, and nothing is evaluated.</summary>
    private IEnumerator TakeSpinBack()
    {
        Credits += needCoin;
        ShowCredits();
        if (eSpinMode == SPIN_MODE.FREE)
            FreeSpinCount++;
        OnSpinRefused();
        Bar.Display_MessageResult("");
        foreach (var (board, symbols) in ActiveBoards.Zip(boardsBeforeSpin))
            board.SetBreakSymbols(symbols);
        yield return LandReels();
        ReadyDisplay();
        RunState(PState.IDLE);
    }

    /// <summary>Waits for every reel: after a slow ending or a long stop sequence, the last is not always the last to land.</summary>
    private IEnumerator LandReels()
    {
        foreach (var board in ActiveBoards)
            board.SpinStop();
        while (ActiveBoards.Any(board => board.IsSpinning))
            yield return Wait.Seconds(PollSeconds);
    }
}
