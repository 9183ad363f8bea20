/*
 * Holds what shapes the reading and rendering of a clip, and turns setting words into changed
 * copies. ScoreReader passes the words through With in order, so a later word overrides an earlier
 * one of the same name. Performer takes its timing from SecondsAt.
 */
namespace Tovrel.Dev.Sounds;

/// <summary>The <c>name=value</c> settings of a clip; the README beside the shared sounds explains each.</summary>
internal sealed record ClipSettings
{
    public double Tempo { get; init; } = 120;

    public int Beats { get; init; } = 4;

    /// <summary>
    /// The share of a beat given to its first half; 0.5 is even.
    /// </summary>
    public double Swing { get; init; } = 0.5;

    public Scale Scale { get; init; } = Scale.Parse("C-major");

    public int Room { get; init; } = 50;

    /// <summary>
    /// Seconds that an effect rings on after its bars, fading out; loops and music do not use it.
    /// </summary>
    public double Ring { get; init; } = 1.2;

    /// <summary>
    /// Decibels by which an effect starts below its full level, reached at the end of its bars.
    /// </summary>
    public double Rise { get; init; }

    public double Level { get; init; }

    public ClipSettings With(string setting) => setting.Split('=') switch
    {
        ["tempo", var value] => this with { Tempo = double.Parse(value) },
        ["beats", var value] => this with { Beats = int.Parse(value) },
        ["swing", var value] => this with { Swing = double.Parse(value) },
        ["key", var value] => this with { Scale = Scale.Parse(value) },
        ["room", var value] => this with { Room = int.Parse(value) },
        ["ring", var value] => this with { Ring = double.Parse(value) },
        ["rise", var value] => this with { Rise = double.Parse(value) },
        ["level", var value] => this with { Level = double.Parse(value) },
        _ => throw new FormatException($"'{setting}' is no setting."),
    };

    /// <summary>When a beat position sounds, with the first half of each beat stretched by the swing.</summary>
    public double SecondsAt(double beat)
    {
        // With swing 0.6 and tempo 120, beat 2.5 becomes 2.6 and sounds at 1.3 seconds.
        var whole = Math.Floor(beat);
        var part = beat - whole;
        var swung = part < 0.5 ? part * 2 * Swing : Swing + ((part - 0.5) * 2 * (1 - Swing));
        return (whole + swung) * 60 / Tempo;
    }
}
