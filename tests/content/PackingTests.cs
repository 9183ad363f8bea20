/*
 * Tests where a build puts its results and when it does the work again. The constructor writes a
 * small tree and builds it, so each test starts from finished output. The tests then read the
 * archives and loose files, change or delete something, and build again; the value returned by
 * Build tells whether there was work to do.
 */
using System.IO.Hashing;
using System.Text.Json;
using SkiaSharp;

namespace Tovrel.ContentBuild.Tests;

public sealed class PackingTests : IDisposable
{
    private readonly Workshop _shop = new();

    public PackingTests()
    {
        _shop.Sheet("parts/dot.svg", "<part name='dot'><circle r='4' fill='#f00'/></part>");
        _shop.Sheet("kit/art.svg", """
            <picture name="panel" width="20" height="10" border="4 2"><dot/></picture>
            <picture name="sky" width="600" height="400"><path d="{box(W,H)}" fill="#00f"/></picture>
            """);
        _shop.Sheet("machines/r11/art.svg", """
            <for each="name" in="logo; banner; symbols/logo"><picture name="{name}" width="10" height="10"><dot/></picture></for>
            """);
        _shop.Write("machines/r11/rule.json", """{"option": {}}""");
        _shop.Write("machines/r2/rule.json", """{"option": {}}""");
        _shop.Write("machines/r2/reels.json", "{}");
        _shop.Write("machines/r2/music/normal.ogg", "tune");
        _shop.Write("texts/a.json", """{"YES": {"en": "Yes", "ko": "예", "zh": "是"}}""");
        _shop.Build();
    }

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Each_resource_lands_in_its_archive_under_its_name()
    {
        // The pictures r11/logo and r11/banner go to the shared logo archive, but r11/symbols/logo
        // stays with its machine: the whole name decides, not its last part.
        Assert.Equal(["pictures.json", "r11/banner.png", "r11/logo.png"], _shop.Members("logo"));
        Assert.Equal(["pictures.json", "r11/symbols/logo.png", "scene.txt"], _shop.Members("r11"));
        Assert.Equal(["pictures.json", "r2/music/normal.ogg", "scene.txt"], _shop.Members("r2"));
        Assert.All(
            ["Json/rule/R11_Rule.json", "Json/rtp/rtp_r02.json", "fonts/body-tc-bold.ttf", "kit/sky.jpg"],
            file => Assert.True(File.Exists(_shop.Output($"resources/{file}")), file));
        Assert.Equal("예", Json("resources/texts.json").GetProperty("YES").GetProperty("ko").GetString());
        // The raw text is compared, so property order and spacing count too. The border "4 2" is
        // written out as four numbers.
        Assert.Equal(
            """{"file":"kit/panel.png","width":20,"height":10,"border":[4,2,4,2]}""",
            Json("resources/pictures.json").GetProperty("kit/panel").GetRawText());
        // The index keeps design units while the bitmap has 1.5 pixels to the unit: 20 becomes 30.
        Assert.Equal(30, SKBitmap.DecodeBounds(_shop.Output("resources/kit/panel.png")).Width);
    }

    [Fact]
    public void A_rebuild_follows_every_change_and_leaves_the_rest_alone()
    {
        Assert.False(_shop.Build());
        var untouched = File.GetLastWriteTimeUtc(_shop.Output("packages/r2"));

        // The sheet that draws panel is not touched, so panel turns green only if the build
        // follows the use of a part from one sheet to another.
        _shop.Sheet("parts/dot.svg", "<part name='dot'><circle r='4' fill='#00ff00'/></part>");
        // r11 has no reels.json, so the tree is still sound without this file, and its old output
        // has to disappear.
        File.Delete(_shop.Source("machines/r11/rule.json"));
        Assert.True(_shop.Build());

        Assert.Equal(SKColors.Lime, _shop.Colour("kit/panel", 0, 0));
        Assert.False(File.Exists(_shop.Output("resources/Json/rule/R11_Rule.json")));
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(_shop.Output("packages/r2")));
        var listed = Json("packages/packages.json").EnumerateArray().ToList();
        // Machines are ordered by number; plain text order would put r11 before r2.
        Assert.Equal(["logo", "shared", "r2", "r11"], listed.Select(package => package.GetProperty("name").GetString()));
        Assert.All(listed, package =>
        {
            var bytes = File.ReadAllBytes(_shop.Output($"packages/{package.GetProperty("name")}"));
            Assert.Equal(Crc32.HashToUInt32(bytes), package.GetProperty("crc").GetUInt32());
            Assert.Equal(bytes.Length, package.GetProperty("size").GetInt32());
        });
    }

    [Fact]
    public void Builds_side_by_side_restore_a_lost_output_once_and_byte_for_byte()
    {
        var before = File.ReadAllBytes(_shop.Output("packages/r11"));
        Directory.Delete(_shop.Output("packages"), recursive: true);

        // Each call makes its own builder over the same folders, so the builds meet only on disk.
        // One of them restores the packages and returns true; the other three must find the work
        // done and return false.
        Assert.Single(Enumerable.Range(0, 4).AsParallel().Select(_ => _shop.Build()).ToList(), worked => worked);
        Assert.Equal(before, File.ReadAllBytes(_shop.Output("packages/r11")));
    }

    private JsonElement Json(string file) => JsonElement.Parse(File.ReadAllText(_shop.Output(file)));
}
