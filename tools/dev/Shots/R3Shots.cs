/*
 * Adds three popups to the jackpot symbol walk: a treasure game, a big win and a pay table. No
 * spin leads to them here; each is created directly, opened through the stage and shot.
 */
using Tovrel.Machines;
using Tovrel.Machines.R3N;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class R3Shots() : JackpotSymbolShots(PROJECT.R3)
{
    protected override IEnumerable<Shot> Features(MachineStage play) => base.Features(play).Concat(DeveloperGames(play));

    private static IEnumerable<Shot> DeveloperGames(MachineStage play)
    {
        var (stage, popups) = (play.Stage, play.Scene.Popups);
        var treasure = popups.Add(new TreasureGame(play.Machine));
        stage.Do(() => treasure.Run(treasure.Open(100)));
        stage.Run(6.8f);
        yield return new(stage, "treasure");
        yield return When(play, () => treasure.Won != null, 5.8f, "treasure-prize");
        // Each popup is played until it is destroyed, so the next one does not open over it.
        play.PlayUntil(() => treasure.IsDestroyed);

        var win = popups.Add(new PopupEventWin(WINEVENT.BIG, "r3/big_win"));
        stage.Do(() => win.Run(win.Open(1000)));
        stage.Run(2);
        yield return new(stage, "big-win");
        play.PlayUntil(() => win.IsDestroyed);

        var pays = popups.Add(new PopupPayTable(new(play.Machine)));
        stage.Do(() => pays.Run(pays.Open()));
        stage.Run(1);
        yield return new(stage, "pay-table");
        play.PlayUntil(() => pays.IsDestroyed);
    }
}
