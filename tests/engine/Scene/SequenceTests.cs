using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class SequenceTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly SceneObject owner;

    public SequenceTests() => owner = stage.Add(new SceneObject());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EachKindOfWaitCostsItsOwnFrames()
    {
        var frames = new List<long>();
        long last = Time.Frame;
        Time.Scale = 2;
        var sequence = owner.Run(Steps());
        Assert.Single(frames);

        stage.RunUntil(() => sequence.IsDone);
        Assert.Equal([0, 1, 0, 1, 30, 60, 0], frames);

        IEnumerator Steps()
        {
            object?[] waits = [null, Wait.EndOfFrame, new object?[] { null }.GetEnumerator()];
            Mark();
            foreach (object? wait in waits)
            {
                yield return wait;
                Mark();
            }

            yield return Wait.Seconds(1);
            Mark();
            yield return Wait.RealSeconds(1);
            Mark();
            yield return Wait.Until(() => true);
            Mark();
        }

        void Mark()
        {
            frames.Add(Time.Frame - last);
            last = Time.Frame;
        }
    }

    [Fact]
    public void EndsForGoodWhenItsOwnerIsSwitchedOff()
    {
        bool ran = false;
        var child = owner.Add(new SceneObject());
        child.After(0.1f, () => ran = true);
        owner.Active = false;
        child.After(0.1f, () => ran = true);
        owner.Active = true;
        stage.Run(1);
        Assert.False(ran);
    }

    [Fact]
    public void AnAwaitedTaskComesBackOnTheFrameLoopWithNoTimeLost()
    {
        int thread = 0;
        stage.Do(async () =>
        {
            await BackgroundWork.Run(() => Thread.Sleep(50));
            thread = Environment.CurrentManagedThreadId;
        });
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
