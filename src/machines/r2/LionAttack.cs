using Tovrel.Rules.R2;

namespace Tovrel.Machines.R2;

/// <summary>Plays out the rows that the evaluation has turned wild, and before that marks those that may be.</summary>
public sealed class LionAttack : SceneObject
{
    private const int Wild = (int)ICON_ID.WILD;

    private readonly ReelBoard board;
    private readonly Animator[] lionTarget;

    public LionAttack(ReelBoard board)
    {
        this.board = board;
        lionTarget = [.. Rows.Select(row => Add(new Animator("r2/lion_target") { Y = board.Layout.RowY(row), Active = false }))];
    }

    /// <summary>The rows whose marker is showing.</summary>
    public IEnumerable<int> MarkedRows => Rows.Where(row => lionTarget[row].Active);

    private IEnumerable<int> Rows => Enumerable.Range(0, board.Layout.Rows);

    /// <summary>A tease only: every row with a lion on the first reel is marked, wherever the impala will land.</summary>
    public void MarkRows()
    {
        foreach (int row in Rows)
            DoAct_LionTarget(row, visible: board.Strips.reels[0][board.TopPosition(0) + row] == Wild);
    }

    public IEnumerator DoEvent_LionAttack()
    {
        foreach (int row in Rows)
            DoAct_LionTarget(row, visible: false);

        int[] attacked = [.. Rows.Where(((R2MatchLogic)board.mLogic).IsLionAttack)];
        if (attacked.Length == 0)
            yield break;

        board.Machine.Report.Add("LionTrigger");
        var overlay = Add(new VideoWildRow(board.Layout, attacked[0]));
        yield return overlay.Open();
        foreach (int row in attacked)
        {
            for (int column = 0; column < board.Layout.Columns; column++)
            {
                Claim(column + row * board.Layout.Columns);
                yield return Wait.Seconds(0.25f);
            }

            overlay.Destroy();
        }

        yield return Wait.Seconds(2.45f);
    }

    private void DoAct_LionTarget(int row, bool visible) => lionTarget[row].Active = visible;

    private void Claim(int slot)
    {
        board.ChangeIconBase(Wild, slot).Act_MatchStart();
        var slash = Add(new Animator("r2/slash") { Position = board.Layout.SlotPosition(slot) });
        slash.On("Done", slash.Destroy);
    }
}
