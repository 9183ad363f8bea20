/*
 * Lays out one gem's notice: the icon at the left, the name with the amount gained, and its
 * purpose beneath.
 */
namespace Tovrel.Economy;

/// <summary>The top-down notice of gems found.</summary>
internal sealed class GemNotice : SceneObject
{
    public GemNotice(ItemGame gem)
    {
        Size = new(400, 68);
        Add(gem.Kind.Icon(68)).X = -160;
        Add(Theme.Number.Label($"{gem.GetName()} +{gem.GetCountString()}", -112, -14, 300, At.Left));
        Add(Theme.Note.Label(gem.Purpose(), -112, 18, 300, At.Left));
    }
}
