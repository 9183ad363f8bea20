namespace Tovrel.Machines;

/// <summary>A board's geometry, around the centre of its window. A slot is column + row × columns, with row 0 on top.</summary>
public sealed record BoardLayout(int Columns, int Rows, Vector2 Cell)
{
    /// <summary>Where the window's centre lies on the screen.</summary>
    public Vector2 Centre { get; init; } = new(0, 12);

    public Vector2 Window => Cell * new Vector2(Columns, Rows);

    public int SlotCount => Columns * Rows;

    public float ReelX(int reel) => (reel - (Columns - 1) / 2f) * Cell.X;

    public float RowY(int row) => (row - (Rows - 1) / 2f) * Cell.Y;

    public Vector2 SlotPosition(int slot) => new(ReelX(slot % Columns), RowY(slot / Columns));
}
