/*
 * Brings R4 through its phases to a full board of wilds on a signed-in stage whose jackpot pool is
 * filled beforehand, then shoots the ceremony and the payout.
 */
using Tovrel.Frame;
using Tovrel.Machines;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>R4's jackpot, which only a server pays: under the lobby's top bar.</summary>
internal sealed class R4JackpotShots : IShotSet
{
    public string Name => "r4-jackpot";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var game = new GameStage(options);
        game.SignInAsGuest();
        game.Office.SetPool(PROJECT.R4, CEREMONY_JACKPOT.SUPER, 1_234_567);
        var play = game.EnterMachine(PROJECT.R4);
        // The order is fixed: the walls must fall first, then free spins with five dragons open
        // the last phase, where the full board counts.
        play.ForceRow(logic => logic.IsChangeNextLevel2());
        play.Play();
        play.ForceFreeSpins(scatters: 3);
        play.ForceDragons(5);
        play.Play();
        play.ForceReels(wilds: [3, 3, 3, 3, 3]);
        play.Spin();
        game.RunUntil(() => play.Machine.State == PState.RESULT_NORMAL, 60);
        game.Run(5);
        yield return new(game, "ceremony");
        play.Finish();
        yield return new(game, "paid");
    }
}
