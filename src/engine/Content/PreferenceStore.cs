/*
 * Keeps string preferences in memory and mirrors them to a JSON file, which is read once, at
 * construction. A change posts one write, and further changes made before it runs join it. The
 * write appends its disk work to a chain of tasks, so that an older state never lands after a
 * newer one. Save begins the write at once and blocks until the chain is done.
 */
using System.Text.Json;

namespace Tovrel.Engine;

/// <summary>The preferences file. Writes run one after another off the frame loop, so that a slow disk costs no frame.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly string path = Path.Combine(App.Current.Options.DataFolder, "preferences.json");
    private readonly Dictionary<string, string> values;
    private Task writing = Task.CompletedTask;
    /// <summary>
    /// True from a change until BeginWrite takes it; meanwhile a write is already posted, so no
    /// second one is.
    /// </summary>
    private bool changed;

    public PreferenceStore() => values = Read();

    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (this[key] == value)
                return;

            if (value == null)
                values.Remove(key);
            else
                values[key] = value;
            SaveSoon();
        }
    }

    public void Clear()
    {
        values.Clear();
        SaveSoon();
    }

    public void Save()
    {
        BeginWrite();
        writing.Wait();
    }

    public void Dispose() => Save();

    private void SaveSoon()
    {
        if (!changed)
            App.Current.Post(BeginWrite);
        changed = true;
    }

    private void BeginWrite()
    {
        // A posted write ends here when Save has already taken its change.
        if (!changed)
            return;

        changed = false;
        // Serialised before the task starts, since the dictionary may change again while the disk
        // is busy.
        string json = JsonSerializer.Serialize(values);
        writing = writing.ContinueWith(_ => Attempt(() => AtomicFile.Write(path, json)), TaskScheduler.Default);
    }

    private Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences cannot be read and are set aside: {exception.Message}");
            // Moved away so that the next write does not replace the unreadable file. If the move
            // fails too, the store still starts empty.
            Attempt(() => File.Move(path, path + ".damaged", overwrite: true));
            return [];
        }
    }

    private static void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences cannot be written: {exception.Message}");
        }
    }
}
