/*
 * Plays a small animation file, held as text in the class, on an animator in a simulated stage.
 * The constructor fills the file's face placeholder with a picture name and records raised events
 * as name plus argument. The tests then play, queue and clear states on two tracks, run frames and
 * compare node properties, events and playback handles with values worked out from the file's
 * keys. The last test covers a wheel's peg trigger and needs none of the file.
 */
using System.Globalization;
using SkiaSharp;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// A key is a time, a value and perhaps a curve. A first key later than 0 starts from where the
    /// property stands: "head.x" in "In" goes from the resting 5 to 105 in a second. "Broken" moves
    /// a node that does not exist, and "Zero" and "Ping" have no length; the tests rely on these
    /// oddities.
    /// </summary>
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
            "Broken": {"tail.x": 1},
            "Ping": {"loop": true, "events": "0 Ping"},
            "Zero": {"next": "Loop"},
            "Back": {"head.x": ".5 5", "head.rotation": ".5 90, 90"}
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
        // Play applies the keys at time 0 at once, before a frame has run.
        Assert.Equal(Vector2.Zero, Head.Scale);
        stage.FrameSeconds = 0.25f;
        stage.Step(2);
        // Half a second in, x is halfway from 5 to 105. OutQuad has covered 0.75 of the scale's
        // way from 0 to 2 and 4, giving 1.5 and 3.
        Assert.Equal((55f, new Vector2(1.5f, 3), "kit/badge"), (Head.X, Head.Scale, face.Source));
        // Halfway from 0 to 200 in each channel is 100, for both nodes the track names.
        Assert.Equal([new SKColor(100, 100, 100), new SKColor(100, 100, 100)], [face.Tint, word.Colour]);
        Assert.True(animator.Find<Particles>("dust").Active);
        Assert.Equal(0.5f, stage.RunUntil(() => playing.IsDone));

        animator.Active = false;
        // Switching off puts every value checked here back to how the file describes it; switching
        // on again starts the default state.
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
        // One frame is 0.27 * 5 = 1.35 s of animation: "In" uses 1 s and the other 0.35 s pass the
        // event of "Loop" at 0.1, 0.2 and 0.3.
        stage.Step();
        Assert.Equal(["Begin", "Shake0.4", "Lap", "Lap", "Lap"], events);

        animator.Queue("Out");
        stage.Step();
        // The lap stood at 0.05, so it ends first and raises its event; "Out" then runs through
        // its 0.5 s and hands over to "Idle" within the same frame.
        Assert.Equal(["Lap", "Gone"], events[5..]);
        Assert.True(animator.HasTag("Idle"));
        // "Out" faded to 0; "Idle" is marked to reset and brings the alpha back.
        Assert.Equal(1, animator.Alpha);
    }

    [Fact]
    public void TracksRunApartAndAWaitEndsWhenItsStateIsReplaced()
    {
        // Replaces "In" from inside its own event, so the animator must cope with a handler that
        // changes the track being played.
        animator.On("Begin", () => animator.Play("Out"));
        animator.Play("Loop", track: 1);
        var replaced = animator.Play("In");
        var dropped = animator.Queue("In");
        stage.Run(1.55f);

        // Neither state ran to its end, yet both handles must be done, or a sequence waiting on
        // them would hang. The queued "In" never started, which is why "Begin" is seen once.
        Assert.True(replaced.IsDone && dropped.IsDone);
        Assert.Equal(["Begin", "Gone"], events.Where(name => name != "Lap"));
        // Track 1 kept turning through the change on track 0: 1.55 s is 15 laps and a half, or 180
        // degrees.
        Assert.Equal(180, Head.Rotation, 1f);
    }

    /// <summary>
    /// Steps, split by "|": "play", "queue", "noloop" (play without looping), "track1" and "queue1" (on track 1) name a state; "run"
    /// takes seconds; also "clear" (track 0), "clear all", "speed", "still" (game time stands), "unscaled", "move" (the
    /// head to x 25) and "on Shake" (the event at the end of "In" plays "Loop"); each "Ping" moves the head by 10.
    /// Seen: what track 0 plays and whether it is complete, whether the first playback is done, the head's x and rotation,
    /// and whether track 1 rests in "Idle".
    /// </summary>
    [Theory]
    [InlineData("play In|run 1.1|queue Loop", "Loop done x105 r0")]
    [InlineData("play Loop|run 0.15", "Loop complete done x5 r180")]
    [InlineData("noloop Loop|run 0.25", "Loop complete done x5 r360")]
    [InlineData("play In|run 0.5|clear", "clear complete done x55 r0")]
    [InlineData("play In|run 0.5|clear all", "clear complete done x5 r0")]
    [InlineData("speed -1|play In|run 0.5", "In playing x5 r0")]
    [InlineData("speed -1|play In|run 0.5|speed 1|run 0.5", "In playing x55 r0")]
    [InlineData("play In|queue Back|run 1.25", "Back done x55 r90")]
    [InlineData("still|play In|run 0.5", "In playing x5 r0")]
    [InlineData("still|unscaled|play In|run 0.5", "In playing x55 r0")]
    [InlineData("move|play In|run 0.5", "In playing x65 r0")]
    [InlineData("play Out|run 0.6|track1 Loop", "Idle complete done x5 r0")]
    [InlineData("track1 Idle|play In", "In playing x5 r0 idle1")]
    [InlineData("play In|queue1 Idle", "In playing x5 r0 idle1")]
    [InlineData("play Ping|run 0.1", "Ping complete done x15 r0")]
    [InlineData("play Zero|run 0.01", "Loop done x5 r0")]
    [InlineData("on Shake|play In|run 1.05", "Loop done x105 r180")]
    public void ATrackPlaysQueuesAndClearsItsStates(string steps, string seen)
    {
        Playback? first = null;
        animator.On("Ping", () => Head.X += 10);
        // The first word picks what starts a state, while the second switch matches the whole
        // step, so "play In" falls through to its default and does nothing there. For a new verb
        // that starts a state, extend the first switch.
        foreach (string step in steps.Split('|'))
        {
            string[] words = step.Split(' ');
            string argument = words.Length > 1 ? words[1] : "";
            Playback? started = words[0] switch
            {
                "play" => animator.Play(argument),
                "queue" => animator.Queue(argument),
                "noloop" => animator.Play(argument, loop: false),
                "track1" => animator.Play(argument, track: 1),
                "queue1" => animator.Queue(argument, track: 1),
                _ => null,
            };
            // Keeps the first handle whichever track it is on; in "track1 Idle|play In" the
            // result's "playing" is about track 1. A case must start at least one state, because
            // the end reads this without a null check.
            first ??= started;
            switch (step)
            {
                case "clear":
                    // Leaves the nodes where they stand, x at 55, whereas clearing all tracks puts
                    // them back to rest, x at 5.
                    animator.ClearTrack(0);
                    break;
                case "clear all":
                    animator.ClearTracks();
                    break;
                case "speed -1" or "speed 1":
                    animator.Speed = float.Parse(words[1], CultureInfo.InvariantCulture);
                    break;
                case "still":
                    Time.Scale = 0;
                    break;
                case "unscaled":
                    animator.Unscaled = true;
                    break;
                case "move":
                    Head.X = 25;
                    break;
                case "on Shake":
                    // The event lies at the very end of "In", so the handler's state takes over
                    // there: after 1.05 s it is 0.05 s into its lap, at 180 degrees.
                    animator.On("Shake", () => animator.Play("Loop"));
                    break;
                default:
                    if (words[0] == "run")
                        stage.Run(float.Parse(argument, CultureInfo.InvariantCulture));
                    break;
            }
        }

        string playing = animator.Current()?.State?.Name ?? "clear";
        string complete = animator.IsComplete() ? " complete" : "";
        string rest = animator.HasTag("Idle", track: 1) ? " idle1" : "";
        Assert.Equal(seen, $"{playing}{complete} {(first!.IsDone ? "done" : "playing")} x{Head.X:0} r{Head.Rotation:0}{rest}");
    }

    [Theory]
    [InlineData("Absent", "no such state")]
    [InlineData("Broken", "\"tail\"")]
    public void WhatCannotPlayIsLoggedAndNotWaitedFor(string state, string reason)
    {
        stage.Log.ExpectError(reason);
        // The handle comes back already done, so waiting on a state that cannot play does not
        // block, and the default state stays on.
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
        // Twelve pegs stand 30 degrees apart, from 15: 14 to 16 passes the one at 15, and 44 to 46
        // the one at 45. Jumping back two whole turns counts as no movement, and the last step
        // passes 45 backwards, giving -1.
        foreach (float degrees in new[] { 14f, 16, 44, 46, 46 - 720, 44 - 720 })
            stage.Do(() => wheel.Rotation = degrees);
        trigger.Armed = false;
        // Passes the pegs at 45 and 75, which must go unreported while disarmed.
        stage.Do(() => wheel.Rotation = 100);

        Assert.Equal([1, 1, -1], contacts);
    }
}
