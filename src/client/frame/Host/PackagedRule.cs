using System.Text.Json.Nodes;

namespace Tovrel.Frame;

/// <summary>Reads a machine's rule data from the built-in resources. Every failure is a <see cref="RuleDataException"/>.</summary>
public static class PackagedRule
{
    public static MachineData Load(PROJECT project) =>
        MachineData.FromFiles(Read(KData.GetRuleFilename(project)), Read(KData.GetRtpFilename(project)), PayLines(project));

    /// <summary>The server's rule on the packaged paylines.</summary>
    public static MachineData WithOption(PROJECT project, JsonNode option)
    {
        var rule = new RProject(option);
        return rule.EProject == project
            ? new(rule, PayLine.ParseAll(PayLines(project)))
            : throw new RuleDataException($"The rule is that of \"{rule.GameName}\", not of {project}.");
    }

    private static string PayLines(PROJECT project) => Read($"Json/paylines/{project}");

    private static string Read(string path) =>
        Resources.Exists($"{path}.json") ? Resources.ReadText($"{path}.json") : throw new RuleDataException($"{path}파일이 없습니다.");
}
