using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly SceneObject target;

    public TweenTests() => target = stage.Add(new SceneObject());

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesFollowTheirCurves(Ease ease, float progress, float value) => Assert.Equal(value, ease.Apply(progress), 0.001f);

    [Fact]
    public void ReadsItsStartAfterTheDelayAndComesBackWithYoyo()
    {
        var tween = target.MoveXTo(200, 1).Eased(Ease.Linear).Delayed(1).Looped(2, yoyo: true);
        stage.Run(0.5f);
        target.X = 100;
        stage.Run(1);
        Assert.Equal(150, target.X, 0.1f);
        Assert.Equal(1.5f, stage.RunUntil(() => tween.IsDone), 0.02f);
        Assert.Equal(100, target.X);
    }

    [Fact]
    public void ACountEndsOnTheExactAmount()
    {
        long shown = 0;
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
        target.MoveXTo(100, 1).OnComplete(() => completed++);
        stage.Run(0.5f);
        target.KillTweens(complete);
        stage.Run(1);
        Assert.Equal(x, target.X, 0.1f);
        Assert.Equal(completions, completed);
    }
}
