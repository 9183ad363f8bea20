namespace Tovrel.Machines;

/// <summary>One pick, which opens on a multiplier; a report then works the prize out line by line and waits for OK.</summary>
public abstract class ReportedPickGame : PickGame
{
    private readonly int symbolCount;
    private readonly long stake;
    private readonly Label clickBanner;

    /// <param name="animation">The whole scene. Its node "stage" takes the picks.</param>
    /// <param name="prompt">What tells the player to pick.</param>
    protected ReportedPickGame(SlotMachine machine, int symbolCount, string animation, string prompt) : base(machine)
    {
        (this.symbolCount, stake) = (symbolCount, machine.BetCoins);
        treasureGameAni = Add(new Animator(animation) { Stretch = Axes.Both });
        Stage = treasureGameAni.Find<SceneObject>("stage");
        clickBanner = Stage.Add((Theme.Heading with { FontSize = 34 }).Label(prompt, y: -156, width: 700));
        var prizes = RowDraw.Table(machine.Definition.Rules.PickTable(machine.eRTP)).Select(row => $"x{row.GetMultiplier()}");
        Stage.Add((Theme.Number with { FontSize = 32 }).Label(string.Join("     ", prizes), y: 226, width: 500));
    }

    private enum PickSound
    {
        FIND_INTRO,
        FIND_OK,
    }

    protected Animator treasureGameAni { get; }

    protected SceneObject Stage { get; }

    /// <summary>How long each line of the report waits before it fades in.</summary>
    protected abstract float LineDelay { get; }

    /// <summary>How long the report's panel is there before its first line.</summary>
    protected virtual float ReportLead => 0;

    /// <summary>0 until a row is won, and for a game that was abandoned.</summary>
    public long Prize(bool buffed) =>
        Won is { } row ? Machine.Definition.Rules.PickPrize(symbolCount, stake, row.GetMultiplier(), buffed) : 0;

    /// <summary>The whole game. The window is gone when it ends.</summary>
    public IEnumerator Open()
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(PickSound.FIND_INTRO);
        yield return TakePick(() => RowDraw.Pick(Machine));
        if (Won is { } row)
        {
            yield return Reveal(row.GetMultiplier());
            yield return DoAct_Report(row.GetMultiplier());
        }

        SoundManager.RestoreMusic(0.2f);
        yield return Hide();
        Destroy();
    }

    /// <summary>Opens the pick on its multiplier, and ends when the report may come.</summary>
    protected abstract IEnumerator Reveal(int multiplier);

    protected abstract IEnumerator Hide();

    protected override int AutoPickIndex() => 1;

    protected override void OnPicked(int index, IEnumerable<Button> others)
    {
        SoundManager.PlaySfx(PickSound.FIND_OK);
        OfferPicks(false);
    }

    protected override void OnPickUndone() => OfferPicks(true);

    private void OfferPicks(bool offered)
    {
        clickBanner.Active = offered;
        foreach (var pick in Picks)
            pick.Interactable = pick.Shaded = offered;
    }

    private IEnumerator DoAct_Report(int multiplier)
    {
        var report = Add(new PickReport(Machine.Definition, LineDelay, ReportLead));
        yield return report.Print(multiplier, stake, MachineRules.CountBonus(symbolCount));

        var coinTween = report.Count(Prize(SharedManager.IsGoldBuff()));
        report.btnOk.FadeTo(1, 0.5f);
        yield return WaitForPress(report.btnOk);
        SoundManager.PlaySfx(SOUNDFX.BTN);
        if (coinTween.IsPlaying)
        {
            coinTween.Complete();
            yield return Wait.Seconds(1);
        }

        report.FadeTo(0, 0.4f);
    }
}
