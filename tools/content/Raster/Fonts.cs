using System.Collections.Concurrent;
using SkiaSharp;

namespace Tovrel.ContentBuild.Raster;

/// <summary>The typefaces, under the names by which the game and the lettering know them.</summary>
public sealed class Fonts(string modules)
{
    private static readonly Dictionary<string, string> Sources = new()
    {
        ["body"] = "noto-sans-kr/500Medium/NotoSansKR_500Medium.ttf",
        ["body-bold"] = "noto-sans-kr/800ExtraBold/NotoSansKR_800ExtraBold.ttf",
        ["body-tc"] = "noto-sans-tc/500Medium/NotoSansTC_500Medium.ttf",
        ["body-tc-bold"] = "noto-sans-tc/800ExtraBold/NotoSansTC_800ExtraBold.ttf",
        ["display"] = "lilita-one/400Regular/LilitaOne_400Regular.ttf",
        ["serif"] = "cinzel/700Bold/Cinzel_700Bold.ttf",
        ["serif-black"] = "cinzel/900Black/Cinzel_900Black.ttf",
    };

    private readonly ConcurrentDictionary<string, SKTypeface> _loaded = [];

    /// <summary>Those that ship with the game; the heaviest serif is for lettering only.</summary>
    public static IEnumerable<string> Shipped => Sources.Keys.Except(["serif-black"]);

    public string PathOf(string name) =>
        Path.Combine(modules, "@expo-google-fonts", Sources.GetValueOrDefault(name) ?? throw new FormatException($"unknown font '{name}'"));

    public SKTypeface Get(string name) => _loaded.GetOrAdd(name, _ => SKTypeface.FromFile(PathOf(name)));
}
