namespace Tovrel.Machines.R4;

/// <summary>A wall over a part of the window. It is one picture while it stands, and its own bricks while it falls or is built.</summary>
/// <param name="yard">Where the loose bricks go: outside the window's mask, and with the same origin.</param>
public sealed class Wall(string picture, SceneObject yard) : Picture(picture)
{
    /// <summary>How long it shakes before it gives way.</summary>
    public const float RumbleSeconds = 1;

    private const float FallSeconds = 1.3f;
    private const float Gravity = 1900;
    private const float LaySeconds = 0.35f;

    private static readonly TextStyle Lettering = Theme.Heading with { Colour = Theme.Cream, LineSpacing = 1.2f };

    /// <summary>The masonry as it is painted: courses in running bond.</summary>
    private static readonly Vector2 Brick = new(88, 39);

    /// <summary>Writes a translated text on it.</summary>
    public Wall Inscribe(string key, Vector2 at, Vector2 room, float fontSize)
    {
        Add(new Label("", Lettering with { FontSize = fontSize }) { Key = key, Position = at, Size = room });
        return this;
    }

    public IEnumerator Crumble()
    {
        var random = App.Current.Cosmetic;
        var home = Position;
        var heat = Add(new Picture(Source) { Additive = true, Tint = new(0xFFFFB050), Alpha = 0 });
        heat.FadeTo(0.8f, RumbleSeconds).Eased(Ease.InQuad);
        yield return this.TweenValue(0, 4, RumbleSeconds, reach => Position = home + new Vector2(Either(), Either()) * reach)
            .Eased(Ease.Linear);

        heat.Destroy();
        (Position, Active) = (home, false);
        var rubble = Dismantle();
        foreach (var brick in rubble.Children)
        {
            var (from, turn) = (brick.Position, Either() * 320);
            var thrown = (Position + from) * 0.9f + new Vector2(Either() * 150, Either() * 200 - 380);
            brick.TweenValue(0, FallSeconds, FallSeconds, time =>
            {
                brick.Position = from + thrown * time + new Vector2(0, Gravity * time * time / 2);
                (brick.Rotation, brick.Alpha) = (turn * time, Math.Min(1, (FallSeconds - time) * 3));
            }).Eased(Ease.Linear);
        }

        rubble.Add(new Animator("r4/dust", ("size", $"{Width:0} {Height:0}")));
        yield return Wait.Seconds(FallSeconds);
        rubble.Destroy();

        float Either() => random.NextSingle() * 2 - 1;
    }

    /// <summary>Lays its bricks again, from the lowest course up.</summary>
    public IEnumerator Rebuild(float seconds)
    {
        var rubble = Dismantle();
        float step = (seconds - LaySeconds) / rubble.Children.Count;
        foreach (var (index, brick) in rubble.Children.Index())
        {
            brick.Alpha = 0;
            brick.FadeTo(1, LaySeconds / 2).Delayed(index * step);
            brick.MoveYTo(brick.Y, LaySeconds).Eased(Ease.InQuad).Delayed(index * step);
            brick.Y -= 90;
        }

        yield return Wait.Seconds(seconds);
        rubble.Destroy();
        Active = true;
        foreach (var words in Children)
        {
            words.Alpha = 0;
            words.FadeTo(1, 0.6f);
        }
    }

    /// <summary>The picture cut into its bricks, lowest first.</summary>
    private SceneObject Dismantle()
    {
        var rubble = yard.Add(new SceneObject { Position = Position });
        for (int course = (int)(Height / Brick.Y) - 1; course >= 0; course--)
        {
            for (float joint = course % 2 * -Brick.X / 2; joint < Width; joint += Brick.X)
            {
                var (left, right) = (Math.Max(0, joint), Math.Min(Width, joint + Brick.X));
                var centre = new Vector2((left + right) / 2, (course + 0.5f) * Brick.Y) - Size / 2;
                var brick = rubble.Add(new SceneObject { Position = centre, Size = new(right - left, Brick.Y), Clip = true });
                brick.Add(new Picture(Source) { Position = -centre });
            }
        }

        return rubble;
    }
}
