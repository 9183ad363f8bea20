using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

/// <summary>The walled board: the outer reels stand still until the third phase, and then every reel that is fully held does.</summary>
public sealed class R4Board : ReelBoard
{
    public R4Board(SlotMachine machine) : base(machine) => slotCover = Window.Add(new SlotCover(this));

    public SlotCover slotCover { get; }

    public R4MatchLogic Logic => (R4MatchLogic)mLogic;

    public MACHINE_LEVEL Phase => (MACHINE_LEVEL)Machine.Level;

    private IEnumerable<int> Slots => Enumerable.Range(0, Layout.SlotCount);

    /// <summary>Puts the held wilds on their slots, for a phase that opens with some.</summary>
    public void ShowHeldWilds()
    {
        foreach (int slot in Slots.Where(Logic.Holds.IsHold))
            ChangeIconBase((int)Logic.Holds.GetHoldType(slot), slot);
    }

    public override bool Do_Match()
    {
        bool found = base.Do_Match();
        foreach (int slot in Slots.Where(Logic.Holds.IsHold))
            ChangeIconBase(Logic.Board[slot], slot);
        return found;
    }

    /// <summary>A covered slot shows its cover instead.</summary>
    public override bool PlayMatch(IconBase icon) => slotCover.Covers(icon.SlotIndex) || base.PlayMatch(icon);

    protected override bool Turns(int reel) =>
        Phase == MACHINE_LEVEL.LEVEL_3 ? !Logic.Holds.IsHoldColumn(reel) : reel > 0 && reel < Layout.Columns - 1;

    /// <summary>The third phase's dragons have had their turn before the lines are shown.</summary>
    protected override bool ShowSpecial(MatchSpecial special)
    {
        if (special.matchedType != ICON_TYPE.PICKBONUS)
            return base.ShowSpecial(special);

        if (Phase != MACHINE_LEVEL.LEVEL_3)
            Act_MatchStart(special.Slots);
        return false;
    }
}
