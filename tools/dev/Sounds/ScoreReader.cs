/*
 * Turns the lines of a score into clips whose voices are already notes. Read cuts the lines into
 * sections, one for each clip, and ReadClip runs through the shared lines and then the clip's own.
 * It gathers settings, chords, phrases and voices first and calls BarReader only at the end, when
 * the settings and chords are final.
 */
namespace Tovrel.Dev.Sounds;

/// <summary>Reads a <c>.score</c> file. The lines above its first clip belong to every clip.</summary>
internal static class ScoreReader
{
    public static List<Clip> Read(IEnumerable<string> lines)
    {
        // The first section takes the shared lines; each line that opens a clip starts another.
        List<List<string>> sections = [[]];
        // Blank lines and comments are dropped here, so they never reach a clip's source text.
        foreach (var line in lines.Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#'))
        {
            if (line.Split(' ')[0] is "music" or "effect" or "loop")
                sections.Add([]);

            sections[^1].Add(line);
        }

        // The shared lines are read afresh for each clip and come first, so a clip's own settings
        // win and its phrases stay its own.
        return [.. sections.Skip(1).Select(section => ReadClip([.. sections[0], .. section]))];
    }

    private static Clip ReadClip(string[] lines)
    {
        var (name, kind, settings) = ("", ClipKind.Effect, new ClipSettings());
        string[] chords = ["1"];
        var phrases = new Dictionary<string, string[]>();
        var voices = new List<(Instrument Instrument, int Octave, double Level, string[] Bars)>();
        foreach (var line in lines)
        {
            // The order of the cases matters: keywords come before voices, and drums before other
            // instruments.
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case ["set", .. var values]:
                    settings = values.Aggregate(settings, (current, value) => current.With(value));
                    break;
                case [("music" or "effect" or "loop") and var kindName, var clipName, .. var values]:
                    (name, kind) = (clipName, Enum.Parse<ClipKind>(kindName, ignoreCase: true));
                    settings = values.Aggregate(settings, (current, value) => current.With(value));
                    break;
                // Bars are expanded at once, so a phrase can use only those defined above it, and
                // defining it again leaves earlier uses as they were.
                case ["let", var phrase, .. var bars]:
                    phrases[phrase] = Expand(bars, phrases);
                    break;
                case ["chords", _, ..] words:
                    chords = Expand(words[1..], phrases);
                    break;
                // A drum line has no octave: its second word is the level. The 0 stored here has
                // no effect, because BarReader takes a drum's key from the instrument.
                case [var drum, var level, _, ..] words when Instrument.Named(drum) is { DrumKey: not null } instrument:
                    voices.Add((instrument, 0, double.Parse(level), Expand(words[2..], phrases)));
                    break;
                // Here the second word is the octave and the third the level, and at least one bar
                // must follow.
                case [var instrument, var octave, var level, _, ..] words:
                    voices.Add((Instrument.Named(instrument), int.Parse(octave), double.Parse(level), Expand(words[3..], phrases)));
                    break;
                default:
                    throw new FormatException($"The line '{line}' is incomplete.");
            }
        }

        if (voices.Count == 0)
            throw new FormatException($"{name} has no voice.");

        // The longest part sets the length. With 4 chords and voices of 8 and 2 bars, the clip has
        // 8 bars and the short voice plays four times. BarReader rejects a voice that does not
        // divide the total.
        var total = Math.Max(chords.Length, voices.Max(voice => voice.Bars.Length));
        // A setting written below a voice still applies to it, because the bars are read only now.
        var played = voices.Select(voice =>
            new Voice(
                voice.Instrument,
                voice.Level,
                new BarReader(settings, chords, voice.Instrument, voice.Octave).Read(voice.Bars, total)));
        // The source includes the shared lines, so a change to one alters the digest of every clip
        // in the score.
        return new Clip(name, kind, settings, [.. played], total, string.Join('\n', lines));
    }

    /// <summary>Writes out <c>$phrase</c> and <c>word*count</c>.</summary>
    private static string[] Expand(string[] words, Dictionary<string, string[]> phrases) =>
    [
        .. words.SelectMany(word => word.Split('*') switch
        {
            [var once, var count] => Expand([.. Enumerable.Repeat(once, int.Parse(count))], phrases),
            _ when word[0] == '$' => phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"'{word}' is no phrase."),
            _ => [word],
        }),
    ];
}
