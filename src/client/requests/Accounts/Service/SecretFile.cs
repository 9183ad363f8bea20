using System.Text.Json;

namespace Tovrel.Requests;

/// <summary>A value that proves a sign-in. It lies under the local cipher, in a folder that only this computer's user can open.</summary>
internal sealed class SecretFile<T>(string name) where T : class
{
    private static string Folder => Path.Combine(App.Current.Options.DataFolder, "sign-in");

    private string FilePath => Path.Combine(Folder, name);

    /// <summary>Null when there is none, or it cannot be read.</summary>
    public T? Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<T>(Util.Decryptor(File.ReadAllText(FilePath))) : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FilePath} cannot be read.");
            return null;
        }
    }

    public void Store(T? value)
    {
        try
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(Folder);
            else
                Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            AtomicFile.Write(FilePath, Util.Encryptor(JsonSerializer.Serialize(value)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Exception(exception);
        }
    }
}
