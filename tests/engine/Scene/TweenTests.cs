/*
 * Checks the easing curves and the tweens built on them: timing, loops, delays, completion,
 * killing, punches, paths and counters. A test starts a tween on the shared target, lets the stage
 * run for a set time and reads the property the tween drives. The target starts at rest with x at
 * 0, so an expected value is the eased share of the distance. The stage is disposed after each
 * test and takes its objects with it.
 */
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly SceneObject target;

    public TweenTests() => target = stage.Add(new SceneObject());

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The four OutBounce inputs from 0.2 to 0.95 fall in the curve's four separate arcs; at 0.2,
    /// for example, 7.5625 * 0.2 * 0.2 = 0.3025. The last two rows go outside 0 to 1 and must be
    /// clamped to the ends, though InBack itself would overshoot far past 1 at 1.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.9845f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.9844f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.InElastic, 0.5f, -0.0156f)]
    [InlineData(Ease.InBack, 1.5f, 1)]
    [InlineData(Ease.OutElastic, -0.5f, 0)]
    public void EasesFollowTheirCurves(Ease ease, float progress, float value) => Assert.Equal(value, ease.Apply(progress), 0.001f);

    /// <summary>A linear move from 0 to 100 over a second (or a turn, or a count), read at the given seconds of game time.</summary>
    [Theory]
    [InlineData("eased", new[] { 0.5f, 1 }, new[] { 75f, 100 }, true)]
    [InlineData("delay", new[] { 0.25f, 1, 1.5f }, new[] { 0f, 50, 100 }, true)]
    [InlineData("loop 2", new[] { 0.5f, 1.5f, 1.9f, 2.1f }, new[] { 50f, 50, 90, 100 }, true)]
    [InlineData("yoyo 2", new[] { 0.5f, 1.25f, 2.1f }, new[] { 50f, 75, 0 }, true)]
    [InlineData("yoyo 3", new[] { 0.5f, 1.25f, 2.5f, 3.1f }, new[] { 50f, 75, 50, 100 }, true)]
    [InlineData("endless", new[] { 5.5f }, new[] { 50f }, false)]
    [InlineData("endless yoyo", new[] { 5.5f }, new[] { 50f }, false)]
    [InlineData("real", new[] { 0.25f, 0.5f }, new[] { 12.5f, 25 }, false)]
    [InlineData("scaled", new[] { 0.25f }, new[] { 50f }, false)]
    [InlineData("zero", new[] { 0.02f }, new[] { 100f }, true)]
    [InlineData("zero endless", new[] { 0.02f }, new[] { 100f }, true)]
    [InlineData("value", new[] { 0.25f, 1 }, new[] { 75f, 0 }, true)]
    [InlineData("count", new[] { 0.5f, 1 }, new[] { 50f, 100 }, true)]
    [InlineData("rotate", new[] { 0.5f, 1 }, new[] { 50f, 100 }, true)]
    public void ATweenKeepsItsTimes(string kind, float[] seconds, float[] xs, bool done)
    {
        // The "eased" case sets no curve and so shows the default: 75 at half time is 1 - 0.5 *
        // 0.5, as in OutQuad. "count" sets none either, yet runs evenly. An endless tween of zero
        // length must end at its target, since it has no lap to repeat.
        var tween = kind switch
        {
            "eased" => target.MoveXTo(100, 1),
            "delay" => target.MoveXTo(100, 1).Eased(Ease.Linear).Delayed(0.5f),
            "loop 2" => target.MoveXTo(100, 1).Eased(Ease.Linear).Looped(2),
            "yoyo 2" => target.MoveXTo(100, 1).Eased(Ease.Linear).Looped(2, yoyo: true),
            "yoyo 3" => target.MoveXTo(100, 1).Eased(Ease.Linear).Looped(3, yoyo: true),
            "endless" => target.MoveXTo(100, 1).Eased(Ease.Linear).Looped(),
            "endless yoyo" => target.MoveXTo(100, 1).Eased(Ease.Linear).Looped(yoyo: true),
            "real" => target.MoveXTo(100, 2).Eased(Ease.Linear).InRealTime(),
            "scaled" => target.MoveXTo(100, 1).Eased(Ease.Linear),
            "value" => target.TweenValue(100, 0, 1, x => target.X = x).Eased(Ease.Linear),
            "count" => target.CountUp(0, 100, 1, x => target.X = x),
            "rotate" => target.RotateTo(100, 1).Eased(Ease.Linear),
            "zero endless" => target.MoveXTo(100, 0).Looped(),
            _ => target.MoveXTo(100, 0),
        };
        // Run counts unscaled seconds. At a scale of 2, 0.25 s is half a game second, so "scaled"
        // is at 50, while "real" has done 0.25 of its 2 seconds and is at 12.5.
        Time.Scale = kind is "real" or "scaled" ? 2 : 1;
        float elapsed = 0;
        for (int i = 0; i < seconds.Length; i++)
        {
            // The times count from the start, so just the difference to the last reading is run.
            stage.Run(seconds[i] - elapsed);
            elapsed = seconds[i];
            float x = kind == "rotate" ? target.Rotation : target.X;
            Assert.True(Math.Abs(xs[i] - x) < 0.5f, $"{xs[i]} at {seconds[i]} s, not {x}");
        }

        Assert.Equal(done, tween.IsDone);
    }

    [Fact]
    public void AnEndedTweenRunsItsCompletionOnceAndEndsWithItsTargetOrItsFirstFailure()
    {
        int completed = 0;
        var tween = target.MoveXTo(100, 1).OnComplete(() => completed++).OnComplete(() => completed += 10);
        // Both callbacks run on the first call, 1 + 10 = 11; the second call and the kill below
        // must add nothing.
        tween.Complete();
        tween.Complete();
        target.KillTweens(complete: true);

        var other = stage.Add(new SceneObject());
        var left = other.FadeTo(0, 1);
        // Destroying the object ends its tween without completing it, so the alpha stays at 1
        // instead of jumping to 0.
        other.Destroy();
        int tries = 0;
        stage.Log.ExpectError("broken");
        // The setter throws on each call, so a count of 1 shows that the first failure ended the
        // tween and no later frame tried again.
        var broken = new Tween(target, 1, _ => throw new InvalidOperationException($"broken {++tries}"));
        stage.Run(0.5f);
        Assert.Equal((11, true, 1f), (completed, left.IsDone, other.Alpha));
        Assert.Equal((1, true), (tries, broken.IsDone));
    }

    /// <summary>A punch of 1 over a second with ten swings a second: out to the full punch, back through rest by the elasticity.</summary>
    [Theory]
    [InlineData(10, 1, 0.05f, 2)]
    [InlineData(10, 0.5f, 0.05f, 2)]
    [InlineData(10, 1, 0.15f, 0.1053f)]
    [InlineData(10, 0.5f, 0.15f, 0.5526f)]
    [InlineData(10, 0.5f, 1, 1)]
    [InlineData(1, 1, 0.25f, 2)]
    public void APunchSwingsOutAndComesToRest(int vibrato, float elasticity, float seconds, float scale)
    {
        target.PunchScale(Vector2.One, 1, vibrato, elasticity);
        // Frames of a hundredth of a second put the readings at 0.05 and 0.15 on whole frames, the
        // 5th and the 15th.
        stage.FrameSeconds = 0.01f;
        stage.Run(seconds);
        Assert.Equal(scale, target.Scale.X, 0.01f);
    }

    [Fact]
    public void APathSetsOutFromWhereItStandsAndPassesEachPoint()
    {
        target.Position = new(-100, 0);
        target.MoveAlong([new(0, 0), new(0, 100)], 1).Eased(Ease.Linear);
        List<Vector2> seen = [];
        foreach (float seconds in new[] { 0.25f, 0.25f, 0.25f, 0.25f })
        {
            stage.Run(seconds);
            seen.Add(target.Position);
        }

        // The path is a smooth curve through the points, not straight lines. Each of the two
        // stretches takes half the time, and halfway along one the next or previous point bends it
        // by a sixteenth of 100, hence the -6.25 and 6.25. Rounding to hundredths removes float
        // noise before the exact comparison.
        Assert.Equal([new(-50, -6.25f), new(0, 0), new(6.25f, 50), new(0, 100)], seen.Select(at => Vector2.Round(at * 100) / 100));
    }

    [Fact]
    public void ReadsItsStartAfterTheDelayAndComesBackWithYoyo()
    {
        var tween = target.MoveXTo(200, 1).Eased(Ease.Linear).Delayed(1).Looped(2, yoyo: true);
        stage.Run(0.5f);
        // Moved during the delay, so the tween must start from 100 and not from the 0 it was
        // created at.
        target.X = 100;
        stage.Run(1);
        Assert.Equal(150, target.X, 0.1f);
        // One second of delay and two laps make 3 s, of which 1.5 have run.
        Assert.Equal(1.5f, stage.RunUntil(() => tween.IsDone), 0.02f);
        Assert.Equal(100, target.X);
    }

    [Fact]
    public void ACountEndsOnTheExactAmount()
    {
        long shown = 0;
        // The amount is 2^53 + 1, which a double cannot hold, so the last value must not come out
        // of floating-point interpolation.
        target.CountUp(1, 9_007_199_254_740_993, 0.5f, value => shown = value);
        stage.Run(0.5f);
        Assert.Equal(9_007_199_254_740_993, shown);
    }

    [Theory]
    [InlineData(false, 75, 0)]
    [InlineData(true, 100, 1)]
    public void IsKilledWithOrWithoutCompletion(bool complete, float x, int completions)
    {
        int completed = 0;
        var other = stage.Add(new SceneObject());
        target.MoveXTo(100, 1).OnComplete(() => completed++);
        other.MoveXTo(100, 1).Eased(Ease.Linear);
        stage.Run(0.5f);
        // At half time the default curve stands at 75: a plain kill leaves x there, a completing
        // one moves it to 100 and runs the callback. The other object's tween must go on
        // untouched.
        target.KillTweens(complete);
        stage.Run(0.25f);
        Assert.Equal(x, target.X, 0.1f);
        Assert.Equal(75, other.X, 0.5f);
        Assert.Equal(completions, completed);
    }
}
