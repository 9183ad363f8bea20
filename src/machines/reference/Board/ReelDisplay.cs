namespace Tovrel.Machines;

/// <summary>
/// One reel. It turns through its strip until it is told to stop, then draws its stop queue and lands on the last three entries.
/// It moves in the fixed step, so its timing does not depend on the frame rate.
/// </summary>
public class ReelDisplay : SceneObject
{
    private const float SettleSeconds = 0.25f;

    private readonly ReelMotion motion;
    private Step step = Step.Resting;
    private ReelMotion.Glide glide;
    private bool stopRequested;
    private float progress;
    private float speed;
    private float previous;
    private float travelled;
    private float glideStart;
    private int cursor;

    public ReelDisplay(ReelBoard board, int reelIndex)
    {
        (Board, ReelIndex) = (board, reelIndex);
        motion = board.Definition.Motion;
        glide = motion.Landing;
        X = board.Layout.ReelX(reelIndex);
        Tape = Add(new ReelTape(board.Layout, () => board.Definition.CreateIcon(this)));
        HopeEffect = board.Effects.Add(new HopeFrame(board.Definition) { X = X });
    }

    private enum Step
    {
        Resting,
        Accelerating,
        Running,
        Gliding,
    }

    public ReelBoard Board { get; }

    public int ReelIndex { get; }

    /// <summary>What is added to it moves with the symbols.</summary>
    public ReelTape Tape { get; }

    /// <summary>Set from the start until the whole stop sequence has ended.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>The hope effect was started during this spin.</summary>
    public bool bHope { get; private set; }

    public ReelQueueAction queueAction => Board.reelQueueManager.GetReelActionSetup(ReelIndex);

    /// <summary>The landed symbols from the top.</summary>
    public IEnumerable<IconBase> Window => Enumerable.Range(0, Board.Layout.Rows).Select(Tape.AtRow);

    public bool IsLastReel => Board.lastReel == ReelIndex;

    protected SceneObject HopeEffect { get; }

    /// <summary>Lays the reel out at rest, showing its strip from a position.</summary>
    public virtual void Init(int topPosition)
    {
        cursor = topPosition + Board.Layout.Rows;
        for (int row = Board.Layout.Rows - 1; row >= 0; row--)
            Tape.Stack(NextOfStrip()).SlotIndex = SlotOf(row);
        Tape.Rest();
    }

    /// <summary>Ends the win presentation and forgets the last spin.</summary>
    public virtual void Ready()
    {
        bHope = false;
        foreach (var icon in Tape.Symbols)
        {
            icon.Act_MatchStop();
            icon.Ready();
        }
    }

    public virtual void Spin()
    {
        (step, progress, speed, previous, travelled) = (Step.Accelerating, 0, 0, 0, 0);
        stopRequested = false;
        IsSpinning = true;
    }

    /// <summary>From its next symbol on, the reel draws from its stop queue.</summary>
    public void SetStopDisplayQueue() => stopRequested = true;

    /// <summary>Shows another symbol on a row of the landed reel.</summary>
    public IconBase ChangeIcon(int symbol, int row)
    {
        var icon = Tape.AtRow(row);
        icon.Act_MatchStop();
        icon.SetCore(Board.Definition.Rules.Symbols[symbol]);
        return icon;
    }

    public bool Shows(ICON_TYPE type) => Window.Any(icon => icon.GetIconType() == type);

    public bool IsFullWild() => Window.All(icon => icon.Core.IsWild);

    public virtual void SetFade(float alpha, float duration, float delay = 0)
    {
        this.KillTweens();
        if (duration + delay > 0)
            this.FadeTo(alpha, duration).Delayed(delay);
        else
            Alpha = alpha;
    }

    protected virtual bool IsContainHopeSymbol() => bHope && (Shows(ICON_TYPE.SCATTER) || Shows(ICON_TYPE.PICKBONUS));

    /// <summary>Whether a symbol plays its win animation as soon as it has landed.</summary>
    protected virtual bool IsAnnounced(IconCore symbol) => symbol.eTYPE is ICON_TYPE.SCATTER or ICON_TYPE.PICKBONUS;

