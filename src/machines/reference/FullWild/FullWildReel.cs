namespace Tovrel.Machines;

/// <summary>A reel that unrolls a poster when it stops full of wilds. The next spin carries the poster away.</summary>
public class FullWildReel(ReelBoard board, int reelIndex) : ReelDisplay(board, reelIndex)
{
    protected const float HoldSeconds = 3.5f;
    private const float StirSeconds = 1.35f;

    private Animator? wildLink;

    /// <summary>The picture of the poster that was unrolled at the last stop; null after any other stop.</summary>
    public string? ShownPoster => wildLink?.Find<Picture>("poster").Source;

    protected FullWildDefinition Design => (FullWildDefinition)Board.Definition;

    public virtual string Poster() => Design.Poster(Tape.AtRow(1).Core);

    protected override SoundName StopSound() => IsContainHopeSymbol() ? SOUNDFX.REELSPIN_STOP_HOPEMATCH : SOUNDFX.REELSPIN_STOP;

    protected override IEnumerator Done_Spin()
    {
        wildLink?.Destroy();
        wildLink = null;
        return IsFullWild() ? LinkWilds() : base.Done_Spin();
    }

    /// <summary>How long the board waits on a new poster.</summary>
    protected virtual IEnumerator Hold()
    {
        yield return Wait.Seconds(HoldSeconds);
    }

    /// <summary>Gives a poster that is on view the look that it would have now.</summary>
    protected void RefreshPoster()
    {
        if (wildLink != null)
            wildLink.Find<Picture>("poster").Source = wildLink.Find<Picture>("flash").Source = Poster();
    }

    private IEnumerator LinkWilds()
    {
        yield return Settle(SOUNDFX.REELSPIN_STOP_HOPEMATCH);
        SetHope(false);
        foreach (var icon in Window)
            icon.Act_Hope();
        yield return Wait.Seconds(StirSeconds);

        foreach (var icon in Window)
            icon.Act_MatchStop();
        wildLink = Tape.Add(new Animator("frame/wild_link", ("picture", Poster())) { Order = 1 });
        yield return Hold();
    }
}
