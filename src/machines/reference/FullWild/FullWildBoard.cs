/*
 * Lays a lit frame over the reels that count as full of wilds when wins are shown. DoAct_MatchAll
 * rebuilds the frames from the reels' present state, and PlaySpinStart, which FullWildMachine
 * calls from OnSpinStarted, clears them.
 */
namespace Tovrel.Machines;

/// <summary>A board that lights its full-wild reels up when it shows wins, and keeps them lit until the next spin.</summary>
public class FullWildBoard : ReelBoard
{
    private readonly SceneObject wildLinkAni;
    private readonly Animator spinStartAnimator;

    public FullWildBoard(SlotMachine machine) : base(machine)
    {
        wildLinkAni = Effects.Add(new SceneObject());
        spinStartAnimator = Effects.Add(new Animator("frame/spin_start"));
    }

    public int LitReelCount => wildLinkAni.Children.Count;

    public override bool DoAct_MatchAll()
    {
        bool feature = base.DoAct_MatchAll();
        // Clearing first keeps a repeated call from stacking a second frame on a reel, which
        // LitReelCount would count twice.
        HideWildLinks();
        // The cast throws on any other reel, so a definition that creates this board must also
        // create FullWildReel.
        foreach (var reel in rDisplay.Cast<FullWildReel>().Where(IsWildLink_Row))
            wildLinkAni.Add(new Animator("frame/wild_link_win", ("picture", reel.Poster()), ("frame", Definition.Art("hope")))).X = reel.X;
        return feature;
    }

    public void HideWildLinks() => wildLinkAni.DestroyChildren();

    public void PlaySpinStart()
    {
        HideWildLinks();
        spinStartAnimator.Play("SpinStart");
    }

    protected virtual bool IsWildLink_Row(ReelDisplay reel) => reel.IsFullWild();
}
