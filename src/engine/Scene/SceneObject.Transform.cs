namespace Tovrel.Engine;

// Where an object is. Its own space has the origin at its pivot, x to the right and y down.
public partial class SceneObject
{
    private float? width;
    private float? height;

    /// <summary>From the anchor point in the parent's box to this object's pivot.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point of the parent's box that <see cref="Position"/> counts from; see <see cref="At"/>.</summary>
    public Vector2 Anchor { get; set; } = At.Centre;

    /// <summary>The point of this object's own box that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = At.Centre;

    /// <summary>Sets anchor and pivot alike, to put this object against an edge or corner of its parent.</summary>
    public Vector2 Dock
    {
        set => Anchor = Pivot = value;
    }

    /// <summary>The axes along which this object takes its parent's size; a size set on such an axis is added to the parent's.</summary>
    public Axes Stretch { get; set; }

    public Vector2 Size
    {
        get
        {
            var own = DefaultSize;
            var outer = Stretch == Axes.None || Parent == null ? default : Parent.Size;
            return new(
                (Stretch & Axes.X) != 0 ? outer.X + (width ?? 0) : width ?? own.X,
                (Stretch & Axes.Y) != 0 ? outer.Y + (height ?? 0) : height ?? own.Y);
        }
        set => (width, height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => width = value;
    }

    public float Height
    {
        get => Size.Y;
        set => height = value;
    }

    /// <summary>This object's box in its own space.</summary>
    public SKRect Bounds
    {
        get
        {
            var box = Size;
            return SKRect.Create(-Pivot.X * box.X, -Pivot.Y * box.Y, box.X, box.Y);
        }
    }

    /// <summary>From this object's space to its parent's.</summary>
    public virtual SKMatrix LocalMatrix
    {
        get
        {
            var at = Parent == null || Anchor == Parent.Pivot ? Position : Position + (Anchor - Parent.Pivot) * Parent.Size;
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            return new SKMatrix(cos * Scale.X, -sin * Scale.Y, at.X, sin * Scale.X, cos * Scale.Y, at.Y, 0, 0, 1);
        }
    }

    /// <summary>From this object's space to the root's.</summary>
    public SKMatrix WorldMatrix => Parent == null ? LocalMatrix : Parent.WorldMatrix.PreConcat(LocalMatrix);

    /// <summary>Where the pivot lies in the root's space.</summary>
    public Vector2 WorldPosition => ToWorld(Vector2.Zero);

    /// <summary>The size along an axis that was neither given one nor stretches.</summary>
    protected virtual Vector2 DefaultSize => Vector2.Zero;

    public Vector2 ToWorld(Vector2 local)
    {
        var point = WorldMatrix.MapPoint(local.X, local.Y);
        return new(point.X, point.Y);
    }

    /// <summary>Not a number while the object is scaled to nothing, so that no box contains the result.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        if (!WorldMatrix.TryInvert(out var inverse))
            return new(float.NaN);

        var point = inverse.MapPoint(world.X, world.Y);
        return new(point.X, point.Y);
    }
}
