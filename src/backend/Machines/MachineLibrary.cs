using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Machines;

/// <summary>A playable machine and the "option" object of its rule reply, as text.</summary>
internal sealed record Machine(MachineData Data, string Option)
{
    public PROJECT Project => Data.Rules.Project;
}

/// <summary>The machines' rule data, read from the content on first use.</summary>
internal sealed class MachineLibrary(BackendOptions options)
{
    private readonly ConcurrentDictionary<PROJECT, Machine?> loaded = [];

    // Each machine's jackpot flag, with the time its rule was written: the packages' list asks for every machine's on each request.
    private readonly ConcurrentDictionary<PROJECT, (DateTime Written, bool Jackpot)> jackpots = [];

    /// <returns>Null when there is no such machine, or the content has no rule for it.</returns>
    public Machine? Find(PROJECT project) => loaded.GetOrAdd(project, Load);

    /// <summary>Whether the content's rule gives the machine a jackpot, as the rule now reads; this reads no strips.</summary>
    public bool HasJackpot(PROJECT project)
    {
        var path = RulePath(project);
        var written = File.GetLastWriteTimeUtc(path);
        if (jackpots.TryGetValue(project, out var known) && known.Written == written)
            return known.Jackpot;
        var jackpot = File.Exists(path) && JsonNode.Parse(File.ReadAllText(path))?["option"]?["jackpot_type"]?.ToString() == "1";
        jackpots[project] = (written, jackpot);
        return jackpot;
    }

    private Machine? Load(PROJECT project)
    {
        if (MachineCatalog.Find(project) is null || !File.Exists(RulePath(project)))
            return null;

        var option = RuleFiles.ToOption(File.ReadAllText(RulePath(project)), File.ReadAllText(PathOf($"rtp/rtp_{project.RequestName()}")));
        var lines = PayLine.ParseAll(File.ReadAllText(PathOf($"paylines/{project}")));
        return new Machine(new MachineData(new RProject(option), lines), option.ToJsonString());
    }

    private string RulePath(PROJECT project) => PathOf($"rule/{project}_Rule");

    private string PathOf(string name) => Path.Combine(options.ContentFolder, "resources", "Json", name + ".json");
}
