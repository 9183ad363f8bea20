namespace Tovrel.Machines.R12;

/// <summary>A symbol that plays no win animation on a linked reel, where the poster stands for it.</summary>
public sealed class WildLinkIcon(WildLinkReel reel) : IconBase(reel)
{
    public override void Act_MatchStart()
    {
        if (!reel.IsContainWildLink())
            base.Act_MatchStart();
    }
}
