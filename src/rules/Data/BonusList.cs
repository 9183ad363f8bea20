namespace Tovrel.Rules;

/// <summary>One bonus list of a rule: where the data holds it, where the rule keeps it, and the fewest rows that can be played.</summary>
/// <param name="Rows">0 for a list that the machine can do without.</param>
internal readonly record struct BonusList(string DataKey, string TableKey, int Rows = 0)
{
    /// <summary>The data's misspelt key of the pick game's list.</summary>
    public const string BonusGameData = "Bouns_Game";
}
