/*
 * Draws what the rules hold, and the walls that close the window before the third phase. Each kind
 * of cover has one array, made in full at the start and indexed by slot, by reel or by the left
 * reel of a pair, so showing and hiding only switch covers on and off. DoAct_UpdateVisible adds
 * covers and DoAct_UpdateHide removes those whose holds are over. Level changes are played apart
 * from these, by breaking or rebuilding walls.
 */
using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

/// <summary>The four walls and the covers of held wilds. It decides nothing, and mirrors the holds.</summary>
public sealed class SlotCover : SceneObject
{
    private const float TitleSeconds = 2;
    private const float RestoreSeconds = 4.8f;
    private const float ReelCoverSeconds = 3.5f;
    private const float PairCoverSeconds = 4.7f;

    private readonly R4Board board;
    private readonly Hold[] slots;
    private readonly Hold[] reels;
    private readonly Hold[] pairs;
    private readonly Wall[] rowWalls;
    private readonly Wall[] sideWalls;
    private readonly Animator gate;

    public SlotCover(R4Board board)
    {
        this.board = board;
        var layout = board.Layout;
        slots = [.. Enumerable.Range(0, layout.SlotCount).Select(slot => Add(new Hold(board, slot, columns: 1, rows: 1)))];
        reels = [.. Enumerable.Range(0, layout.Columns).Select(reel => Add(new Hold(board, reel, columns: 1, layout.Rows)))];
        // A pair is indexed by its left reel, so 5 reels make 4 pairs, and pair 1 lies over reels
        // 1 and 2.
        pairs = [.. Enumerable.Range(0, layout.Columns - 1).Select(left => Add(new Hold(board, left, columns: 2, layout.Rows)))];
        rowWalls =
        [
            Add(new Wall("r4/walls/up", board.Effects) { Y = layout.RowY(0) }).Inscribe("R4/WallUp", new(0, 35), new(440, 36), 25),
            Add(new Wall("r4/walls/down", board.Effects) { Y = layout.RowY(2) })
                .Inscribe("R4/WallPhase1", new(-168, 47), new(116, 24), 16)
                .Inscribe("R4/WallPhase2", new(0, 47), new(116, 24), 16)
                .Inscribe("R4/WallPhase3", new(168, 47), new(116, 24), 16),
        ];
        sideWalls =
        [
            Add(new Wall("r4/walls/left", board.Effects) { X = layout.ReelX(0) }).Inscribe("R4/WallLeft", new(-4, 152), new(124, 96), 18),
            Add(new Wall("r4/walls/right", board.Effects) { X = layout.ReelX(4) }).Inscribe("R4/WallRight", new(4, 152), new(124, 96), 18),
        ];
        gate = Add(new Animator("r4/gate"));
    }

    public IEnumerable<Wall> Walls => rowWalls.Concat(sideWalls);

    /// <summary>The covers on view.</summary>
    public IEnumerable<Hold> Shown => slots.Concat(reels).Concat(pairs).Where(cover => cover.Active);

    private HeldWilds Holds => board.Logic.Holds;

    public bool Covers(int slot) => Shown.Any(cover => cover.Slots.Contains(slot));

    public IEnumerator DoPlayAnimation_ChangeLevel(MACHINE_LEVEL changeLevel) => changeLevel switch
    {
        MACHINE_LEVEL.LEVEL_2 => Break(rowWalls, "r4/phase_2"),
        MACHINE_LEVEL.LEVEL_3 => Break(sideWalls, "r4/phase_3"),
        _ => Restore(),
    };

