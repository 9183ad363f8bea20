namespace Tovrel.Rules.R12;

/// <summary>The wild link: a Wild2 on the second or fourth reel fills that reel, erasing its scatters and Bonus symbols.</summary>
public sealed class R12MatchLogic(MachineData data) : MatchLogic(data)
{
    private const int Columns = 5;
    private const int Link = (int)ICON_ID.Wild2;

    /// <summary>Whether a reel that lands on these three symbols links.</summary>
    public static bool IsWildLink(int column, int top, int middle, int bottom) =>
        column is 1 or 3 && (top == Link || middle == Link || bottom == Link);

    /// <summary>Whether this reel of the last board linked.</summary>
    public bool IsContainWildLink(int column) =>
        IsWildLink(column, Landed[column], Landed[column + Columns], Landed[column + (2 * Columns)]);

    protected override void Transform()
    {
        for (var column = 0; column < Columns; column++)
        {
            if (IsContainWildLink(column))
                Board[column] = Board[column + Columns] = Board[column + (2 * Columns)] = Link;
        }
    }
}
