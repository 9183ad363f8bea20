namespace Tovrel.Frame;

/// <summary>A player title, with one value for each of its buffs.</summary>
public sealed record TitleCore(int No, BuffType[] Buffs, int[] BuffValues, string NameKey, string ConditionDesc = "")
{
    public string Name => KData.GetTranslation(NameKey);
}
