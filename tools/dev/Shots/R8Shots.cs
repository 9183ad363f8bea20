/*
 * Shows a special match of three SEVEN symbols, then the HopeFrame of a second forced spin,
 * without running the base class's Features.
 */
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R8Shots() : MachineShots(PROJECT.R8)
{
    protected override IEnumerable<Shot> Features(MachineStage play)
    {
        play.Force(logic => logic.matchResult.matchedSpecial is [{ Count: 3, firstCore.Key: "SEVEN" }]);
        yield return SpinTo(play, PState.MATCH_SUCCESS, 1.3f, "win");
        play.Finish();

        // The range 3..5 leaves out its end, so it tests indexes 3 and 4.
        play.Force(logic => logic.Landed[3..5].All(symbol => play.Data.Rules.Symbols[symbol].eTYPE == ICON_TYPE.PICKBONUS));
        play.Spin();
        yield return WhenShown<HopeFrame>(play, 0.6f, "anticipation");
    }
}
