/*
 * Ends a reel's spin either in the common way or, when its three visible symbols form a wild link,
 * by turning the whole reel wild under a poster. Done_Spin chooses, and LinkWilds plays the
 * change; WildLinkIcon asks IsContainWildLink to keep its win animation still.
 */
using Tovrel.Rules.R12;

namespace Tovrel.Machines.R12;

/// <summary>A reel that turns wholly wild when it links. Its poster rides on the tape, so the next spin carries it away.</summary>
public sealed class WildLinkReel : ReelDisplay
{
    private const int Link = (int)ICON_ID.Wild2;
    private const float AnticipationSeconds = 1.33f;
    private const float WildLinkAnimationDuration = 2;

    private readonly Animator wildLink;

    public WildLinkReel(ReelBoard board, int reelIndex) : base(board, reelIndex) =>
        wildLink = Tape.Add(new Animator("frame/wild_link", ("picture", "r12/wild_link")) { Name = "WildLink", Order = 1, Active = false });

    public bool IsContainWildLink() => R12MatchLogic.IsWildLink(ReelIndex, SymbolOn(0), SymbolOn(1), SymbolOn(2));

    protected override IEnumerator Done_Spin()
    {
        // Hides the poster of an earlier link before the new symbols are judged.
        wildLink.Active = false;
        return IsContainWildLink() ? LinkWilds() : base.Done_Spin();
    }

    private IEnumerator LinkWilds()
    {
        yield return Settle(SOUNDFX.SPIN_HOPE_END);
        SetHope(false);
        // Must come before the rows are changed: now just the wilds that landed match, afterwards
        // each row would.
        foreach (var icon in Window.Where(icon => icon.GetIconID() == Link))
            icon.Act_Hope();
        yield return Wait.Seconds(AnticipationSeconds);

        for (int row = 0; row < Board.Layout.Rows; row++)
            ChangeIcon(Link, row);
        wildLink.Active = true;
        yield return Wait.Seconds(WildLinkAnimationDuration);
    }

    private int SymbolOn(int row) => Tape.AtRow(row).GetIconID();
}
