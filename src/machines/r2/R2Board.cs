/*
 * Extends the common reel board with the lion attack, which R2Reel and R2SlotMachine reach through
 * Lion, and with its own sound and result line.
 */
using Tovrel.Rules.R2;

namespace Tovrel.Machines.R2;

public sealed class R2Board : ReelBoard
{
    /// <summary>
    /// Created after the base constructor, because LionAttack reads the board's layout at once.
    /// </summary>
    public R2Board(SlotMachine machine) : base(machine) => Lion = Effects.Add(new LionAttack(this));

    public LionAttack Lion { get; }

    protected override bool DimsForWins => true;

    protected override void SoundFeature(ICON_TYPE kind)
    {
        if (kind == ICON_TYPE.PICKBONUS)
            SoundManager.PlaySfx(R2Sound.MATCHED_RHINO, SoundInterruptType.DontInterrupt);
        else
            base.SoundFeature(kind);
    }

    /// <summary>The result line promises no buff that the win will not get.</summary>
    protected override string Points(long coins) => R2Rules.BuffsLines(Result, mLogic.Mode) ? base.Points(coins) : KData.ParsePoint(coins);
}
