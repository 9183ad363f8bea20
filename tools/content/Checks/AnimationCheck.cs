/*
 * Checks animation files against the picture library and against the needs files. Run inspects
 * every animation first, and Inspect records its states and events in a shared table; Require then
 * looks up each need in that table, so the two passes must keep their order. Problems go to Faults
 * and do not stop the run.
 */
using System.Text.Json;
using Tovrel.ContentBuild.Sheets;

namespace Tovrel.ContentBuild.Checks;

/// <summary>Animations show pictures that exist, and have the states and events that a <c>needs.json</c> says the code relies on.</summary>
public sealed class AnimationCheck(ContentTree tree, Library library, Faults faults)
{
    private const string Extension = ".anim.json";

    /// <summary>
    /// Keyed by resource path without the extension, the form in which needs name an animation.
    /// </summary>
    private readonly Dictionary<string, (string[] States, string[] Events)> _animations = [];

    public void Run()
    {
        foreach (var file in tree.FilesEndingIn(Extension))
            faults.Read(file, animation => Inspect(file, animation));
        foreach (var file in tree.FilesEndingIn("/needs.json"))
            faults.Read(file, needs => needs.EnumerateObject().ToList().ForEach(need => Require(file, need)));
    }

    /// <summary>
    /// A node written as a string is itself the picture name. Otherwise its picture and its
    /// space-separated particles count, followed by its child nodes; the animation's root is walked
    /// as a node too.
    /// </summary>
    private static IEnumerable<string> NodePictures(JsonElement node) => node.ValueKind == JsonValueKind.String
        ? [node.ToString()]
        : Notation.List($"{node.Word("picture")} {node.Word("particles")}", ' ')
            .Concat(node.Entries("nodes").SelectMany(child => NodePictures(child.Value)));

    /// <summary>The values of "time value [ease], ..."; a lone word is a value.</summary>
    private static IEnumerable<string> KeyValues(string keys) =>
        Notation.List(keys, ',').Select(key => Notation.List(key, ' ')).Select(words => words.ElementAtOrDefault(1) ?? words[0]);

    private void Inspect(string file, JsonElement animation)
    {
        var states = animation.Entries("states").ToList();
        var names = states.Select(state => state.Name).ToArray();
        var events = states.SelectMany(state => KeyValues(state.Value.Word("events"))).ToArray();
        // Recorded before the checks below, so an animation with a bad picture can still meet its
        // needs. One that fails to parse is missing here and is also reported as unknown by a
        // needs file.
        _animations[ContentTree.ResourcePath(file)[..^Extension.Length]] = (names, events);

        var swapped = states.SelectMany(state => state.Value.EnumerateObject())
            .Where(curve => curve.Name.EndsWith(".picture", StringComparison.Ordinal))
            .SelectMany(curve => KeyValues(curve.Value.ToString()));
        // A name with braces is completed by the code that plays the animation.
        foreach (var picture in NodePictures(animation).Concat(swapped).Where(name => name != "" && !name.Contains('{')))
        {
            if (!library.Pictures.ContainsKey(picture))
                faults.Add(file, $"unknown picture '{picture}'");
        }
        // Except drops known names, the empty name and repeats, so two states leading to the same
        // missing one give a single fault.
        foreach (var state in states.Select(state => state.Value.Word("next")).Append(animation.Word("default")).Except([.. names, ""]))
            faults.Add(file, $"unknown state '{state}'");
    }

    private void Require(string file, JsonProperty need)
    {
        if (!_animations.TryGetValue(need.Name, out var animation))
        {
            faults.Add(file, $"unknown animation '{need.Name}'");
            // With nothing to compare, the state and event checks would only repeat this fault.
            return;
        }
        foreach (var state in need.Value.Items("states").Select(name => name.ToString()).Except(animation.States))
            faults.Add(file, $"animation '{need.Name}' has no state '{state}'");
        foreach (var name in need.Value.Items("events").Select(name => name.ToString()).Except(animation.Events))
            faults.Add(file, $"animation '{need.Name}' has no event '{name}'");
    }
}
