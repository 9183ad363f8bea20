/*
 * Turns a frame's real duration into game time with Advance, after which the caller repeats
 * TakeFixedStep until it returns false, leaving any remainder for later frames.
 */
namespace Tovrel.Engine;

internal sealed class FrameClock
{
    /// <summary>A stall moves the game on by no more than this, so nothing jumps after one.</summary>
    private const float LongestFrame = 1 / 3f;

    private double fixedTime;

    public float Scale { get; set; } = 1;

    public int CaptureRate { get; set; }

    public long Frame { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Scaled { get; private set; }

    public double Real { get; private set; }

    public float FixedLag => (float)((Scaled - fixedTime) / Time.FixedDelta);

    public void Advance(float realSeconds)
    {
        Frame++;
        Real += realSeconds;
        // A capture rate replaces both the measured time and the cap, while Real counts a stall in
        // full.
        UnscaledDelta = CaptureRate > 0 ? 1f / CaptureRate : Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Scaled += Delta;
    }

    public bool TakeFixedStep()
    {
        // After a first Delta of 0.05, two steps run and 0.01 remains, a FixedLag of 0.5.
        if (Scaled - fixedTime < Time.FixedDelta)
            return false;

        fixedTime += Time.FixedDelta;
        return true;
    }
}
