namespace Tovrel.Engine;

/// <summary>
/// Something a timed sequence waits for by yielding it. A sequence may also yield null (one frame), another sequence's steps (run in
/// place, costing no frame of their own), or a <see cref="Task"/>.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame's late updates.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => false);

    public abstract bool IsDone { get; }

    /// <summary>Game time; never less than a frame.</summary>
    public static Wait Seconds(float seconds) => new Deadline(App.Current.Clock, seconds, real: false);

    public static Wait RealSeconds(float seconds) => new Deadline(App.Current.Clock, seconds, real: true);

    /// <summary>Asks once a frame; goes on at once when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }

    private sealed class Deadline(FrameClock clock, float seconds, bool real) : Wait
    {
        /// <summary>Forgives the rounding of summed frame times.</summary>
        private const double Slack = 1e-5;

        private readonly long frame = clock.Frame;
        private readonly double end = (real ? clock.Real : clock.Scaled) + seconds - Slack;

        public override bool IsDone => clock.Frame > frame && (real ? clock.Real : clock.Scaled) >= end;
    }
}
