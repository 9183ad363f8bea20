namespace Tovrel.Economy;

/// <summary>A prize's picture with its amount across its foot.</summary>
internal sealed class PrizeView : SceneObject
{
    public PrizeView(ItemGame prize, float size)
    {
        Size = new(size);
        Add(prize.Kind.Icon(size)).Y = -size * 0.06f;
        var style = prize.Kind == GGameItem.Gold ? Theme.Number : Theme.Heading;
        Add((style with { FontSize = MathF.Round(9 + size * 0.2f) }).Label(prize.Amount(), 0, size * 0.42f, size * 1.3f));
    }
}
