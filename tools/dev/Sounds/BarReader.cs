/*
 * Turns the text of one voice's bars into notes timed in beats. Read repeats the bars over the
 * clip, Steps cuts each into signs, and Strike makes a note of each sign that is neither a rest
 * nor a hold. Strike finds its keys by scale degree through Key, or from the chord sounding at
 * that moment through ChordKeys.
 */
using System.Text.RegularExpressions;

namespace Tovrel.Dev.Sounds;

/// <summary>Turns the bars of one voice into notes. A bar is a word whose steps share its time equally.</summary>
internal sealed partial class BarReader(ClipSettings settings, IReadOnlyList<string> chords, Instrument instrument, int octave)
{
    private const string Degree = "[#b]?[1-9][',]*";

    /// <summary>
    /// The MIDI key of C in the voice's octave: octave 4 gives 12 * 5 = 60.
    /// </summary>
    private int LowC => 12 * (octave + 1);

    /// <summary>Repeats <paramref name="bars"/> until <paramref name="total"/> bars are filled.</summary>
    public List<Note> Read(IReadOnlyList<string> bars, int total)
    {
        if (total % bars.Count != 0)
            throw new FormatException($"The {bars.Count} bars of {instrument.Name} do not fill the clip's {total}.");

        var notes = new List<Note>();
        for (var bar = 0; bar < total; bar++)
        {
            var steps = Steps(bars[bar % bars.Count]);
            var length = (double)settings.Beats / steps.Length;
            for (var i = 0; i < steps.Length; i++)
            {
                // A hold lengthens the last note, even one from the bar before. With 4 beats and 8
                // steps, each hold adds half a beat.
                if (steps[i] == "-" && notes.Count > 0)
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
                else if (steps[i] != ".")
                    notes.Add(Strike(steps[i], (bar * settings.Beats) + ((double)i * settings.Beats / steps.Length), length));
            }
        }

        return notes;
    }

    /// <summary>
    /// A slide such as 1&gt;5 or a group such as (135) is one step, so these forms are tried before
    /// the single signs.
    /// </summary>
    [GeneratedRegex($@"{Degree}(>{Degree})?|\(({Degree})+\)|[-.xXcrtfsolTF]")]
    private static partial Regex StepPattern();

    [GeneratedRegex(Degree)]
    private static partial Regex DegreePattern();

    private string[] Steps(string bar)
    {
        var steps = StepPattern().Matches(bar).Select(match => match.Value).ToArray();
        // Matches skips over what it does not know, so an unknown sign shows only as a gap between
        // the joined steps and the bar.
        if (string.Concat(steps) != bar)
            throw new FormatException($"The bar '{bar}' has an unknown sign.");
        // One count must divide the other: 4 beats take 1, 2, 4, 8 or 12 steps, but not 3 or 6.
        if (steps.Length % settings.Beats != 0 && settings.Beats % steps.Length != 0)
            throw new FormatException($"The {steps.Length} steps of '{bar}' do not fit {settings.Beats} beats.");

        return steps;
    }

    private Note Strike(string step, double start, double length)
    {
        if (instrument.DrumKey is { } drum)
            return new Note(start, length, [drum], step == "X" ? 112 : 80, 0);

        // The bar's first beat is loudest, then the other beats, then what falls between. The
        // tests need exact starts, which is why Read multiplies by the beats before it divides by
        // the steps.
        var velocity = start % settings.Beats == 0 ? 102 : start % 1 == 0 ? 96 : 88;
        var keys = DegreePattern().Matches(step).Select(match => Key(match.Value)).ToArray();
        // A slide strikes its first key and keeps the distance to the second: 1>5 in C major
        // slides by 7. Letters hold no degree, so they leave keys empty and go to ChordKeys.
        return step.Contains('>')
            ? new Note(start, length, [keys[0]], velocity, keys[1] - keys[0])
            : new Note(start, length, keys.Length > 0 ? keys : ChordKeys(step[0], start), velocity, 0);
    }

    /// <summary>
    /// In C major at octave 4, #4' gives 60 + 5 + 1 + 12 = 78.
    /// </summary>
    private int Key(string degree) =>
        LowC + settings.Scale.Pitch(degree.First(char.IsDigit) - '0')
        + degree.Sum(sign => sign switch { '#' => 1, 'b' => -1, '\'' => 12, ',' => -12, _ => 0 });

    /// <summary>Chords are folded into one octave, so that each moves to the next by small steps.</summary>
    private int[] ChordKeys(char sign, double start)
    {
        // Position counts in bars. With 4 beats, start 6 is position 1.5: the second chord word,
        // and in "4/5" its second half, the 5.
        var position = start / settings.Beats;
        var symbols = chords[(int)position % chords.Count].Split('/');
        var chord = settings.Scale.Chord(symbols[(int)(position % 1 * symbols.Length)]);
        // Results run from LowC - 4 to LowC + 7: pitch 7 stays at LowC + 7, while 9 drops to LowC
        // - 3.
        int Fold(int pitch) => LowC - 4 + ((pitch + 4) % 12);
        // Only the root is folded; the other tones keep their distance above it, so a single tone
        // may lie higher than it does in the full chord.
        int Tone(int index) => Fold(chord[0]) + chord[index] - chord[0];

        // The sign 's' takes the last tone, which is the seventh if the chord has one and
        // otherwise the fifth.
        return sign switch
        {
            'c' => [.. chord.Select(Fold)],
            'r' => [Tone(0)],
            't' => [Tone(1)],
            'f' => [Tone(2)],
            's' => [Tone(chord.Length - 1)],
            'l' => [Tone(2) - 12],
            'o' => [Tone(0) + 12],
            'T' => [Tone(1) + 12],
            'F' => [Tone(2) + 12],
            _ => throw new FormatException($"{instrument.Name} is no drum and cannot play '{sign}'."),
        };
    }
}
