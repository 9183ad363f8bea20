/*
 * Builds a node tree from JSON, binds states to channels on it and puts moved properties back.
 * Build and Create call each other for nested "nodes"; Bind finds nodes by name, so the tree must
 * be built first. Node values and key values pass through Fill, which swaps each {name} for that
 * look's value.
 */
using System.Reflection;
using System.Text.Json;

namespace Tovrel.Engine;

/// <summary>One animator's hold on its nodes: it builds them, binds states to them, and remembers their rest pose.</summary>
internal sealed class Rig((string Name, string Value)[] looks)
{
    private readonly Dictionary<AnimationState, Channel[]> bound = [];
    /// <summary>
    /// Holds the first channel bound to each node and property. Channels bound later may have read
    /// an already animated value as their rest, so they must not replace it.
    /// </summary>
    private readonly Dictionary<(SceneObject, string), Channel> rest = [];

    public void Build(SceneObject parent, JsonElement nodes)
    {
        foreach (var entry in nodes.EnumerateObject())
        {
            var node = entry.Value.ValueKind == JsonValueKind.String ? new Picture(Fill(entry.Value.ToString())) : Create(entry.Value);
            node.Name = entry.Name;
            parent.Add(node);
        }
    }

    public Channel[] Bind(AnimationState state, SceneObject root)
    {
        // The state alone is the cache key, so one rig must keep to one root.
        if (!bound.TryGetValue(state, out var channels))
            bound[state] = channels = [.. state.Curves.Select(curve => Bind(root, curve.Node, curve.Property, curve.Keys))];
        return channels;
    }

    /// <summary>Puts every property that a state has moved back to what it was before any did.</summary>
    public void Rest()
    {
        // Loops over a copy, as a setter that led to a new binding would otherwise break the
        // enumeration.
        foreach (var channel in rest.Values.ToArray())
            channel.Restore();
    }

    private Channel Bind(SceneObject root, string nodeName, string propertyName, Keyframe[] keys)
    {
        var node = nodeName == "" ? root : root.Find<SceneObject>(nodeName);
        var property = NodeValues.Property(node, propertyName);
        // Fills a copy of the keys, leaving the placeholders in the state's own.
        var channel = Channel.Create(node, property, Array.ConvertAll(keys, key => key with { Value = Fill(key.Value) }));
        // Keyed by the property's real name, so "at" and "position" share one entry.
        rest.TryAdd((node, property.Name), channel);
        return channel;
    }

    private SceneObject Create(JsonElement json)
    {
        SceneObject? node = null;
        foreach (var entry in json.EnumerateObject())
        {
            // The first entry that names a kind decides it, wherever it stands. A second pass then
            // sets the properties, without "box" and "particles", which the constructors have used
            // up.
            node ??= entry.Name switch
            {
                "picture" => new Picture(),
                "text" or "key" => new Label(),
                "box" => new Box((SKColor)NodeValues.Parse(typeof(SKColor), Fill(entry.Value.ToString()))),
                "particles" => new Particles(Fill(entry.Value.ToString()).Split(' ')),
                _ => null,
            };
        }

        node ??= new SceneObject();
        foreach (var entry in json.EnumerateObject())
        {
            if (entry.Name == "nodes")
                Build(node, entry.Value);
            else if (entry.Name is not ("box" or "particles"))
                Set(node, NodeValues.Property(node, entry.Name), entry.Value.ToString());
        }

        return node;
    }

    /// <summary>
    /// Lets a setter's own exception reach the caller without a TargetInvocationException around
    /// it.
    /// </summary>
    private void Set(SceneObject node, PropertyInfo property, string text) =>
        property.SetValue(node, NodeValues.Parse(property.PropertyType, Fill(text)), BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>
    /// Looks apply in order, so a value may contain the placeholder of a later look.
    /// </summary>
    private string Fill(string text) => looks.Aggregate(text, (filled, look) => filled.Replace($"{{{look.Name}}}", look.Value));
}
