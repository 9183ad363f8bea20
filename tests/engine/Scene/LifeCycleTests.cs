using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Stage stage = new() { FrameSeconds = Time.FixedDelta };
    private readonly List<string> calls = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void WakesAndStartsOnceAndStepsInOrder()
    {
        var parent = new Probe("a", calls);
        parent.Add(new Probe("b", calls));
        stage.Add(parent);
        Assert.Equal("a.awake a.enable b.awake b.enable a.start b.start a.fixed b.fixed a.update b.update a.late b.late", Take());

        stage.Do(() => parent.Active = false);
        parent.Active = true;
        Assert.Equal("a.disable b.disable a.enable b.enable", Take());

        stage.Do(parent.Destroy);
        Assert.Equal("a.disable b.disable a.destroy b.destroy", Take());
        Assert.Empty(stage.Root.Children);
    }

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
        calls.Clear();
        healthy.After(0, () => throw new InvalidOperationException("broken sequence"));
        healthy.TweenValue(0, 1, 1, _ => throw new InvalidOperationException("broken tween"));
        stage.Add(new Broken());

        Assert.Equal("b.fixed b.update b.late", Take());
        Assert.Equal(3, stage.Log.Errors.Count);
    }

    [Fact]
    public void AnUnexpectedErrorFailsTheStep() =>
        Assert.Contains("broken update", Assert.Throws<StageException>(() => stage.Add(new Broken())).Message);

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
