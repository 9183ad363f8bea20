namespace Tovrel.Machines.R2;

/// <summary>The lion bounding along a row, a column every quarter of a second, under the attack's title.</summary>
public sealed class VideoWildRow : Animator
{
    public VideoWildRow(BoardLayout layout, int row) : base("r2/wild_row")
    {
        Order = 1;
        Find<SceneObject>("row").Y = layout.RowY(row);
        Find<SceneObject>("heading").Y = layout.RowY(row == layout.Rows - 1 ? 0 : layout.Rows - 1);
    }

    public IEnumerator Open()
    {
        Play("Attack");
        yield return Wait.Seconds(0.25f);
        SoundManager.PlaySfx(R2Sound.LION_ATTACK_READY);
    }
}
