namespace Tovrel.Machines;

/// <summary>How a machine lays out and sounds its <see cref="PairGame"/>. Places are within the groups of the game's animation.</summary>
public sealed record PairGameLook
{
    public required string Backdrop { get; init; }

    public required IReadOnlyList<Vector2> Boxes { get; init; }

    public required Vector2 BoxSize { get; init; }

    /// <summary>The states of the animation "pair_box".</summary>
    public required (string Waiting, string Opening, string LeftOut) BoxStates { get; init; }

    /// <summary>From the start of a box's opening until its prize appears.</summary>
    public required float RevealSeconds { get; init; }

    public required Vector2 PrizeSize { get; init; }

    public required Vector2 PrizeStep { get; init; }

    public required Vector2 FactorStep { get; init; }

    public required SoundName PickSound { get; init; }

    public required SoundName OkSound { get; init; }

    /// <summary>Places in rows, around the origin.</summary>
    public static Vector2[] Grid(int columns, int rows, Vector2 pitch) =>
        [.. Enumerable.Range(0, columns * rows).Select(new BoardLayout(columns, rows, pitch).SlotPosition)];
}
