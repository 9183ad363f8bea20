/*
 * Runs a pick among three boxes from opening to closing; subclasses supply the draw, the stake,
 * the prize and the equation's text. Open is the path through it: PopIn, the pick, the box opening
 * on its multiplier, the win ceremony, the count, then the closing fade. PickGame's Won decides
 * whether the middle part is played. An instance serves for one game, as Open ends by destroying
 * it.
 */
namespace Tovrel.Machines.R2;

/// <summary>Three boxes, one pick: the box opens on a multiplier, and the prize is counted up as an equation.</summary>
public abstract class BoxGame : PickGame
{
    private const float actDur = 1.5f;
    private const float actScaleStart = 0.85f;
    private const float BoxSpacing = 280;
    private const float PromptAboveBoxes = -146;

    private static readonly TextStyle Multiple = Theme.Heading with { FontSize = 116, Outline = new(0xFFA81410, 8) };

    private readonly SceneObject treasureFrame;
    private readonly Animator armatureOpen;
    private readonly Label openBox_Multiple;
    private readonly Label prompt;
    private readonly Label winCoin;
    private readonly Button btn_Next;
    /// <summary>
    /// Turns false once the window has faded in. It is read by the log in Btn_Click alone and holds
    /// no click back.
    /// </summary>
    private bool bInitWaiting = true;

    protected BoxGame(SlotMachine machine, string title, bool holdsKeys) : base(machine, holdsKeys)
    {
        Add(new Dimmer(0.6f));
        treasureFrame = Add(new Picture("r2/box/frame") { Y = -6 });
        treasureFrame.Add(new Picture(title) { Y = -232 });
        // Places the boxes at x −280, 0 and 280.
        for (int box = -1; box <= 1; box++)
            treasureFrame.Add(AddPick(new ClosedBox { Position = new(box * BoxSpacing, 14) }));

        // One animated box stands in for whichever is picked; DoAct_OpenBox moves it to that box's
        // place.
        armatureOpen = treasureFrame.Add(new Animator("r2/open_box") { Y = 14, Active = false });
        openBox_Multiple = armatureOpen.Add(Multiple.Label("", y: -104));
        openBox_Multiple.Alpha = 0;
        prompt = treasureFrame.Add((Theme.Heading with { FontSize = 36 }).Label("R2/PickABox", y: 206, width: 600));
        // Shares its place with the prompt. The prompt is hidden on a pick, before the count
        // writes here; text shown earlier needs ShowBeforePick, which moves the prompt up to −146.
        winCoin = treasureFrame.Add((Theme.Number with { FontSize = 42 }).Label("", y: 206, width: 620));
        btn_Next = treasureFrame.Add(new TextButton("BUTTON/Receive") { Name = "Next", Position = new(290, 120), Active = false });
    }

    /// <summary>The amount that the count sets out from.</summary>
    protected abstract long Stake { get; }

    /// <summary>The prize; 0 for a game that was abandoned.</summary>
    public abstract long GetWinCoins();

    /// <summary>The whole game. The window is gone when it ends.</summary>
    public IEnumerator Open()
    {
        yield return PopIn();
        OnOpened();
        yield return TakePick(DrawRow);
        // Without a row the game was abandoned: no box opens and nothing is counted, but the
        // closing steps below still run, so the music returns and the window goes.
        if (Won is { } row)
        {
            yield return DoAct_OpenBox(row.GetMultiplier());
            yield return Ceremony();
            yield return CountPrize(row.GetMultiplier());
        }

        SoundManager.RestoreMusic(0.2f);
        winCoin.Text = "";
        openBox_Multiple.Alpha = 0;
        armatureOpen.Play("Close");
        // The fade lasts as long as the closing animation, so both end together.
        yield return this.FadeTo(0, armatureOpen.Length("Close")).Eased(Ease.InCubic);
        // Called while the window still exists, so an override can use its parts.
        OnClosed();
        Destroy();
    }

