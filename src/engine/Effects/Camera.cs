namespace Tovrel.Engine;

/// <summary>Shows its children as an orthographic camera would: a larger view makes them smaller.</summary>
public class Camera : SceneObject
{
    /// <summary>The size at which the children show as they are on a screen of 16:9 or wider.</summary>
    public const float NaturalSize = 3.6f;

    /// <summary>Half the height of the view, in hundreds of design units.</summary>
    public float OrthographicSize { get; set; } = NaturalSize;

    /// <summary>The point among the children that shows at this object's position.</summary>
    public Vector2 Focus { get; set; }

    /// <summary>How large the children show. A narrow window has a taller screen already, which counts towards the view.</summary>
    public float Zoom => Screen.Size.Y / 200 / OrthographicSize;

    public override SKMatrix LocalMatrix
    {
        get
        {
            float zoom = Zoom;
            return base.LocalMatrix.PreConcat(SKMatrix.CreateScaleTranslation(zoom, zoom, -Focus.X * zoom, -Focus.Y * zoom));
        }
    }
}
