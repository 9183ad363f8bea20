namespace Tovrel.Engine;

// What the renderer asks of an object.
public partial class SceneObject
{
    /// <summary>Multiplies the colours of this object and all below it: under 1 dims them, over 1 lights them up.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Drains the colour from this object and all below it.</summary>
    public bool Grey { get; set; }

    /// <summary>Whether this object, at full opacity, hides all that lies behind its box; the renderer then leaves that out.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>Whether its next drawing reads what lies behind it, which must then be there even where something later hides it.</summary>
    internal virtual bool ReadsBackground => false;

    /// <summary>Lets a widget show its state without touching the looks that game code sets.</summary>
    internal virtual Shade Restyle(Shade shade) => shade;

    /// <summary>Draws this object's own look, in its own space and behind its children.</summary>
    protected internal virtual void Draw(DrawContext context)
    {
    }
}
