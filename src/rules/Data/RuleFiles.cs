using System.Text.Json.Nodes;

namespace Tovrel.Rules;

public static class RuleFiles
{
    /// <summary>Joins a machine's rule file and reel-set file into the "option" object of the rule reply.</summary>
    /// <exception cref="RuleDataException">One of the texts cannot be read.</exception>
    public static JsonObject ToOption(string ruleJson, string reelsJson)
    {
        var file = RuleJson.Object(RuleJson.Parse(ruleJson, "The rule file"), "The rule file");
        var option = RuleJson.Object(file["option"], "\"option\"");
        file.Remove("option");
        var reels = RuleJson.Object(RuleJson.Parse(reelsJson, "The reel-set file"), "The reel-set file");
        if (ProjectNames.Parse(option["gameType"]?.ToString()).HasLevels())
        {
            var levels = new JsonObject();
            for (var level = 1; reels[$"Lv{level}"] is { } sets; level++)
                levels[$"Reelset{level}"] = sets.DeepClone();
            reels = levels;
        }

        option["Reelset"] = reels;
        return option;
    }
}
