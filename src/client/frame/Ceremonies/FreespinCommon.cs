/*
 * Plays the free-spin banner as one routine that the caller can wait on: the blur rises, the
 * animation runs, the blur falls and the object hides. Events in the animation drive the number,
 * first random values and then the real count that Open stored.
 */
namespace Tovrel.Frame;

/// <summary>The banner that announces free spins over the blurred machine, for a machine without one of its own.</summary>
internal sealed class FreespinCommon : SceneObject
{
    private readonly Blur blur;
    private readonly Animator aniFreespin;
    private readonly Label tCount;
    private int freeSpinCount;

    public FreespinCommon()
    {
        (Stretch, Layer, BlocksPointer, Active) = (Axes.Both, Layers.Ceremonies, true, false);
        blur = Add(new Blur { Tint = new(0xFF8878A0) });
        aniFreespin = Add(new Animator("frame/free_spins"));
        tCount = aniFreespin.Find<Label>("count");
        aniFreespin.On("UpdateRandomCount", () => tCount.Text = $"+{App.Current.Cosmetic.Next(10)}");
        aniFreespin.On("DoneRandomCount", () => tCount.Text = $"+{freeSpinCount}");
        Attach(new BarKeyBlock());
        Attach(new WindowKeys());
    }

    /// <summary>
    /// Takes about 6.5 seconds: 1 to blur, 5 for the animation and 0.5 to clear. The count is
    /// emptied first so that the last banner's number doesn't show.
    /// </summary>
    public IEnumerator Open(int fCount)
    {
        (freeSpinCount, tCount.Text, blur.Strength) = (fCount, "", 0);
        (aniFreespin.Active, Active) = (false, true);
        yield return this.TweenValue(0, 1, 1, strength => blur.Strength = strength);
        aniFreespin.Active = true;
        yield return Wait.Seconds(5);
        yield return this.TweenValue(1, 0, 0.5f, strength => blur.Strength = strength);
        Active = false;
    }
}