    public override void Btn_Click(int index)
    {
        // The sound and the log come before the base handles the click, so the log tells whether a
        // box had been picked before this one.
        SoundManager.PlaySfx(R2Sound.TREASURE_SELECT);
        Log.Info($"bInitWaiting {bInitWaiting}, bClickWaiting {PickedIndex < 0}");
        base.Btn_Click(index);
    }

    /// <summary>
    /// Handed to TakePick, which runs the pick; the multiplier is later read from Won.
    /// </summary>
    protected abstract RowDraw DrawRow();

    /// <summary>
    /// Called again and again during the count: counted climbs from Stake to the prize while the
    /// multiplier stays the same.
    /// </summary>
    protected abstract string Equation(int multiplier, long counted);

    protected virtual void OnOpened()
    {
    }

    protected virtual void OnClosed()
    {
    }

    /// <summary>Writes on the plaque under the boxes, and moves the prompt above them.</summary>
    protected void ShowBeforePick(string text) => (winCoin.Text, prompt.Y) = (text, PromptAboveBoxes);

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        prompt.Active = false;
        // Dims the boxes that were not picked; OnPickUndone restores the full brightness if the
        // pick has to be made again.
        foreach (var box in others)
            box.Brightness = 0.5f;
    }

    /// <summary>The prompt comes back with the retry, above the boxes, since the note of the failure covers the plaque.</summary>
    protected override void OnPickUndone()
    {
        (prompt.Active, prompt.Y) = (true, PromptAboveBoxes);
        foreach (var box in Picks)
            box.Brightness = 1;
    }

    private IEnumerator PopIn()
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(R2Sound.FIND_INTRO);
        (Alpha, treasureFrame.Scale) = (0, new(actScaleStart));
        // Not waited for: the frame goes on springing for 1.5 seconds, while the boxes can be
        // picked after the fade of 0.25.
        treasureFrame.ScaleTo(1, actDur).Eased(Ease.OutElastic);
        yield return this.FadeTo(1, 0.25f);
        bInitWaiting = false;
    }

    private IEnumerator DoAct_OpenBox(int multiplier)
    {
        // The closed boxes vanish and the animated one appears at the picked box's x in the same
        // step, so it seems to be the same box. From the right it starts at 280 and slides to 0,
        // and the multiplier appears half a second after that.
        foreach (var box in Picks)
            box.Active = false;
        (armatureOpen.X, armatureOpen.Active) = (Picks[PickedIndex].X, true);
        armatureOpen.Play("Open");
        armatureOpen.Play("Open_Rotate", track: 1);
        yield return armatureOpen.MoveXTo(0, 0.25f);
        armatureOpen.PunchScale(new(0.03f), 1, vibrato: 7);
        yield return Wait.Seconds(0.5f);

        openBox_Multiple.Text = $"x{multiplier:n0}";
        openBox_Multiple.FadeTo(1, 0.25f);
        openBox_Multiple.PunchScale(new(0.05f), 1).Delayed(0.1f);
        yield return Wait.Seconds(2);
    }

    private IEnumerator Ceremony() => SharedManager.Instance!.DoCoinEvent(Machine.betting, GetWinCoins(), Machine.IsAuto);

    private IEnumerator CountPrize(int multiplier)
    {
        long prize = GetWinCoins();
        SoundManager.PlaySfx(SOUNDFX.COIN_COUNT, SoundInterruptType.DontInterrupt, loop: true);
        float seconds = KData.GetSoundDuration_CoinCounting(prize);
        // Counts from Stake, not from 0, so the equation starts at the amount that is multiplied.
        var counting = this.CountUp(Stake, prize, seconds, gold => winCoin.Text = Equation(multiplier, gold));
        // Stopping the looping sound hangs on the count's completion, so it also happens when the
        // count is cut short.
        counting.OnComplete(() =>
        {
            SoundManager.StopSfx(SOUNDFX.COIN_COUNT);
            SoundManager.PlaySfx(SOUNDFX.COIN_COUNT_END, SoundInterruptType.DontInterrupt);
        });
        yield return WaitForPress(btn_Next);
        // Receive can be pressed while the count still runs; this takes it to its end, so the full
        // prize is written before the window closes.
        counting.Complete();
    }
}
