namespace Tovrel.Engine;

/// <summary>Turns its <see cref="Facet"/> children about an upright axis, shown in perspective with the nearer in front.</summary>
public class Turntable : SceneObject
{
    private readonly List<Facet> facets = [];

    /// <summary>Degrees. A growing angle moves the front facet to the right.</summary>
    public float Yaw { get; set; }

    /// <summary>How far the axis lies behind the screen. A facet on the screen's plane has its natural size.</summary>
    public float Depth { get; set; }

    /// <summary>How far the eye is in front of the screen; a shorter distance makes the perspective stronger.</summary>
    public float EyeDistance { get; set; } = 1600;

    /// <summary>Adds a facet on a cylinder about the axis. It faces the eye when <see cref="Yaw"/> is minus its angle.</summary>
    public Facet AddFacet(float degrees, float radius)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return Add(new Facet { X = sin * radius, Z = cos * radius, Yaw = degrees });
    }

    protected override void LateUpdate()
    {
        // Setting an order moves the child in the list being read.
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Facet facet)
                facets.Add(facet);
        }

        foreach (var facet in facets)
            facet.Order = (int)MathF.Round(Place(facet).Z);
        facets.Clear();
    }

    /// <summary>Where a facet's pivot is after the turn; z is towards the eye, from the screen's plane.</summary>
    internal Vector3 Place(Facet facet)
    {
        var (sin, cos) = float.SinCosPi(Yaw / 180);
        return new(facet.X * cos + facet.Z * sin, facet.Y, facet.Z * cos - facet.X * sin - Depth);
    }
}
