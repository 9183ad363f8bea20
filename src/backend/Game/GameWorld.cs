using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>What every request may use and none changes.</summary>
internal sealed record GameWorld(BackendOptions Options, BackendSettings Settings, MachineLibrary Machines, IReceiptVerifier Receipts)
{
    /// <summary>The client's own rule, over the banned words of the content.</summary>
    public NicknameRule Nicknames { get; } = new(ReadText(Path.Combine(Options.ContentFolder, "resources", NicknameRule.BannedWordsFile)));

    private static string? ReadText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
