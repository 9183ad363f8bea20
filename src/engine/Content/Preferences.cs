using System.Globalization;

namespace Tovrel.Engine;

/// <summary>Small values that outlast the run. A change is saved within a frame, and at the application's end.</summary>
public static class Preferences
{
    private static PreferenceStore Store => App.State<PreferenceStore>();

    public static bool HasKey(string key) => Store[key] != null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void DeleteKey(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Returns once every change so far is on disk.</summary>
    public static void Save() => Store.Save();

    private static T Get<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
