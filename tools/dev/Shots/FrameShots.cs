/*
 * Shoots what surrounds the reels, using S1 alone as the host. The bar comes first, then its
 * menus, the win and jackpot ceremonies, the free-spin banner and the messages. Ceremonies are
 * started directly on the shared manager instead of being won by a spin. All steps use one stage,
 * so each has to leave it clear for the next; only the last message is left standing.
 */
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>What every machine shares: the bar's menus, the ceremonies, the messages and the developer panel.</summary>
internal sealed class FrameShots : IShotSet
{
    public string Name => "frame";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var play = MachineStage.Alone(PROJECT.S1, options, developer: true);
        var (stage, host) = (play.Stage, SharedManager.Instance!);
        foreach (var shot in Shot.InEveryLanguage(stage, "bar"))
            yield return shot;

        host.member.Level = 25;
        foreach (var (button, name) in new[] { ("BetPicker", "bets"), ("Auto", "auto"), ("DEV", "developer") })
        {
            stage.Click(button);
            stage.Run(0.5f);
            yield return new(stage, name);
            // The developer panel is closed by its own button; the two menus close on a click at a
            // point outside them.
            if (name == "developer")
                stage.Click(stage.Find<CloseButton>());
            else
                stage.Click(new System.Numerics.Vector2(-500, -300));
        }

        foreach (var (level, times) in new[] { ("big", 100), ("mega", 250), ("super", 500), ("epic", 1000) })
        {
            // The coins are a multiple of the bet at index 5, so "big" is a win of 100 bets. The
            // ceremony is only started here: it is shot 2.6 seconds in and then run to its end, or
            // the next would begin on top of it.
            var ceremony = host.Run(host.DoCoinEvent(5, times * SharedManager.GetBettingCoins(5), isAuto: true));
            yield return After(stage, 2.6f, $"win-{level}");
            stage.RunUntil(() => ceremony.IsDone);
        }

        // BASE is left out, so only the other tiers have a ceremony shot.
        foreach (var tier in Enum.GetValues<CEREMONY_JACKPOT>().Where(tier => tier != CEREMONY_JACKPOT.BASE))
        {
            var ceremony = host.Run(host.DoJackPotEvent(tier, 1_250_000, isAuto: true));
            yield return After(stage, 2.6f, $"jackpot-{tier.ToString().ToLowerInvariant()}");
            stage.RunUntil(() => ceremony.IsDone);
        }

        var banner = host.Run(host.DoFreespinEvent(10));
        yield return After(stage, 4, "free-spins");
        stage.RunUntil(() => banner.IsDone);

        // A spin that loses the last of the gold: the notice comes over a result line that the spin's end has cleared.
        foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko"), (Language.Chinese, "zh") })
        {
            stage.Do(() => Translations.Language = language);
            // One bet exactly: the spin takes it and, forced to win nothing, leaves zero.
            play.Machine.Credits = play.Machine.BetCoins;
            play.ForceNothing();
            play.Spin();
            stage.RunUntilSeen("MESSAGE/NoGold");
            yield return After(stage, 1.2f, $"no-gold-{code}");
            stage.Click("BUTTON/OK");
            // Input stays blocked for a while after the notice closes, and the next language's
            // spin needs it free.
            stage.RunUntil(() => !NetLayer.InputKeyBlock);
        }

        // The loop ends in Chinese, so the language is put back for the last two shots.
        stage.Do(() => Translations.Language = Language.English);
        stage.Press(Key.Escape);
        yield return After(stage, 1.2f, "quit");
        stage.Click("BUTTON/Cancel");
        host.popupMessage.ShowLoading(1, warning: true);
        yield return After(stage, 1, "slow-server");
    }

    private static Shot After(Stage stage, float seconds, string name)
    {
        stage.Run(seconds);
        return new(stage, name);
    }
}
