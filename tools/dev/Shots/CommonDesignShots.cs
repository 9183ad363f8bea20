/*
 * Adds a shot of the bonus to those that MachineShots takes of every machine. The classes below
 * differ only in the project they pass up, so a change to Features reaches them all.
 */
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>A machine of the common design, whose bonus pays without a game.</summary>
internal abstract class CommonDesignShots(PROJECT project) : MachineShots(project)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        foreach (var shot in base.Features(play))
            yield return shot;

        // The condition must be set before Spin, as it chooses the board that the spin lands on.
        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS));
        play.Spin();
        yield return When(play, () => play.Stage.Sees("Bonus Game!!"), 0.8f, "bonus");
    }
}

internal sealed class S1Shots() : CommonDesignShots(PROJECT.S1);

internal sealed class S2Shots() : CommonDesignShots(PROJECT.S2);

internal sealed class S3Shots() : CommonDesignShots(PROJECT.S3);

internal sealed class S4Shots() : CommonDesignShots(PROJECT.S4);

internal sealed class S5Shots() : CommonDesignShots(PROJECT.S5);
