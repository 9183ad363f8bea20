/*
 * Drives a game stage with random input from one seeded generator, so a seed repeats its choices
 * as long as the game answers alike. Play loops on the stage's clock: it turns down the quit
 * prompt or else makes one weighted move, then lets game time pass. SoakRun also calls
 * DeclineToQuit while it brings the game to rest.
 */
using System.Numerics;

namespace Tovrel.Machines.Tests.Soak;

/// <summary>A player who presses anything at any time. It only never quits or signs out, as nothing would be left to watch.</summary>
internal sealed class Monkey(GameStage stage, int seed)
{
    private static readonly Key[] Keys = [Key.Space, Key.Space, Key.Escape, Key.Enter, Key.Left, Key.Right, Key.F, Key.Tab, Key.Backspace];
    private static readonly string[] Words = ["Ada", "7", "  ", "가나다", "<b>", "ada@example.com", "-1", "99999999999999999999"];

    private readonly Random whim = new(seed);

    /// <summary>Names of buttons that it leaves alone.</summary>
    public HashSet<string> Taboo { get; } = ["Menu Practice", "Sign out"];

    /// <summary>Plays for that long, asking <paramref name="goOn"/> before every move.</summary>
    public void Play(float seconds, Func<bool> goOn)
    {
        var end = stage.Clock.GetUtcNow().AddSeconds(seconds);
        while (stage.Clock.GetUtcNow() < end && goOn())
        {
            if (!DeclineToQuit())
                Move();
            stage.Run(whim.Next(3) == 0 ? whim.NextSingle() * 2 : 0);
        }
    }

    /// <summary>
    /// True even while Cancel cannot be clicked yet, so the caller skips its own input and tries
    /// again.
    /// </summary>
    public bool DeclineToQuit()
    {
        if (!stage.Sees(Localization.GetString(LCode.PopupQuitGame)))
            return false;

        if (stage.CanClick("BUTTON/Cancel"))
            stage.Click("BUTTON/Cancel");
        stage.Step();
        return true;
    }

    private void Move()
    {
        // Arms are tried in order, and a failed guard passes the roll on to the next arm that
        // fits: a 1 types if text is wanted, else spins, else clicks a button, else presses a key.
        // Rolls 17 to 19 go straight to a key.
        switch (whim.Next(20))
        {
            case < 2 when stage.Platform.WantsText:
                stage.Type(Pick(Words));
                break;
            case < 5 when stage.CanClick("Spin"):
                stage.Hold("Spin", whim.Next(12) == 0 ? 1 : 0);
                break;
            case < 14 when AnyOf<Button>() is { } button:
                stage.Click(button);
                break;
            case 14 when AnyOf<ScrollView>() is { } list:
                stage.Drag(list, AnyPoint());
                break;
            case 15 or 16 when AnyPoint() is var point && !Taboo.Contains(Input.ObjectAt(point)?.Name ?? ""):
                stage.Click(point);
                break;
            default:
                stage.Press(Pick(Keys));
                break;
        }
    }

    private T? AnyOf<T>() where T : Widget
    {
        T[] widgets = [.. stage.All<T>().Where(widget => widget.IsUsable && !Taboo.Contains(widget.Name))];
        // Shuffled so that the first clickable widget is a random pick; null, if there is none,
        // fails the guard in Move.
        whim.Shuffle(widgets);
        return Array.Find(widgets, stage.CanClick);
    }

    private Vector2 AnyPoint() => new(whim.Next(-640, 640), whim.Next(-360, 360));

    private T Pick<T>(T[] choices) => choices[whim.Next(choices.Length)];
}