    /// <summary>Covers new reels, then new pairs of reels, each with time to be admired, and then the single slots.</summary>
    public IEnumerator DoAct_UpdateVisible()
    {
        // Covers already on view get their new numbers before the waits below, which can last 3.5
        // + 4.7 seconds.
        ShowCounts();
        if (Reveal(reels, Holds.IsSingleColumn, reel => reel % 2 == 0 ? "r4/covers/king" : "r4/covers/queen"))
            yield return Wait.Seconds(ReelCoverSeconds);
        if (Reveal(pairs, Holds.IsHoldPair, _ => "r4/covers/double"))
            yield return Wait.Seconds(PairCoverSeconds);

        // A reel can be the right half of the pair before it or the left half of its own. The
        // outer reels therefore ask about pairs -1 and Columns - 1, which IsHoldPair has to
        // answer.
        Hide(reels, reel => Holds.IsHoldPair(reel - 1) || Holds.IsHoldPair(reel));
        // Smaller covers go only now, after the larger ones have played their entrance over them.
        Hide(slots, IsOnHeldReel);
        // Show ignores a cover that is already active, so slots held since earlier spins keep
        // their picture and do not play again.
        foreach (var (slot, cover) in slots.Index().Where(each => Holds.IsHold(each.Index) && !IsOnHeldReel(each.Index)))
            cover.Show(Holds.GetHoldType(slot) == ICON_ID.WILD1 ? "r4/covers/held_king" : "r4/covers/held_queen");
        // Show leaves a new cover's count blank, so this second pass gives it its number.
        ShowCounts();
    }

    /// <summary>Takes away the covers whose holds have ended. Until then they stay, so that the last win is shown on them.</summary>
    public void DoAct_UpdateHide()
    {
        Hide(slots, slot => !Holds.IsHold(slot));
        Hide(reels, reel => !Holds.IsSingleColumn(reel));
        Hide(pairs, left => !Holds.IsHoldPair(left));
    }

    /// <summary>Writes on each cover the spins that its hold has left.</summary>
    public void ShowCounts()
    {
        // The upper left slot speaks for the whole cover.
        foreach (var cover in Shown)
            cover.SetCount(Holds.GetHoldNum(cover.Slots[0]));
    }

    private static bool Reveal(Hold[] covers, Func<int, bool> isHeld, Func<int, string> picture)
    {
        // The list is fixed before any cover is shown. Show makes covers active, so a query run
        // again for the count would find none.
        var due = covers.Index().Where(each => isHeld(each.Index) && !each.Item.Active).ToList();
        foreach (var (index, cover) in due)
            cover.Show(picture(index));
        if (due.Count > 0)
            SoundManager.PlaySfx(R4Sound.ROYAL_REEL);
        return due.Count > 0;
    }

    private static void Hide(Hold[] covers, Func<int, bool> isOver)
    {
        // This can only switch a cover off; one that is hidden stays hidden whatever isOver says.
        foreach (var (index, cover) in covers.Index())
            cover.Active &= !isOver(index);
    }

    /// <summary>
    /// Slots are numbered row by row: with 5 columns, slot 7 is on reel 7 % 5 = 2.
    /// </summary>
    private bool IsOnHeldReel(int slot) => Holds.IsHoldColumn(slot % board.Layout.Columns);

    private IEnumerator Break(Wall[] walls, string title)
    {
        SoundManager.PlaySfx(R4Sound.WALL_BREAK);
        foreach (var wall in walls)
            Run(wall.Crumble());
        // The walls shake together for this second and then fall for 1.3. The title comes 0.7 into
        // the fall, while bricks are still in the air.
        yield return Wait.Seconds(Wall.RumbleSeconds);
        gate.Active = false;
        yield return Wait.Seconds(0.7f);
        yield return board.Machine.Scene.Popups.Splash(title, TitleSeconds);
    }

    private IEnumerator Restore()
    {
        SoundManager.PlaySfx(R4Sound.WALL_RESTORE);
        // Only fallen walls are rebuilt. The bricks take 4.8 - 0.8 = 4 seconds, which leaves room
        // for the lettering's fade of 0.6 before the gate returns.
        foreach (var wall in Walls.Where(wall => !wall.Active))
            Run(wall.Rebuild(RestoreSeconds - 0.8f));
        yield return Wait.Seconds(RestoreSeconds);
        gate.Active = true;
        yield return Wait.Seconds(0.25f);
    }
}
