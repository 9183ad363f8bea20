/*
 * Checks that the content build refuses a faulty tree and names the file at fault. The constructor
 * lays out a small tree that builds; each case builds it, writes one bad file over or beside the
 * sound ones, and builds twice more. xUnit makes a new instance for each case, so a case starts
 * from the sound tree and an empty cache.
 */
namespace Tovrel.ContentBuild.Tests;

/// <summary>Each case replaces one file of a sound tree. In the JSON here, ' stands for a double quote.</summary>
public sealed class CheckTests : IDisposable
{
    private const string Lion = "machines/r4/lion.anim.json";
    private const string Needs = "machines/r4/needs.json";
    private const string Reels = "machines/r4/reels.json";

    private readonly Workshop _shop = new();

    public CheckTests()
    {
        _shop.Sheet("machines/r4/art.svg", "<picture name='lion' width='4' height='4'/>");
        Write("sounds/stop.ogg", "");
        Write("machines/r4/sounds.json", "{'effects': {'STOP': 'sounds/stop'}}");
        Write("texts/a.json", "{'YES': {'en': 'y', 'ko': 'y', 'zh': 'y'}}");
        // Symbol 2 has a pay row under Percentage_2 but not under Percentage_1, so it passes on
        // the Lv2 reel below and is a fault in the Lv1 case. The 0 and 9 on the sound Lv1 reel
        // have no row either and must still pass, as must numbers written as strings.
        Write("machines/r4/rule.json", "{'option': {'Percentage_1': [{'no': 1}], 'Percentage_2': [{'no': 1}, {'no': '2'}]}}");
        Write(Reels, "{'Lv1': {'n92': [[1, 0, 9]]}, 'Lv2': {'n92': [[1, '2']]}}");
        // The placeholder '{mane}' must not be reported as an unknown picture.
        Write(Lion, """
            {'nodes': {'body': 'r4/lion', 'mane': {'picture': '{mane}'}}, 'default': 'roar',
             'states': {'roar': {'body.picture': '0 r4/lion, 1 r4/lion', 'events': '0.2 breathe, 0.5 pounce'}}}
            """);
        Write(Needs, "{'r4/lion': {'states': ['roar'], 'events': ['pounce']}}");
    }

    public void Dispose() => _shop.Dispose();

    [Theory]
    [InlineData("texts/b.json", "{'NO': {'en': 'n', 'zh': 'n'}}", "text 'NO' has no 'ko'")]
    [InlineData("texts/b.json", "{'YES': {'en': 'y', 'ko': 'y', 'zh': 'y'}}", "text 'YES' is already defined in texts/a.json")]
    [InlineData("texts/b.json", "{'NO': ", "LineNumber")]
    [InlineData("lobby/sounds.json", "{'music': {'BGM': 'lobby/tune'}}", "sound 'BGM' has no file 'lobby/tune.ogg'")]
    [InlineData(Reels, "{'Lv1': {'f86': [[1], [1, 2]]}}", "symbol 2 on reel 2 of Lv1 f86 has no pay row")]
    [InlineData("machines/r5/reels.json", "{}", "no rule.json")]
    [InlineData(Lion, "{'nodes': {'a': {'nodes': {'b': 'r4/cub'}}}}", "unknown picture 'r4/cub'")]
    [InlineData(Lion, "{'nodes': {'a': {'particles': 'r4/lion r4/dust'}}}", "unknown picture 'r4/dust'")]
    [InlineData(Lion, "{'states': {'roar': {'a.picture': '0 r4/lion, 1 r4/cub'}}}", "unknown picture 'r4/cub'")]
    [InlineData(Lion, "{'states': {'roar': {'next': 'idle'}}}", "unknown state 'idle'")]
    [InlineData(Needs, "{'r4/lion': {'states': ['sleep']}}", "animation 'r4/lion' has no state 'sleep'")]
    [InlineData(Needs, "{'r4/lion': {'events': ['land']}}", "animation 'r4/lion' has no event 'land'")]
    [InlineData(Needs, "{'r4/tiger': {}}", "unknown animation 'r4/tiger'")]
    public void A_fault_fails_every_build_until_it_is_mended(string file, string json, string reason)
    {
        _shop.Build();
        Write(file, json);

        Assert.Throws<ContentException>(() => _shop.Build());
        // No file changes between the two builds, so this one proves that a failed check is not
        // remembered as done. A lion without states also lacks the 'roar' that needs.json asks
        // for, so the message may hold further lines and one match is enough.
        var lines = Assert.Throws<ContentException>(() => _shop.Build()).Message.Split('\n');
        Assert.Contains(lines, line => line.StartsWith(_shop.Source(file), StringComparison.Ordinal) && line.Contains(reason));
    }

    private void Write(string file, string json) => _shop.Write(file, json.Replace('\'', '"'));
}
