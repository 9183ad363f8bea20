namespace Tovrel.Engine;

/// <summary>The tweens that game code starts. To play several in a row, yield them in a timed sequence.</summary>
public static class TweenExtensions
{
    public static Tween TweenValue(this Behaviour target, float from, float to, float seconds, Action<float> show) =>
        new(target, seconds, t => show(t == 1 ? to : from + (to - from) * t));

    /// <summary>Counts a 64-bit amount on a linear curve, ending exactly on <paramref name="to"/>.</summary>
    public static Tween CountUp(this Behaviour target, long from, long to, float seconds, Action<long> show) =>
        new Tween(target, seconds, t => show(t == 1 ? to : from + (long)((double)(to - from) * t))).Eased(Ease.Linear);

    public static Tween MoveTo(this SceneObject target, Vector2 to, float seconds) =>
        To(target, () => target.Position, value => target.Position = value, to, seconds);

    public static Tween MoveXTo(this SceneObject target, float to, float seconds) =>
        To(target, () => target.X, value => target.X = value, to, seconds);

    public static Tween MoveYTo(this SceneObject target, float to, float seconds) =>
        To(target, () => target.Y, value => target.Y = value, to, seconds);

    public static Tween ScaleTo(this SceneObject target, Vector2 to, float seconds) =>
        To(target, () => target.Scale, value => target.Scale = value, to, seconds);

    public static Tween ScaleTo(this SceneObject target, float to, float seconds) => target.ScaleTo(new Vector2(to), seconds);

    /// <summary>Turns through the whole difference, however many turns that is.</summary>
    public static Tween RotateTo(this SceneObject target, float degrees, float seconds) =>
        To(target, () => target.Rotation, value => target.Rotation = value, degrees, seconds);

    public static Tween FadeTo(this SceneObject target, float alpha, float seconds) =>
        To(target, () => target.Alpha, value => target.Alpha = value, alpha, seconds);

    /// <summary>Springs the scale out and back; <paramref name="elasticity"/> is the share of the swing to the other side.</summary>
    public static Tween PunchScale(this SceneObject target, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, () => target.Scale, value => target.Scale = value, punch, seconds, vibrato, elasticity);

    public static Tween PunchPosition(this SceneObject target, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, () => target.Position, value => target.Position = value, punch, seconds, vibrato, elasticity);

    public static Tween PunchRotation(this SceneObject target, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(target, () => new(target.Rotation), value => target.Rotation = value.X, new(degrees), seconds, vibrato, elasticity);

    /// <summary>Moves from where it stands along a smooth curve through the points.</summary>
    public static Tween MoveAlong(this SceneObject target, IReadOnlyList<Vector2> points, float seconds)
    {
        Vector2[] path = [];
        return new Tween(target, seconds, t => target.Position = OnCurve(path, t), () => path = [target.Position, .. points]);
    }

    /// <summary>Ends every tween of the target: where it stands, or at its end with its completion step.</summary>
    public static void KillTweens(this Behaviour target, bool complete = false) => App.Current.Tweens.End(target, complete);

    private static Tween To(Behaviour target, Func<float> get, Action<float> set, float to, float seconds)
    {
        float from = 0;
        return new Tween(target, seconds, t => set(t == 1 ? to : from + (to - from) * t), () => from = get());
    }

    private static Tween To(Behaviour target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds)
    {
        Vector2 from = default;
        return new Tween(target, seconds, t => set(t == 1 ? to : from + (to - from) * t), () => from = get());
    }

    private static Tween Punch(
        Behaviour target, Func<Vector2> get, Action<Vector2> set, Vector2 punch, float seconds, int vibrato, float elasticity)
    {
        Vector2 rest = default;
        int swings = Math.Max(2, (int)(vibrato * seconds));
        return new Tween(target, seconds, Swing, () => rest = get()).Eased(Ease.Linear);

        void Swing(float t)
        {
            float swing = MathF.Sin(t * swings * MathF.PI) * (1 - t) / (1 - 0.5f / swings);
            set(rest + punch * (swing < 0 ? swing * elasticity : swing));
        }
    }

    private static Vector2 OnCurve(Vector2[] path, float progress)
    {
        int last = path.Length - 1;
        int i = Math.Clamp((int)(progress * last), 0, last - 1);
        float t = progress * last - i;
        var (a, b, c, d) = (path[Math.Max(i - 1, 0)], path[i], path[i + 1], path[Math.Min(i + 2, last)]);
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
