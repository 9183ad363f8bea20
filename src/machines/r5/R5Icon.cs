/*
 * Shows a wild's special picture while the machine's level multiplies it.
 */
namespace Tovrel.Machines.R5;

public sealed class R5Icon(ReelDisplay reel) : FullWildIcon(reel)
{
    protected override string PictureName() => SpecialFrame.Of(base.PictureName(), Core, Reel.Board.Machine.Level);
}
