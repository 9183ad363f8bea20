using Tovrel.Frame;
using Tovrel.Machines.R12;
using Tovrel.Rules;
using Tovrel.Rules.R12;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>R12's jackpot, which only a server pays: under the lobby's top bar, in automatic play at the highest bet.</summary>
internal sealed class R12JackpotShots : IShotSet
{
    public string Name => "r12-jackpot";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var game = new GameStage(options);
        game.SignInAsGuest();
        game.Office.SetExp(game.Member.UserNo, 50_000_000);
        game.Office.SetPool(PROJECT.R12, CEREMONY_JACKPOT.SUPER, 12_345_678);
        game.SetGold(50_000_000);
        game.LogInAgain();
        var play = game.EnterMachine(PROJECT.R12);
        var roulette = ((R12Controller)play.Machine).roulette;
        roulette.tmpIndex = R12Rules.JackpotWedge;
        game.ClickWhenReady("FullBet");

        // The notices of the achievements that came with the level would hide the pointer.
        game.Run(20);
        play.Force(logic => logic.matchResult.IsSpecial(ICON_TYPE.PICKBONUS) && !logic.IsFreeSpin());
        game.Hold("Spin", 0.6f);

        yield return After(() => roulette.Active, 2.65f, "count-down");
        yield return After(() => game.Sees("BUTTON/OK"), 2, "ceremony");
        yield return After(() => game.Sees(roulette.GetWinCoins().ToK()), 0.1f, "paid");

        Shot After(Func<bool> condition, float seconds, string name)
        {
            game.RunUntil(condition, 60);
            game.Run(seconds);
            return new(game, name);
        }
    }
}
