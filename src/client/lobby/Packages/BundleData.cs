using System.Globalization;
using System.Text.RegularExpressions;
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>A package of the file server's list, and what this computer holds of it.</summary>
public sealed partial class BundleData(string name)
{
    /// <summary>The packages that stay loaded, in the order of their loading.</summary>
    public static IReadOnlyList<string> SharedNames { get; } = ["shared", "logo"];

    public string bundleName => name;

    public PROJECT projectID { get; } = KData.ToProjectEnum(name);

    /// <summary>The installed version; 0 for none.</summary>
    public int clientVersion
    {
        get => Preferences.GetInt(VersionKey);
        private set
        {
            Preferences.SetInt(VersionKey, value);
            Preferences.Save();
        }
    }

    public int serverVersion { get; private set; } = 1;

    public uint crc { get; private set; }

    public GameCategory gCategory { get; private set; } = GameCategory.None;

    public int jackpot { get; private set; }

    public int requireLevel { get; private set; } = 1;

    public int open { get; private set; } = 1;

    public long fileSizeBytes { get; private set; }

    /// <summary>Tells the loader to replace a copy that is loaded already.</summary>
    public bool justDownloaded { get; private set; }

    public bool IsGame => !SharedNames.Contains(name);

    public bool IsOpen => open == 1;

    /// <summary>Open, and within the player's level. Staff play at any level.</summary>
    public bool IsUnlocked => IsOpen && (LobbyManager.GetLevel() >= requireLevel || !LobbyManager.GetMag(0));

    private string VersionKey => $"PROJECT_{name}_{Util.GetDevice()}";

    /// <summary>A row's name, which becomes a file's and so must be a plain one.</summary>
    public static string NameOf(Reply row) => row["bundleName"].Text is var listed && PlainName().IsMatch(listed)
        ? listed
        : throw new UnreadableReplyException("\"bundleName\" is no plain name.");

    /// <summary>Takes a row of the list. An optional key that is absent changes nothing.</summary>
    public void UpdateData(Reply row)
    {
        crc = uint.TryParse(row["crc"].Text, out uint sum) ? sum : throw new UnreadableReplyException("\"crc\" is no CRC-32.");
        serverVersion = row["version"].Int;
        jackpot = row["jackpot"].Int;
        requireLevel = row["requireLevel"].Int;
        open = row.Find("open")?.Int ?? open;
        fileSizeBytes = row.Find("fileSizeBytes")?.Long ?? fileSizeBytes;
        if (row.Find("gameCategory") is { } category)
            gCategory = Enum.TryParse(category.Text, out GameCategory kind) ? kind : throw new UnreadableReplyException("No category.");
    }

    public bool IsReady() => clientVersion == serverVersion && File.Exists(GetSavePath());

    public void Ready() => justDownloaded = false;

    public void DoneDownLoad()
    {
        clientVersion = serverVersion;
        justDownloaded = true;
        Log.Info($"Downloaded {this}");
    }

    /// <summary>Makes the next use download the package again.</summary>
    public void SetReDownLoad() => clientVersion = Math.Max(0, clientVersion - 1);

    public string GetSavePath() => $"{Util.GetSavePath("bundle")}/{name}";

    public string GetMessage_DownloadRequired()
    {
        string size = (fileSizeBytes / (1024f * 1024)).ToString("F1", CultureInfo.InvariantCulture);
        return $"{KData.GetTranslation("MESSAGE/DownloadRequired")}\n\n<size=30><color=lime>{size} MB</color></size>";
    }

    public override string ToString() => $"[{name}] Client({clientVersion}), Server({serverVersion}, CRC({crc}))";

    [GeneratedRegex(@"\A[A-Za-z0-9_-]{1,64}\z")]
    private static partial Regex PlainName();
}
