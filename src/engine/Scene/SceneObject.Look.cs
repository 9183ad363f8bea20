namespace Tovrel.Engine;

// How an object and all below it are drawn and touched.
public partial class SceneObject
{
    /// <summary>Opacity, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Masks the children to this object's box, for drawing and for the pointer.</summary>
    public bool Clip { get; set; }

    /// <summary>
    /// When set, this object and all below it leave the tree's order and any mask above: they are drawn after all that has a lower
    /// layer (the tree itself is layer 0), and are touched before it.
    /// </summary>
    public int? Layer { get; set; }

    /// <summary>The pointer stops at this object's box instead of reaching what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>When cleared, no widget at or below this object reacts.</summary>
    public bool Interactable { get; set; } = true;
}
