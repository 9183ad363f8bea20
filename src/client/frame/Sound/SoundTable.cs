using System.Text.Json;

namespace Tovrel.Frame;

/// <summary>The resource names of a scene's music and effects, as its <c>sounds.json</c> gives them.</summary>
public sealed class SoundTable
{
    public Dictionary<string, string> Music { get; init; } = [];

    public Dictionary<string, string> Effects { get; init; } = [];

    /// <summary>The table of a resource folder; an empty one when the folder has none.</summary>
    public static SoundTable Load(string folder) => Resources.Exists($"{folder}/sounds.json")
        ? JsonSerializer.Deserialize<SoundTable>(Resources.ReadText($"{folder}/sounds.json"), JsonSerializerOptions.Web) ?? new()
        : new();

    public AudioClip? MusicClip(SoundName bgm) => Clip(Music, bgm);

    public AudioClip? EffectClip(SoundName sfx) => Clip(Effects, sfx);

    private static AudioClip? Clip(Dictionary<string, string> table, SoundName name) =>
        table.TryGetValue(name.Text, out string? resource) ? AudioClip.Load(resource) : null;
}
