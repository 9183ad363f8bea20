namespace Tovrel.Economy;

/// <summary>Something a player can own or be given.</summary>
public abstract class ItemBase(GItemGroup group, string nameKey, int count, string? descKey)
{
    public GItemGroup Group => group;

    public int Count { get; set; } = count;

    public virtual string GetName() =>
        group == GItemGroup.Vip ? KData.GetTranslation(nameKey, Util.ParsePoint(Count)) : KData.GetTranslation(nameKey);

    /// <summary>For gold and jewels, the amount.</summary>
    public virtual string GetDesc()
    {
        if (group is GItemGroup.Jewel or GItemGroup.Gold)
            return Util.ParsePoint(Count);

        return string.IsNullOrEmpty(descKey) ? "" : KData.GetTranslation(descKey);
    }

    public virtual int GetCount() => Count;

    public virtual string GetCountString() => Util.ParsePoint(Count);

    /// <summary>Gold and jewels say how many, as each language counts them.</summary>
    public virtual string GetGiftCompletedMessage() => KData.GetTranslation("ITEMS/DoneGift{0}", group switch
    {
        GItemGroup.Gold => KData.GetTranslation("Gold{0}", Util.ParsePoint(Count)),
        GItemGroup.Jewel => KData.GetTranslation("Jewel{0}", Util.ParsePoint(Count)),
        _ => GetName(),
    });
}
