using System.Text.Json;

namespace Tovrel.Engine;

public enum Language
{
    English,
    Korean,
    Chinese,
}

/// <summary>The texts of the built-in translation table, in the current language.</summary>
public static class Translations
{
    private const string TableFile = "texts.json";
    private static readonly string[] Codes = ["en", "ko", "zh"];

    public static event Action? LanguageChanged
    {
        add => Table.Changed += value;
        remove => Table.Changed -= value;
    }

    public static Language Language
    {
        get => Table.Language;
        set
        {
            if (Table.Language == value)
                return;

            Table.Language = value;
            Table.Changed?.Invoke();
        }
    }

    /// <summary>Every key that <see cref="Get"/> did not find, so that tests can tell when a raw key was shown.</summary>
    public static IReadOnlyCollection<string> MissingKeys => Table.Missing;

    private static State Table => App.State<State>();

    /// <summary>Asks without recording a missing key.</summary>
    public static bool Has(string key) => Table.Texts.ContainsKey(key);

    /// <summary>The key's text, or null when the table lacks it.</summary>
    public static string? Get(string key)
    {
        if (Table.Texts.GetValueOrDefault(key)?.GetValueOrDefault(Codes[(int)Language]) is { } text)
            return text;

        Table.Missing.Add(key);
        return null;
    }

    private sealed class State
    {
        public Dictionary<string, Dictionary<string, string>> Texts { get; } = Resources.Exists(TableFile)
            ? JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(Resources.ReadText(TableFile)) ?? []
            : [];

        public HashSet<string> Missing { get; } = [];

        public Language Language { get; set; }

        public Action? Changed { get; set; }
    }
}
