using System.Globalization;
using System.Text.Json.Nodes;

namespace Tovrel.Frame;

public static partial class Util
{
    /// <summary>Whether the data is an object that holds a value other than null under the key.</summary>
    public static bool JsonContainsKey(JsonNode? data, string key) => (data as JsonObject)?[key] != null;

    public static bool JsonContainsKey(JsonNode? data, string key, out string result)
    {
        var value = (data as JsonObject)?[key];
        result = value?.ToString() ?? "";
        return value != null;
    }

    /// <summary>Runs the callback after some game time; with <paramref name="repeat"/>, again and again until it is stopped.</summary>
    public static IEnumerator StartTimer(float duration, bool repeat, Action? callback)
    {
        do
        {
            yield return Wait.Seconds(duration);
            callback?.Invoke();
        }
        while (repeat);
    }

    /// <summary>Seconds; 0 when the animator has no such state.</summary>
    public static float CurAnimationLength(Animator animator, string clipName) => animator.Length(clipName);

    /// <summary>The folder of the caches, or a folder inside it. It need not exist yet.</summary>
    public static string GetSavePath(string? addDirectory = null) =>
        $"{App.Current.Options.DataFolder}/{GetDevice()}{(string.IsNullOrEmpty(addDirectory) ? "" : $"/{addDirectory}")}";

    /// <summary>The platform's name in the folders of the file server and of the caches.</summary>
    public static string GetDevice() => "Android";

    /// <summary>Replaces the file whole or not at all; a failure is logged.</summary>
    public static bool SaveJson(string jsonStr, string fullPath)
    {
        Log.Info($"SaveJson fullPath: {fullPath}");
        try
        {
            AtomicFile.Write(fullPath, jsonStr);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Exception(exception);
            return false;
        }
    }

    public static bool IsFile(string fullName) => File.Exists(fullName);

    /// <summary>The amount in full, with thousands grouped.</summary>
    public static string ParsePoint(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    public static void DestroyChild(SceneObject parent) => parent.DestroyChildren();
}
