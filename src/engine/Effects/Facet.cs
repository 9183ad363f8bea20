namespace Tovrel.Engine;

/// <summary>An upright plane on a <see cref="Turntable"/>, carrying its children. From behind it is neither seen nor touched.</summary>
public class Facet : SceneObject
{
    /// <summary>From the axis towards the eye, before the table turns.</summary>
    public float Z { get; set; }

    /// <summary>Its own turn about its pivot, in degrees.</summary>
    public float Yaw { get; set; }

    public bool FacesEye => LocalMatrix != default;

    public override SKMatrix LocalMatrix
    {
        get
        {
            if (Parent is not Turntable table)
                return base.LocalMatrix;

            var at = table.Place(this);
            var (sin, cos) = float.SinCosPi((table.Yaw + Yaw) / 180);
            float ahead = table.EyeDistance - at.Z;
            if (ahead <= 0 || cos * ahead - sin * at.X <= 0)
                return default;

            // Divided through so that a facet square to the eye gets a plain matrix, which draws sharper and faster.
            float zoom = table.EyeDistance / ahead;
            return new SKMatrix(cos * Scale.X * zoom, 0, at.X * zoom, 0, Scale.Y * zoom, at.Y * zoom, sin * Scale.X / ahead, 0, 1);
        }
    }
}
