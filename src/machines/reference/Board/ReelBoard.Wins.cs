namespace Tovrel.Machines;

// Showing what the evaluation found.
public partial class ReelBoard
{
    private readonly PayLineViews drawPayLines;
    private Sequence? ctrCoroutineMatchRotateAct;

    /// <summary>Whether the board is dimmed behind its wins.</summary>
    protected virtual bool DimsForWins => mLogic.IsMatchedAction();

    /// <summary>Ends the rotation and all win presentation.</summary>
    public virtual void ReadyDisplay()
    {
        StopMatchRotate();
        ClearWins();
        if (IsFacing)
            GEditor.DisablePaylineLog();
    }

    /// <summary>Shows every win at once; true when a find that starts a feature is among them.</summary>
    public virtual bool DoAct_MatchAll()
    {
        ClearWins();
        if (IsFacing)
            GEditor.DisablePaylineLog();
        if (DimsForWins)
            SetDarkMode(true);

        foreach (var line in Result.matchedLine)
        {
            ShowLine(line);
            if (IsFacing)
                GEditor.Log_PaylineState(line.indexLine, line.Slots.Count, line.firstCore.Key, line.GetCoin());
        }

        bool feature = false;
        foreach (var special in Result.matchedSpecial)
            feature |= ShowSpecial(special);
        Say(ResultText());
        return feature;
    }

    /// <summary>Shows the paying lines one after the other, round and round, until the display is readied.</summary>
    public void StartMatchRotate()
    {
        StopMatchRotate();
        ctrCoroutineMatchRotateAct = Run(DoAct_MatchRotate());
    }

    public void StopMatchRotate() => ctrCoroutineMatchRotateAct?.Stop();

    public void Ready_PayLineRenderer() => drawPayLines.HideAll();

    public void Ready_ReelDisplay()
    {
        reelBack.Brightness = 1;
        foreach (var reel in rDisplay)
            reel.Ready();
    }

    /// <summary>Dims the symbols and the reels behind them alike, so that they do not stand as blots on a light reel.</summary>
    public void SetDarkMode(bool dark)
    {
        reelBack.Brightness = dark ? IconBase.Dimmed : 1;
        for (int slot = 0; slot < Layout.SlotCount; slot++)
            GetStopIconBase(slot).SetDarkMode(dark);
    }

    public void Act_MatchStart(IEnumerable<int> slots)
    {
        foreach (int slot in slots)
            GetStopIconBase(slot).Act_MatchStart();
    }

    protected virtual void ShowLine(MatchLine line)
    {
        drawPayLines.Show(mLogic.Data.PayLines(mLogic.Level)[line.indexLine]);
        Act_MatchStart(line.Slots);
    }

    /// <summary>Returns whether the find starts a feature.</summary>
    protected virtual bool ShowSpecial(MatchSpecial special)
    {
        bool feature = special.matchedType is ICON_TYPE.SCATTER or ICON_TYPE.PICKBONUS;
        if (feature)
            SoundFeature(special.matchedType);
        Act_MatchStart(special.Slots);
        return feature;
    }

    /// <summary>Greets scatters or bonus symbols that have started their feature.</summary>
    protected virtual void SoundFeature(ICON_TYPE kind) => SoundManager.PlaySfx(SOUNDFX.MATCHED_SCATTER);

    protected virtual string ResultText()
    {
        int lines = Result.CountMatchLine;
        long coins = Result.GetCoin();
        string win = coins > 0 || Definition.NamesZeroWin ? WinText(coins) : "";
        string text = lines == 0 ? "" : $"{win} ({lines} Line{(lines > 1 ? "s" : "")})";
        return mLogic.GetMatchScatter() is { } scatter
            ? $"{text}{(lines > 0 ? ", " : "")}Scatter (FreeSpin {scatter.GetFreeSpin()}) "
            : text;
    }

    /// <summary>How the summary of all lines begins.</summary>
    protected virtual string WinText(long coins) => $"Win: {Points(coins)}";

    protected virtual string LineText(MatchLine line) => $"Line {line.indexLine + 1} Triggered, Win: {Points(line.GetCoin())}";

    /// <summary>An amount as the result line gives it: with the gold buff, and abbreviated.</summary>
    protected virtual string Points(long coins) => KData.ParsePoint(SharedManager.GetGoldBuff(coins));

    protected void Say(string text)
    {
        if (IsFacing)
            Machine.Bar.Display_MessageResult(text);
    }

    private void ClearWins()
    {
        Ready_ReelDisplay();
        Ready_PayLineRenderer();
    }

    private IEnumerator DoAct_MatchRotate()
    {
        while (true)
        {
            yield return Wait.Seconds(Definition.MatchAniTimeSec);
            foreach (var line in Result.matchedLine)
            {
                ClearWins();
                SetDarkMode(true);
                ShowLine(line);
                Say(LineText(line));
                GEditor.PaylineLogFont(line.indexLine, marked: IsFacing);
                yield return Wait.Seconds(Definition.MatchAniTimeSec);
                GEditor.PaylineLogFont(line.indexLine, marked: false);
            }

            DoAct_MatchAll();
        }
    }
}
