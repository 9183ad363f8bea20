using System.Text.Json;

namespace Tovrel.Engine;

/// <summary>A named clip: keys for properties of nodes, and timed events.</summary>
public sealed class AnimationState
{
    internal AnimationState(JsonProperty json)
    {
        Name = json.Name;
        var ease = json.Value.TryGetProperty("ease", out var named) ? Enum.Parse<Ease>(named.ToString(), true) : Ease.Linear;
        float? length = null;
        foreach (var entry in json.Value.EnumerateObject())
        {
            switch (entry.Name)
            {
                case "ease":
                    break;
                case "length":
                    length = entry.Value.GetSingle();
                    break;
                case "loop":
                    Loops = entry.Value.GetBoolean();
                    break;
                case "reset":
                    Resets = entry.Value.GetBoolean();
                    break;
                case "tag":
                    Tag = entry.Value.GetString();
                    break;
                case "next":
                    Next = entry.Value.GetString();
                    break;
                case "events":
                    Events = Keyframe.ParseList(entry.Value.ToString(), ease);
                    break;
                default:
                    AddCurves(entry.Name, Keyframe.ParseList(entry.Value.ToString(), ease));
                    break;
            }
        }

        Length = length ?? Curves.SelectMany(curve => curve.Keys).Concat(Events).Select(key => key.Time).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    /// <summary>Seconds; unless given, the time of the last key or event.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public string? Tag { get; }

    /// <summary>The state that follows this one when nothing is queued.</summary>
    public string? Next { get; }

    /// <summary>Starts from the rest pose instead of from where earlier states left the nodes.</summary>
    internal bool Resets { get; }

    internal Keyframe[] Events { get; } = [];

    internal List<(string Node, string Property, Keyframe[] Keys)> Curves { get; } = [];

    private void AddCurves(string target, Keyframe[] keys)
    {
        int dot = target.LastIndexOf('.');
        if (dot < 0)
            throw new FormatException($"State \"{Name}\" has an unknown entry \"{target}\".");

        foreach (string node in target[..dot].Split(' '))
            Curves.Add((node, target[(dot + 1)..], keys));
    }
}
