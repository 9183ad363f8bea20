/*
 * Decides which archive each loadable file, text and picture belongs to. The constructor does all
 * the sorting: it creates the package lists, adds fonts and texts, then tree files, and last the
 * drawn pictures with an index for each archive. ContentTree.PackageOf makes the choice, with null
 * standing for the built-in list, and the entries keep readers, so file bytes are not loaded here.
 */
using System.Text.Json.Nodes;
using Tovrel.ContentBuild.Raster;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Packing;

/// <summary>Sorts everything that the game loads into the built-in resources and the packages.</summary>
public sealed class Archives
{
    private readonly ContentTree _tree;

    public Archives(ContentTree tree, Fonts fonts, string texts, IEnumerable<(Picture Picture, string Bitmap)> pictures)
    {
        _tree = tree;
        // Every name that PackageOf can return needs its list before files are added, because
        // Archive indexes the dictionary directly.
        Packages = new() { ["logo"] = [], ["shared"] = [] };
        foreach (var machine in tree.Machines)
            Packages[machine] = [Entry.OfText("scene.txt", machine)];
        BuiltIn.AddRange(Fonts.Shipped.Select(font => Entry.OfFile($"fonts/{font}.ttf", fonts.PathOf(font))));
        BuiltIn.Add(Entry.OfText("texts.json", texts));
        foreach (var file in tree.Files)
            AddFile(file);
        // A lookup accepts the null key of built-in pictures and gives an empty sequence for a
        // package without any, so every archive still gets its pictures.json.
        var byPackage = pictures.ToLookup(drawn => tree.PackageOf(drawn.Picture.Name));
        foreach (var package in Packages.Keys.Append(null))
            AddPictures(Archive(package), byPackage[package]);
    }

    public List<Entry> BuiltIn { get; } = [];

    public Dictionary<string, List<Entry>> Packages { get; }

    /// <summary>Rule data is built in, under the names that the machine host asks for.</summary>
    private static string? RuleDataName(string machine, string file) => file switch
    {
        "rule.json" => $"Json/rule/{machine.ToUpperInvariant()}_Rule.json",
        "reels.json" => $"Json/rtp/rtp_{machine[0]}{machine[1..].PadLeft(2, '0')}.json",
        "paylines.json" => $"Json/paylines/{machine.ToUpperInvariant()}.json",
        "scenario.txt" => $"{machine.ToUpperInvariant()}_Scenario.txt",
        _ => null,
    };

    private static void AddPictures(List<Entry> archive, IEnumerable<(Picture, string)> pictures)
    {
        var index = new JsonObject();
        foreach (var (picture, bitmap) in pictures)
        {
            // The name takes the bitmap's extension, while the index is keyed by the bare picture
            // name.
            var file = picture.Name + Path.GetExtension(bitmap);
            archive.Add(Entry.OfFile(file, bitmap));
            index[picture.Name] = new JsonObject { ["file"] = file, ["width"] = picture.Width, ["height"] = picture.Height };
            if (picture.Border != null)
                index[picture.Name]!["border"] = new JsonArray([.. picture.Border.Select(side => (JsonNode)side)]);
        }
        archive.Add(Entry.OfText("pictures.json", index.ToJsonString()));
    }

    private List<Entry> Archive(string? package) => package == null ? BuiltIn : Packages[package];

    private void AddFile(string file)
    {
        var resource = ContentTree.ResourcePath(file);
        var top = ContentTree.TopFolder(resource);
        // Texts arrive already merged through the constructor and pictures come in separately, so
        // neither is added from the tree here.
        if (top == "texts" || Path.GetFileName(file) == "needs.json" || Path.GetExtension(file) is not (".ogg" or ".json" or ".txt"))
            return;
        // The rest of the path is compared whole, so only files directly in the machine's folder
        // are renamed: s1/reels.json becomes Json/rtp/rtp_s01.json, while s1/extra/reels.json
        // keeps its name and goes to package s1.
        if (_tree.Machines.Contains(top) && RuleDataName(top, resource[(top.Length + 1)..]) is { } builtInName)
            BuiltIn.Add(Entry.OfFile(builtInName, _tree.FullPath(file)));
        else
            Archive(_tree.PackageOf(resource)).Add(Entry.OfFile(resource, _tree.FullPath(file)));
    }
}
