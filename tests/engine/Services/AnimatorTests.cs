using SkiaSharp;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const string File = """
        {
          "nodes": {
            "head": {"at": "5 -20", "nodes": {"face": "{face}", "word": {"text": "WILD, too", "outline": "#301 4", "dock": "top"}}},
            "dust": {"particles": "kit/coin", "speed": "100 400", "active": false}
          },
          "default": "Idle",
          "states": {
            "Idle": {"tag": "Idle", "reset": true},
            "In": {"events": "0 Begin, 1 Shake 0.4", "head.x": "1 105", "head.scale": "0 0, 1 2 4 OutQuad", "dust.active": ".5 on",
              "face word.tint": "0 #000, 1 #c8c8c8", "face.picture": ".5 kit/badge"},
            "Loop": {"loop": true, "events": ".1 Lap", "head.rotation": "0 0, .1 360"},
            "Out": {"next": "Idle", "events": ".5 Gone", ".alpha": ".5 0"},
            "Broken": {"tail.x": 1}
          }
        }
        """;

    private readonly Stage stage = new();
    private readonly List<string> events = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        animator = stage.Add(new Animator(new AnimationSet("lion", File), ("face", "kit/coin")));
        animator.EventRaised += (name, argument) => events.Add(name + argument);
    }

    private SceneObject Head => animator.Find<SceneObject>("head");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void BuildsItsNodesMovesThemAndRestsWhenSwitchedOff()
    {
        var face = animator.Find<Picture>("face");
        var word = animator.Find<Label>("word");
        Assert.Equal(("kit/coin", "WILD, too", 4f, At.Top), (face.Source, word.Text, word.Outline.Width, word.Pivot));

        var playing = animator.Play("In");
        Assert.Equal(Vector2.Zero, Head.Scale);
        stage.FrameSeconds = 0.25f;
        stage.Step(2);
        Assert.Equal((55f, new Vector2(1.5f, 3), "kit/badge"), (Head.X, Head.Scale, face.Source));
        Assert.Equal([new SKColor(100, 100, 100), new SKColor(100, 100, 100)], [face.Tint, word.Colour]);
        Assert.True(animator.Find<Particles>("dust").Active);
        Assert.Equal(0.5f, stage.RunUntil(() => playing.IsDone));

        animator.Active = false;
        Assert.Equal((5f, Vector2.One, "kit/coin"), (Head.X, Head.Scale, face.Source));
        animator.Active = true;
        Assert.True(animator.HasTag("Idle"));
    }

    [Fact]
    public void ALongFrameSkipsNoEventOfAnyLapOrQueuedState()
    {
        animator.Play("In");
        animator.Queue("Loop");
        animator.Speed = 5;
        stage.FrameSeconds = 0.27f;
        stage.Step();
        Assert.Equal(["Begin", "Shake0.4", "Lap", "Lap", "Lap"], events);

        animator.Queue("Out");
        stage.Step();
        Assert.Equal(["Lap", "Gone"], events[5..]);
        Assert.True(animator.HasTag("Idle"));
        Assert.Equal(1, animator.Alpha);
    }

    [Fact]
    public void TracksRunApartAndAWaitEndsWhenItsStateIsReplaced()
    {
        animator.On("Begin", () => animator.Play("Out"));
        animator.Play("Loop", track: 1);
        var replaced = animator.Play("In");
        var dropped = animator.Queue("In");
        stage.Run(1.55f);

        Assert.True(replaced.IsDone && dropped.IsDone);
        Assert.Equal(["Begin", "Gone"], events.Where(name => name != "Lap"));
        Assert.Equal(180, Head.Rotation, 1f);
    }

    [Theory]
    [InlineData("Absent", "no such state")]
    [InlineData("Broken", "\"tail\"")]
    public void WhatCannotPlayIsLoggedAndNotWaitedFor(string state, string reason)
    {
        stage.Log.ExpectError(reason);
        Assert.True(animator.Play(state).IsDone);
        Assert.True(animator.HasTag("Idle"));
    }

    [Fact]
    public void PegsTouchThePointerOnlyWhileArmed()
    {
        var wheel = stage.Add(new SceneObject());
        var trigger = wheel.Attach(new PegTrigger(wheel, pegs: 12, offset: 15));
        List<int> contacts = [];
        trigger.Contact += contacts.Add;
        foreach (float degrees in new[] { 14f, 16, 44, 46, 46 - 720, 44 - 720 })
            stage.Do(() => wheel.Rotation = degrees);
        trigger.Armed = false;
        stage.Do(() => wheel.Rotation = 100);

        Assert.Equal([1, 1, -1], contacts);
    }
}
