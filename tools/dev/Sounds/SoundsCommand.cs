/*
 * Renders the clips of all scores under the content folder and returns 1 if a score failed. Run
 * shares one Mixdown between up to four scores at a time, and Render takes each score's clips in
 * turn. For each clip it compares the stamp in the OGG file with the score's text, and mixes and
 * writes only what is out of date or forced.
 */
using System.CommandLine;
using MeltySynth;

namespace Tovrel.Dev.Sounds;

/// <summary><c>./dev sounds</c>: renders each clip of each score to an OGG file beside the score.</summary>
internal sealed class SoundsCommand : IDevCommand
{
    private const string SoundFontPath = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public Command Build()
    {
        var name = new Argument<string>("name") { Description = "Only clips whose path holds this.", DefaultValueFactory = _ => "" };
        var force = new Option<bool>("--force") { Description = "Render unchanged clips too." };
        var command = new Command("sounds", "Render the scores to OGG files.") { name, force };
        command.SetAction(result => Run(result.GetValue(name)!, result.GetValue(force)));
        return command;
    }

    private static int Run(string name, bool force)
    {
        // The font is loaded once here, and each voice played builds its own synthesizer on it.
        var mixdown = new Mixdown(new Performer(new SoundFont(SoundFontPath)));
        var scores = Directory.GetFiles(Repository.Content, "*.score", SearchOption.AllDirectories);
        var failed = false;
        Parallel.ForEach(scores, new ParallelOptions { MaxDegreeOfParallelism = 4 }, score =>
        {
            // Catching inside the loop body lets the other scores go on when one has a bad line or
            // cannot be written.
            try
            {
                Render(score, mixdown, name, force);
            }
            catch (Exception error) when (error is FormatException or IOException)
            {
                Console.Error.WriteLine($"{Path.GetRelativePath(Repository.Root, score)}: {error.Message}");
                // The threads only ever set this to true, so they need no lock, and it is read
                // after ForEach has waited for them all.
                failed = true;
            }
        });
        return failed ? 1 : 0;
    }

    private static void Render(string score, Mixdown mixdown, string name, bool force)
    {
        // Read returns a finished list, so a mistake in any clip stops the score before its first
        // clip is rendered.
        foreach (var clip in ScoreReader.Read(File.ReadLines(score)))
        {
            var path = Path.Combine(Path.GetDirectoryName(score)!, clip.Name + ".ogg");
            var shown = Path.GetRelativePath(Repository.Content, path);
            var file = new OggFile(path, clip);
            // The filter looks at the path below the content folder, so a folder's name selects
            // its clips too. Force does not override the filter.
            if (!shown.Contains(name, StringComparison.OrdinalIgnoreCase) || (file.IsCurrent && !force))
                continue;

            var sound = mixdown.Render(clip);
            file.Write(sound);
            // The peak is shown relative to full scale: 0.5 prints as -6.0 dB.
            Console.WriteLine($"{shown,-44} {(double)sound.Frames / Stereo.Rate,6:F2} s, peak {20 * Math.Log10(sound.Peak),5:F1} dB");
        }
    }
}
