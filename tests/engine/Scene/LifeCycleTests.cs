/*
 * Checks the order of an object's life-cycle calls and how the frame loop deals with failures,
 * pausing and closing. Probes write each call they get into the shared list, and Take reads and
 * empties it, so each assertion sees only what happened since the last. The stage turns an error
 * that was not announced into an exception, so tests that provoke one announce it first.
 */
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// With frames as long as a fixed step, each frame has one fixed update, which the expected
    /// call lists count on.
    /// </summary>
    private readonly Stage stage = new() { FrameSeconds = Time.FixedDelta };
    private readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void WakesAndStartsOnceAndStepsInOrder()
    {
        var parent = new Probe("a", calls);
        parent.Add(new Probe("b", calls));
        stage.Add(parent);
        // Parents come before children. Waking and enabling go object by object, while each later
        // phase passes through both objects before the next begins.
        Assert.Equal("a.awake a.enable b.awake b.enable a.start b.start a.fixed b.fixed a.update b.update a.late b.late", Take());

        stage.Do(() => parent.Active = false);
        parent.Active = true;
        // Enabling again repeats neither awake nor start.
        Assert.Equal("a.disable b.disable a.enable b.enable", Take());

        stage.Do(parent.Destroy);
        Assert.Equal("a.disable b.disable a.destroy b.destroy", Take());
        Assert.Empty(stage.Root.Children);
    }

    /// <summary>
    /// Without an awake there is no destroy call either, so clean-up in OnDestroy can count on
    /// Awake having run.
    /// </summary>
    [Fact]
    public void AnObjectThatNeverWokeHearsNothing()
    {
        stage.Add(new Probe("a", calls) { Active = false }).Destroy();
        Assert.Empty(calls);
    }

    [Fact]
    public void AFailureIsLoggedAndTheFrameGoesOn()
    {
        stage.Log.ExpectError("broken");
        var healthy = stage.Add(new Probe("b", calls) { Order = 1 });
        // Drops the calls made while the probe was added, so what follows is one frame's worth.
        calls.Clear();
        healthy.After(0, () => throw new InvalidOperationException("broken sequence"));
        healthy.TweenValue(0, 1, 1, _ => throw new InvalidOperationException("broken tween"));
        stage.Add(new Broken());

        Assert.Equal("b.fixed b.update b.late", Take());
        // The delayed action, the tween and the update each fail by themselves, and none keeps the
        // others or the healthy probe from running.
        Assert.Equal(3, stage.Log.Errors.Count);
    }

    [Fact]
    public void WhilePausedNothingMovesOnAndNoClockCountsThenAllGoesOnWhereItStood()
    {
        var probe = stage.Add(new Probe("a", calls));
        List<string> done = [];
        List<bool> told = [];
        float tweened = 0;
        int frames = 0;
        stage.App.FrameBegan += () => frames++;
        stage.App.PauseChanged += told.Add;
        probe.After(0.5f, () => done.Add("game time"));
        probe.Run(AfterRealTime());
        probe.TweenValue(0, 1, 1, value => tweened = value).Eased(Ease.Linear).InRealTime();
        stage.Run(0.3f);
        // Taken as one tuple so that after the pause the clocks, the tween and the frame count can
        // be compared at once.
        var before = (Time.Frame, Time.Real, Time.Scaled, Time.FixedLag, tweened, frames);
        calls.Clear();

        // The host says whether its window is out of sight every frame; the handlers hear of each change once.
        stage.App.SetPaused(true);
        // Posted work is still done while paused, unlike updates, tweens and waits.
        stage.App.Post(() => done.Add("posted"));
        stage.Step();
        stage.App.SetPaused(true);
        stage.Run(600);
        Assert.Equal(["posted"], done);
        Assert.Empty(calls);
        Assert.Equal(before, (Time.Frame, Time.Real, Time.Scaled, Time.FixedLag, tweened, frames));

        stage.App.SetPaused(false);
        stage.App.SetPaused(false);
        stage.Step();
        Assert.Equal([true, false], told);
        Assert.Equal("a.fixed a.update a.late", Take());
        // 0.3 before the pause, one frame and 0.16 stay short of 0.5, and the next 0.04 passes it.
        // Had the 600 paused seconds counted, both waits would be over already.
        stage.Run(0.16f);
        Assert.Equal(["posted"], done);
        stage.Run(0.04f);
        Assert.Equal(["posted", "game time", "real time"], done);
        // The linear tween takes one second, so about half a second of running leaves it at about
        // 0.5.
        Assert.Equal(0.5f, tweened, 0.03f);

        IEnumerator AfterRealTime()
        {
            yield return Wait.RealSeconds(0.5f);
            done.Add("real time");
        }
    }

    [Fact]
    public void AClosedWindowWakesAPausedGameUntilItHasEndedInGoodOrder()
    {
        var probe = stage.Add(new Probe("a", calls));
        // The game puts off its end by 0.2 seconds of game time, which would not pass if the app
        // stayed paused.
        stage.App.CloseRequested = () => probe.After(0.2f, App.Quit);
        stage.App.SetPaused(true);
        stage.App.RequestClose();
        Assert.False(stage.App.IsPaused);
        // Once closing has been asked for, a further pause is ignored, so the host may go on
        // reporting a hidden window.
        stage.App.SetPaused(true);
        Assert.False(stage.App.IsPaused);

        stage.RunUntil(() => stage.App.HasQuit, 1);
    }

    /// <summary>
    /// Adding to the stage also runs a frame, so the failing update comes out of Add, with its own
    /// message inside the exception's.
    /// </summary>
    [Fact]
    public void AnUnexpectedErrorFailsTheStep() =>
        Assert.Contains("broken update", Assert.Throws<StageException>(() => stage.Add(new Broken())).Message);

    /// <summary>
    /// Returns the calls since the last take, in order and parted by spaces, and clears the list
    /// for the next check.
    /// </summary>
    private string Take()
    {
        string taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    private sealed class Broken : SceneObject
    {
        protected override void Update() => throw new InvalidOperationException("broken update");
    }

    /// <summary>
    /// Writes its id and the phase for each life-cycle call. Probes given the same list show their
    /// order among one another.
    /// </summary>
    private sealed class Probe(string id, List<string> calls) : SceneObject
    {
        protected override void Awake() => calls.Add($"{id}.awake");

        protected override void OnEnable() => calls.Add($"{id}.enable");

        protected override void Start() => calls.Add($"{id}.start");

        protected override void FixedUpdate() => calls.Add($"{id}.fixed");

        protected override void Update() => calls.Add($"{id}.update");

        protected override void LateUpdate() => calls.Add($"{id}.late");

        protected override void OnDisable() => calls.Add($"{id}.disable");

        protected override void OnDestroy() => calls.Add($"{id}.destroy");
    }
}
