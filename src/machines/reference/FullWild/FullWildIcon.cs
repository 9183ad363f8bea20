namespace Tovrel.Machines;

/// <summary>A symbol that plays no win animation on a full-wild reel, where the poster stands for it.</summary>
public class FullWildIcon(ReelDisplay reel) : IconBase(reel)
{
    public override void Act_MatchStart()
    {
        if (!Reel.IsFullWild())
            base.Act_MatchStart();
    }
}
