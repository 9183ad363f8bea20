namespace Tovrel.Rules.R2;

/// <summary>The lion attack: in a free spin, a row with a wild on the first reel and an impala on the last turns wild.</summary>
public sealed class R2MatchLogic(MachineData data) : MatchLogic(data)
{
    private const int Columns = 5;

    /// <summary>Whether the lion took this row of the last board.</summary>
    public bool IsLionAttack(int row) =>
        Mode == SPIN_MODE.FREE && Landed[row * Columns] == (int)ICON_ID.WILD && Landed[(row * Columns) + Columns - 1] == (int)ICON_ID.RARE5;

    protected override void Transform()
    {
        for (var row = 0; row < Data.Rules.Rows; row++)
        {
            if (IsLionAttack(row))
                Board.AsSpan(row * Columns, Columns).Fill((int)ICON_ID.WILD);
        }
    }
}
