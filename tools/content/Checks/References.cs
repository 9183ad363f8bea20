/*
 * Looks up the names used in animation and sound files among the states, pictures and sounds that
 * exist. Check passes each file to its local Require with two functions, one that lists the names
 * used and one that tells whether a name exists. Messages pile up in a single list, and the
 * exception is raised only after all files are read.
 */
using System.Text.Json;

namespace Tovrel.ContentBuild.Checks;

/// <summary>Fails the build when an animation names a missing picture or state, or a sound table a missing sound.</summary>
public static class References
{
    public static void Check(ContentTree tree, IEnumerable<string> pictureNames)
    {
        var pictures = pictureNames.ToHashSet();
        // These paths keep their extension, which is why the sound lookup adds .ogg to the name in
        // the table.
        var sounds = tree.FilesEndingIn(".ogg").Select(ContentTree.ResourcePath).ToHashSet();
        List<string> faults = [];
        foreach (var file in tree.FilesEndingIn(".anim.json"))
        {
            Require(file, "state", StatesNamed, (root, name) => Members(root, "states").Any(state => state.Name == name));

            // A name in braces is filled in by the code that loads the animation.
            Require(file, "picture", PicturesNamed, (_, name) => name.Contains('{') || pictures.Contains(name));
        }

        foreach (var file in tree.FilesEndingIn("/sounds.json"))
            Require(file, "sound", SoundsNamed, (_, name) => sounds.Contains($"{name}.ogg"));
        ContentException.ThrowIfAny(faults);

        // Empty names are skipped, as they stand for an absent member, such as a state without a
        // next one.
        void Require(string file, string kind, Func<JsonElement, IEnumerable<string>> named, Func<JsonElement, string, bool> exists) =>
            JsonSource.Read(tree.FullPath(file), root => faults.AddRange(named(root)
                .Where(name => name.Length > 0 && !exists(root, name))
                .Select(name => new ContentException(tree.FullPath(file), $"there is no {kind} '{name}'").Message)));
    }

    private static IEnumerable<string> SoundsNamed(JsonElement root) =>
        Members(root, "music").Concat(Members(root, "effects")).Select(entry => entry.Value.ToString());

    private static IEnumerable<string> StatesNamed(JsonElement root) =>
        Members(root, "states").Select(state => Text(state.Value, "next")).Append(Text(root, "default"));

    /// <summary>
    /// Gathers pictures from curves and nodes. A curve key gives its second word, or its only one:
    /// "0.5 coin step" and "coin" both yield "coin", and an empty key yields an empty name, which
    /// Require skips.
    /// </summary>
    private static IEnumerable<string> PicturesNamed(JsonElement root) => Members(root, "states")
        .SelectMany(state => state.Value.EnumerateObject())
        .Where(curve => curve.Name.EndsWith(".picture", StringComparison.Ordinal))
        .SelectMany(curve => curve.Value.ToString().Split(',', StringSplitOptions.TrimEntries))
        .Select(key => key.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(2).LastOrDefault(""))
        .Concat(NodePictures(root));

    /// <summary>
    /// Descends through nested nodes. A string node is a picture name; an object gives its picture,
    /// its particles split at spaces, and those of its children.
    /// </summary>
    private static IEnumerable<string> NodePictures(JsonElement parent) => Members(parent, "nodes").SelectMany(node =>
        node.Value.ValueKind == JsonValueKind.String
            ? [node.Value.ToString()]
            : NodePictures(node.Value).Append(Text(node.Value, "picture")).Concat(Text(node.Value, "particles").Split(' ')));

    private static JsonProperty[] Members(JsonElement json, string key) =>
        json.TryGetProperty(key, out var value) ? [.. value.EnumerateObject()] : [];

    private static string Text(JsonElement json, string key) => json.TryGetProperty(key, out var value) ? value.ToString() : "";
}
