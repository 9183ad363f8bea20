/*
 * Runs step-by-step sequences and timers on an owner object in a simulated stage, and checks how
 * many frames a wait costs and what ends a sequence early. The tests drive the frames themselves
 * through the stage, so the counts can be exact. The constructor adds the owner that the sequences
 * and timers hang on, and Dispose tears the stage down again.
 */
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
        // Run takes the first step itself, up to the first yield, before a frame has passed.
        Assert.Single(frames);

        stage.RunUntil(() => sequence.IsDone);
        // A wait whose condition already holds costs 0 frames. At 60 frames a second and a scale
        // of 2, half a game second is 15 frames and awaiting the task adds one, giving 16; one
        // game second is 30; one real second ignores the scale and is 60.
        Assert.Equal([0, 1, 0, 1, 0, 1, 16, 30, 60, 0], frames);

        IEnumerator Steps()
        {
            var task = new TaskCompletionSource();
            object?[] waits = [null, Wait.EndOfFrame, new object?[] { null }.GetEnumerator(), Wait.While(() => false)];
            Mark();
            foreach (object? wait in waits)
            {
                yield return wait;
                Mark();
            }

            yield return Wait.Seconds(0);
            Mark();
            owner.After(0.5f, task.SetResult);
            yield return task.Task;
            Mark();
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

    /// <summary>A sequence of ten one-frame steps, and what ends it early.</summary>
    [Theory]
    [InlineData("none", 10)]
    [InlineData("stop", 3)]
    [InlineData("inactive owner", 0)]
    [InlineData("throws", 4)]
    [InlineData("inner throws", 0)]
    [InlineData("waits for another", 10)]
    public void EndsWithItsLastStepOrWhenEndedEarly(string how, int steps)
    {
        int ran = 0;
        owner.Active = how != "inactive owner";
        if (how.EndsWith("throws", StringComparison.Ordinal))
            stage.Log.ExpectError("broken");
        var sequence = owner.Run(Count());
        // Run took step one and these two frames take two more, so a stop here leaves three.
        stage.Step(2);
        if (how == "stop")
            sequence.Stop();
        stage.Run(1);
        Assert.Equal((steps, true), (ran, sequence.IsDone));

        IEnumerator Count()
        {
            if (how == "waits for another")
                yield return owner.Run(Later());
            // The inner failure comes a frame later and ends the outer sequence too, before it
            // counts a step.
            if (how == "inner throws")
                yield return Broken();
            for (int i = 0; i < 10; i++)
            {
                ran++;
                if (how == "throws" && ran == 4)
                    throw new InvalidOperationException("broken");
                yield return null;
            }
        }

        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Later()
        {
            yield return null;
            yield return null;
            // Holds because the waiting sequence does not go on until this one has ended.
            Assert.Equal(0, ran);
        }
    }

    [Fact]
    public void EndsForGoodWhenItsOwnerIsSwitchedOff()
    {
        bool ran = false;
        var child = owner.Add(new SceneObject());
        child.After(0.1f, () => ran = true);
        owner.Active = false;
        // Set while the parent is off, this timer is dropped like the earlier one; switching back
        // on revives neither.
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
        // The id stays 0 unless the continuation ran before Do returned, so this checks both the
        // wait and the thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
