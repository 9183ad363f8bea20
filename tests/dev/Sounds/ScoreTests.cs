/*
 * Checks the score reader on short scores written in place, then the content folder itself:
 * rendered clips must match their scores, and clip names must not contain one another. The content
 * tests read the real files through ContentFiles, so they can fail after a change of content
 * alone.
 */
using System.Text.Json.Nodes;
using Tovrel.Dev.Sounds;

namespace Tovrel.Dev.Tests.Sounds;

public class ScoreTests
{
    /// <summary>
    /// In D major 1 is key 62, and a bar here is 4 long, shared evenly by its signs. In "1-.#4"
    /// each gets 1: the dash holds the 62 to length 2, the dot rests, and the raised 4 is 67 + 1 =
    /// 68. In "(13)5,&gt;8" two notes get 2 each, and the slide from 57 up to 74 is written &gt;17.
    /// </summary>
    [Theory]
    [InlineData("flute 4 0 1-.#4", "0+2:62 3+1:68")]
    [InlineData("flute 4 0 (13)5,>8 -.", "0+2:62,66 2+4:57>17")]
    [InlineData("let A 8'\nflute 4 0 $A*2", "0+4:86 4+4:86")]
    [InlineData("chords 1 2/57\ntuba 2 0 rc", "0+2:38 2+2:38,42,33 4+2:40 6+2:33,37,40,43")]
    public void Bars_become_notes(string lines, string expected)
    {
        var notes = ScoreReader.Read($"set key=D-major\neffect test\n{lines}".Split('\n')).Single().Voices.Single().Notes;

        // A note without a slide prints nothing after its keys.
        var shown = notes.Select(note => $"{note.Start}+{note.Length}:{string.Join(',', note.Keys)}{note.Slide:'>'0;'>'-0;''}");
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Theory]
    [InlineData("flute 4 0 12345", "5 steps")]
    [InlineData("flute 4 0 12?34", "unknown sign")]
    [InlineData("chords 1 4 5\nflute 4 0 1 2", "do not fill")]
    [InlineData("kazoo 4 0 1", "no instrument")]
    public void A_slip_of_the_pen_is_refused(string lines, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => ScoreReader.Read($"effect test\n{lines}".Split('\n'))).Message);

    /// <summary>
    /// The ".." takes the score's own file name off the path, so each clip is looked for beside its
    /// score.
    /// </summary>
    [Fact]
    public void Every_clip_is_rendered_from_its_present_score() =>
        Assert.All(ContentFiles("*.score"), score => Assert.All(ScoreReader.Read(File.ReadLines(score)), clip =>
            Assert.True(new OggFile(Path.Combine(score, "..", clip.Name + ".ogg"), clip).IsCurrent, "Run ./dev sounds.")));

    [Fact]
    public void Stopping_one_effect_by_name_stops_no_other() =>
        Assert.All(ContentFiles("sounds.json"), table =>
        {
            var effects = JsonNode.Parse(File.ReadAllText(table))!["effects"]!.AsObject();
            var names = effects.Select(effect => (string)effect.Value!).Distinct().Select(clip => Path.GetFileName(clip)).ToList();
            // A name contains itself, so exactly one match means it contains no other. "win"
            // beside "big-win" would fail, as "big-win" matches both.
            Assert.All(names, name => Assert.Single(names, name.Contains));
        });

    private static string[] ContentFiles(string pattern)
    {
        var files = Directory.GetFiles(Repository.Content, pattern, SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a wrong folder or pattern would otherwise look
        // like success.
        Assert.NotEmpty(files);
        return files;
    }
}
