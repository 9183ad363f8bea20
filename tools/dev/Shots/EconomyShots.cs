/*
 * Walks the store, the daily rewards, the goals and the offer made when the gold runs out, in each
 * of three languages. The four walks share one stage and run lazily in that order, yielding the
 * name of each screen for Screens to pair with the stage. After does most of the work: it waits
 * for a button, clicks it and lets time pass. A window left open by one step would stand in the
 * way of the next, so the closing clicks matter as much as the shots.
 */
using Tovrel.Backend;
using Tovrel.Economy;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>The economy's windows. They are worded as they open, so each language has a walk of its own.</summary>
internal sealed class EconomyShots : IShotSet
{
    public string Name => "economy";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko"), (Language.Chinese, "zh") })
        {
            // A fresh stage for each language, so that purchases and rewards already taken in one
            // walk are on offer again in the next.
            using var stage = new GameStage(options);
            stage.SignInAsGuest();
            stage.Do(() => Translations.Language = language);
            foreach (string name in Store(stage).Concat(DailyRewards(stage)).Concat(Goals(stage)).Concat(OutOfGold(stage)))
                yield return new Shot(stage, $"{name}-{code}");
        }
    }

    /// <summary>
    /// Hands the name back so that a click and its shot fit in one yield: the argument is worked
    /// out first, so the time has passed before the shot is taken. Steps without a shot leave the
    /// name empty and drop the result.
    /// </summary>
    private static string After(Stage stage, string click, float seconds, string name = "")
    {
        stage.ClickWhenReady(click);
        stage.Run(seconds);
        return name;
    }

    private static IEnumerable<string> Store(GameStage stage)
    {
        yield return After(stage, "Store", 1, "store");
        yield return After(stage, "kpv_qrd_vip30days", 1, "purchase");
        yield return After(stage, "Buy", 1.4f, "reward");
        After(stage, "BUTTON/Receive", 1);
        yield return After(stage, "Zevrin", 1, "avatar");
        After(stage, "Buy", 1);
        yield return After(stage, "BUTTON/Receive", 0.8f, "notice");
        After(stage, "Close", 6);
        foreach (var page in new[] { StoreType.InAppStore, StoreType.GoldStore, StoreType.GameStore })
        {
            // Each page is opened directly by its number, which also goes into the shot's name.
            stage.Do(() => stage.Lobby.windowLayer.Add(new StoreManager()).Open((int)page));
            stage.Run(1);
            yield return $"store-page-{(int)page}";
            After(stage, "Close", 1);
        }

        var notices = stage.Lobby.notificationTopDownLayer;
        // A tuple assignment stores from left to right: the layer is switched off, the test flag
        // set, and the layer switched on again with the flag already in place. The order must
        // stay.
        stage.Do(() => (notices.Active, notices.isEnableTest, notices.Active) = (false, true, true));
        stage.Run(1);
        yield return "sample-notice";
        stage.Run(5);
    }

    private static IEnumerable<string> DailyRewards(GameStage stage)
    {
        yield return After(stage, "Attendance", 3, "attendance");
        After(stage, "Close", 1);
        yield return After(stage, "MiniGames", 1, "mini-games");
        yield return After(stage, "buffalo", 1.2f, "stampede");
        After(stage, "Buffalo 1", 2);
        yield return After(stage, "Buffalo 6", 1.2f, "pick");
        After(stage, "Close", 5);
        yield return After(stage, "Roulette", 1, "roulette");
        stage.Click("ROULETTE/Spin");
        // The launch must have been heard and pick_open must be the latest sound, so a pick_open
        // from before the launch does not end the wait. Contains also comes first to keep `[^1]`
        // from an empty list.
        stage.RunUntil(() => stage.Sounds.Contains("sounds/wheel_launch") && stage.Sounds[^1] == "sounds/pick_open");
        stage.Run(0.2f);
        yield return "roulette-won";
        After(stage, "BUTTON/Receive", 1);
        yield return After(stage, "Ad", 2, "ad");
        After(stage, "BUTTON/Receive", 1);
        After(stage, "Close", 8);
    }

    private static IEnumerable<string> Goals(GameStage stage)
    {
        yield return After(stage, "Mission", 1, "mission");
        After(stage, "Close", 1);
        yield return After(stage, "Achievements", 2, "achievements");
        After(stage, "Close", 1);
        // Given in two batches, so that the grand jackpot is shot while the collection is still
        // incomplete: 64 pearls now and 36 after it, 100 in all.
        stage.Give(new(ItemKind.Emerald, 3), new(ItemKind.Sapphire, 3), new(ItemKind.Ruby, 2), new(ItemKind.Pearl, 64));
        yield return After(stage, "GrandJackpot", 1.5f, "grand-jackpot");
        After(stage, "Close", 1);
        stage.Give(
            new(ItemKind.Topaz, 3), new(ItemKind.Ruby), new(ItemKind.Opal, 3), new(ItemKind.Pearl, 36), new(ItemKind.Diamond, 2),
            new(ItemKind.FreeSpinTicket, 10, PROJECT.R6, 1));
        After(stage, "Achievements", 2);
        After(stage, "BUTTON/Receive", 1);
        // The season winner comes up on the second reward received, so the one before it is taken
        // without a shot.
        yield return After(stage, "BUTTON/Receive", 1.5f, "season-winner");
        After(stage, "BUTTON/OK", 1);
        After(stage, "Close", 5);
        After(stage, "GrandJackpot", 1);
        yield return After(stage, "GRAND/History", 1.5f, "history");
        After(stage, "Close", 1);
        After(stage, "Inventory", 2);
        yield return After(stage, "Zevrin", 2, "inventory");
        After(stage, "Close", 1);
    }

    private static IEnumerable<string> OutOfGold(GameStage stage)
    {
        stage.Lobby.scenarioEnable = true;
        var machine = stage.EnterMachine(PROJECT.S1);
        // Exactly one bet is left, so the spin spends it all. The spin is forced to win nothing,
        // as a win would refill the balance and the bonus chance would not be offered.
        stage.SetGold(machine.Machine.BetCoins);
        machine.ForceNothing();
        machine.Spin();
        stage.RunUntil(() => stage.All<BonusChance>().Any());
        stage.Run(1);
        yield return "bonus-chance";
        yield return After(stage, "Box 0", 1.7f, "bonus-chance-won");
    }
}
