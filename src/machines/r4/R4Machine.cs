namespace Tovrel.Machines.R4;

/// <summary>Round Table Realm: a walled window that opens in three phases, from one row to the whole board.</summary>
public sealed class R4Machine() : MachineDefinition(PROJECT.R4)
{
    private const int DragonsWanted = 5;

    public override float MatchAniTimeSec => 2.7f;

    public override string Welcome => "";

    public override bool NamesZeroWin => false;

    // Dusk falls with the third phase instead.
    public override bool HasFreeSpinBackground => false;

    public override ReelMotion Motion => ReelMotion.WithHopeEnding;

    public override StopSounds StopSounds => StopSounds.HitOnly;

    public override StopPlanner Planner { get; } = new(Anticipates) { AfterHopeAddCount = 15 };

    public override ReportFormat Report => PhaseReport.Format;

    public override IEnumerable<DeveloperGame> DeveloperGames =>
    [
        DeveloperGame.Of("Big win", _ => new PopupEventWin(WINEVENT.BIG, "r4/big_win"), popup => popup.Open(1000)),
        DeveloperGame.Of("Pay table", machine => new PopupPayTable(new R4HelpBook(machine)), popup => popup.Open()),
        DeveloperGame.Of("Fireworks", _ => new PaperFireworks(), fireworks => fireworks.Play(seconds: 5)),
    ];

    public override SlotMachine CreateMachine(GameManager scene) => new R4SlotMachine(scene);

    public override ReelBoard CreateBoard(SlotMachine machine) => new R4Board(machine);

    public override ReelDisplay CreateReel(ReelBoard board, int reelIndex) => new R4Reel(board, reelIndex);

    public override IconBase CreateIcon(ReelDisplay reel) => new IconDragon(reel);

    public override IEnumerable<HelpPage> HelpPages(HelpBook book) => R4HelpBook.Pages(book.Machine);

    /// <summary>After two scatters, or two to four of the second phase's dragons, a reel that can complete either is watched.</summary>
    private static bool Anticipates(Outlook next)
    {
        int scatters = next.Seen(ICON_TYPE.SCATTER);
        int dragons = next.Level == (int)MACHINE_LEVEL.LEVEL_2 ? next.Seen(ICON_TYPE.PICKBONUS) : 0;
        if (scatters != 2 && dragons is < 2 or >= DragonsWanted)
            return false;

        int coming = next.Coming(ICON_TYPE.PICKBONUS);
        return (scatters >= 2 && next.Coming(ICON_TYPE.SCATTER) > 0) || (coming > 0 && dragons + coming >= DragonsWanted);
    }
}