    protected virtual SoundName StopSound() =>
        IsContainHopeSymbol() ? Board.Definition.StopSounds.Hit : bHope ? Board.Definition.StopSounds.Miss : SOUNDFX.REELSPIN_STOP;

    protected virtual void SetHope(bool active)
    {
        HopeEffect.Active = active;
        if (!active)
            return;

        bHope = true;
        SoundManager.PlaySfx(SOUNDFX.SPIN_HOPE);
    }

    /// <summary>The stop sequence, from the end of the glide. The board waits for it before it evaluates.</summary>
    protected virtual IEnumerator Done_Spin()
    {
        SetHope(false);
        yield return Settle(StopSound());
        foreach (var icon in Window.Where(icon => IsAnnounced(icon.Core)))
            icon.Act_MatchStart();
    }

    /// <summary>Sounds the stop and springs back from the overshoot.</summary>
    protected IEnumerator Settle(SoundName sound)
    {
        if (Board.IsMaster)
        {
            if (IsLastReel)
                SoundManager.StopSfx(SOUNDFX.REELSPIN);
            SoundManager.PlaySfx(sound, SoundInterruptType.Interrupt);
        }

        yield return Tape.MoveYTo(Tape.LandingY, SettleSeconds).Eased(Ease.Linear);
        Tape.Rest();
    }

    protected override void FixedUpdate()
    {
        if (step == Step.Resting)
            return;

        previous = travelled;
        if (step == Step.Gliding)
            GlideOn();
        else
            RunOn();
    }

    protected override void Update()
    {
        if (step == Step.Resting)
            return;

        Tape.Y = float.Lerp(previous, travelled, Time.FixedLag);
        Tape.Recycle();
    }

    private void RunOn()
    {
        if (step == Step.Accelerating)
        {
            progress += Time.FixedDelta * motion.AccelerationRate;
            speed = motion.SpinSpeed * Ease.InSine.Apply(progress);
            if (progress > 1)
                (step, progress) = (Step.Running, 0);
        }

        travelled += speed * Time.FixedDelta;
        if (travelled <= Tape.LandingY)
            return;

        if (stopRequested)
            DrawFromQueue();
        else
            Tape.Stack(NextOfStrip());
    }

    private void DrawFromQueue()
    {
        var action = queueAction;
        int left = StackFromQueue();
        if (action.isHope && left == motion.HopeStartsAt)
        {
            SetHope(true);
        }
        else if (action.isHope && left == ReelQueueManager.ReelHopeAniSymbolCount && motion.HopeEnding is { } ending)
        {
            action.isHopeEndSequence = true;
            while (left > 0)
                left = StackFromQueue();
            BeginGlide(ending);
        }
        else if (left == 0)
        {
            BeginGlide(motion.Landing);
        }
    }

    /// <summary>Returns how many entries are left.</summary>
    private int StackFromQueue()
    {
        var queue = queueAction.drawQueue;
        var icon = Tape.Stack(Board.Definition.Rules.Symbols[queue.Dequeue()]);
        if (queue.Count < Board.Layout.Rows)
            icon.SlotIndex = SlotOf(queue.Count);
        return queue.Count;
    }

    private void BeginGlide(ReelMotion.Glide how)
    {
        (step, glide, glideStart) = (Step.Gliding, how, travelled);
        cursor = Board.TopPosition(ReelIndex);
    }

    private void GlideOn()
    {
        if (progress > 1)
        {
            step = Step.Resting;
            Tape.Y = travelled;
            Run(Land());
            return;
        }

        progress += Time.FixedDelta * glide.Rate;
        travelled = float.Lerp(glideStart, Tape.LandingY + glide.Overshoot, glide.Ease.Apply(progress));
    }

    private IEnumerator Land()
    {
        yield return Done_Spin();
        IsSpinning = false;
    }

    private IconCore NextOfStrip()
    {
        var strip = Board.Strips.reels[ReelIndex];
        cursor = strip.Wrap(cursor - 1);
        return Board.Definition.Rules.Symbols[strip[cursor]];
    }

    private int SlotOf(int row) => ReelIndex + row * Board.Layout.Columns;
}
