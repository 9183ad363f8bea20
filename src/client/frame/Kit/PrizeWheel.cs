namespace Tovrel.Frame;

/// <summary>
/// A wheel of coloured wedges in a lit rim, under a pointer at the top that the pegs flick. Wedge 0 starts under the pointer. It is 520
/// across: scale it for another size, and give its pictures other sources for another look. Turn <see cref="Disc"/> in any way you like,
/// or use <see cref="Spin"/>.
/// </summary>
public sealed class PrizeWheel : SceneObject
{
    /// <summary>The radius of the wedges inside the rim. The hub covers the first 52.</summary>
    public const float Radius = 226;

    private const float Cruise = 540;

    private readonly float pitch;
    private readonly Picture lights;
    private readonly WheelWedges spotlight;
    private float shownRotation;
    private float blink;

    /// <param name="colours">One for each wedge.</param>
    /// <param name="clockwise">Whether the wedges are numbered clockwise.</param>
    public PrizeWheel(IReadOnlyList<SKColor> colours, bool clockwise = true)
    {
        pitch = (clockwise ? 360f : -360f) / colours.Count;
        Size = new(520);
        Disc = Add(new SceneObject());
        Disc.Add(new WheelWedges(colours, pitch) { Seams = true });
        Add(new Picture("kit/wheel_shade"));
        Faces = [.. colours.Select((_, wedge) => Disc.Add(new SceneObject { Rotation = wedge * pitch }))];
        spotlight = Disc.Add(new WheelWedges([.. colours.Select((_, wedge) => Dusk(wedge))], pitch) { Active = false });
        foreach (var face in Faces)
            Disc.Add(new SceneObject { Rotation = face.Rotation + pitch / 2 }).Add(new Picture("kit/wheel_peg") { Y = 10 - Radius });

        Rim = Add(new Picture("kit/wheel_rim"));
        lights = Add(new Picture("kit/wheel_lights"));
        Hub = Add(new Picture("kit/wheel_hub"));
        Pointer = Add(new Picture("kit/wheel_pointer") { Pivot = new(0.5f, 0.34f), Y = -Radius - 32 });
        Pegs = Attach(new PegTrigger(Disc, colours.Count, pitch / 2));
        Pegs.Contact += Flick;

        static SKColor Dusk(int wedge) => wedge == 0 ? SKColors.Transparent : Theme.Ink.WithAlpha(150);
    }

    /// <summary>All that turns.</summary>
    public SceneObject Disc { get; }

    /// <summary>A node for each wedge, at the centre and upright under the pointer: put its prize on it, at a negative y.</summary>
    public IReadOnlyList<SceneObject> Faces { get; }

    public Picture Rim { get; }

    public Picture Hub { get; }

    public Picture Pointer { get; }

    /// <summary>Its contacts are the place for a ticking sound.</summary>
    public PegTrigger Pegs { get; }

    public int WedgeAtPointer => (((int)MathF.Round(-Disc.Rotation / pitch) % Faces.Count) + Faces.Count) % Faces.Count;

    /// <summary>Dims every wedge but this one; null for none.</summary>
    public void Highlight(int? wedge)
    {
        spotlight.Active = wedge != null;
        spotlight.Rotation = (wedge ?? 0) * pitch;
    }

    /// <summary>
    /// Turns clockwise until <paramref name="outcome"/> knows the wedge, then slows down onto it. A negative wedge calls the spin off.
    /// </summary>
    public IEnumerator Spin(Func<int?> outcome)
    {
        Highlight(null);
        for (float speed = 0; speed < Cruise || outcome() == null; speed = Math.Min(Cruise, speed + Cruise * Time.Delta / 0.6f))
        {
            Disc.Rotation += speed * Time.Delta;
            yield return null;
        }

        int wedge = outcome()!.Value;
        float way = wedge < 0 ? 60 : 900 - ((((Disc.Rotation + wedge * pitch - 180) % 360) + 360) % 360);
        float end = Disc.Rotation + way;

        // A cubic ease sets out at three times its mean speed, which makes it take over without a jolt.
        yield return this.TweenValue(Disc.Rotation, end, 3 * way / Cruise, angle => Disc.Rotation = angle).Eased(Ease.OutCubic);
        Highlight(wedge < 0 ? null : wedge);
    }

    protected override void OnDisable() => this.KillTweens(complete: true);

    // The lights chase each other faster while the wheel turns or shows a win.
    protected override void LateUpdate()
    {
        blink += Time.UnscaledDelta * (Disc.Rotation != shownRotation || spotlight.Active ? 7 : 1.6f);
        shownRotation = Disc.Rotation;
        lights.Rotation = (int)blink % 2 * 15;
        Pointer.Rotation *= MathF.Exp(-14 * Time.Delta);
    }

    private void Flick(int direction) => Pointer.Rotation = -22 * direction;
}
