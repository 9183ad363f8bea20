/*
 * Parses an animation file into states by name, a default state and a description of nodes.
 * Animators normally get their set through Load, which goes by way of the resource cache. States
 * are parsed at once, so a bad one fails here and not when played; the nodes stay as JSON, from
 * which each Animator's Rig builds its own objects.
 */
using System.Text.Json;

namespace Tovrel.Engine;

/// <summary>The contents of one <c>.anim.json</c> file: the nodes to build, and the states that move them.</summary>
public sealed class AnimationSet
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, AnimationState> states = [];

    public AnimationSet(string name, string json)
    {
        Name = name;
        // A missing entry leaves its property null or empty, but an unknown one throws, so a
        // misspelt name is noticed.
        foreach (var entry in JsonElement.Parse(json, Lenient).EnumerateObject())
        {
            switch (entry.Name)
            {
                case "nodes":
                    Nodes = entry.Value;
                    break;
                case "default":
                    DefaultState = entry.Value.GetString();
                    break;
                case "states":
                    // Two states of the same name make ToDictionary throw.
                    states = entry.Value.EnumerateObject().ToDictionary(state => state.Name, state => new AnimationState(state));
                    break;
                default:
                    throw new FormatException($"Animation \"{name}\" has an unknown entry \"{entry.Name}\".");
            }
        }
    }

    public string Name { get; }

    /// <summary>Plays whenever an animator is switched on with nothing to play.</summary>
    public string? DefaultState { get; }

    public IReadOnlyDictionary<string, AnimationState> States => states;

    internal JsonElement? Nodes { get; }

    /// <summary>
    /// Callers get a set or an exception: a null from the cache is turned into
    /// FileNotFoundException.
    /// </summary>
    public static AnimationSet Load(string name) =>
        ResourceCache<AnimationSet>.Get($"{name}.anim.json", archive => new AnimationSet(name, archive.ReadText($"{name}.anim.json")))
        ?? throw new FileNotFoundException($"No animation \"{name}\".");
}
