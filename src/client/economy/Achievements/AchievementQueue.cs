using System.Text.Json;

namespace Tovrel.Economy;

/// <summary>Progress that waits for its upload: the newest of each group, kept enciphered in the preferences.</summary>
internal sealed class AchievementQueue
{
    private const string Preference = "AchievementTemp";

    private List<Entry> entries = [];

    public static string Stored => Preferences.GetString(Preference);

    public IReadOnlyList<Entry> Entries => entries;

    public void Put(AchievementGroup group)
    {
        entries.RemoveAll(entry => entry.Group == group.Id);
        entries.Add(new(group.Id, group.Value, group.NotifiedId));
        Save();
    }

    public void RemoveAll(Predicate<Entry> match)
    {
        entries.RemoveAll(match);
        Save();
    }

    public void Save() => Preferences.SetString(Preference, entries.Count == 0 ? "" : Util.Encryptor(JsonSerializer.Serialize(entries)));

    /// <summary>A damaged queue is dropped: the server counts for itself, so at worst a notice comes twice.</summary>
    public void Load()
    {
        try
        {
            entries = Stored == "" ? [] : JsonSerializer.Deserialize<List<Entry>>(Util.Decryptor(Stored)) ?? [];
        }
        catch (JsonException)
        {
            entries = [];
        }

        RemoveAll(entry => !Enum.IsDefined(entry.Group));
    }

    public readonly record struct Entry(AchievementGroupID Group, long Value, int NotifiedId);
}
