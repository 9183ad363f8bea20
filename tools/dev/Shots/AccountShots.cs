/*
 * Walks a player's account from signing in, through the settings, to the inbox, the leaderboard
 * and the winners, once for each language. SignIn, Settings and Lists drive the same stage and
 * yield only names; Screens lets the stage run for a second and pairs it with the name. They are
 * lazy, so the code after a yield runs only when the next shot is asked for. Each walk starts
 * where the one before left the stage, so their order matters.
 */
using Tovrel.Backend;
using Tovrel.Engine;
using Tovrel.Frame;
using Tovrel.Requests;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

/// <summary>Dialogs and rows keep the language they were made in, so the whole road is walked once for each.</summary>
internal sealed class AccountShots : IShotSet
{
    /// <summary>
    /// Lists derives each player's gold, tier, machine and winnings from the position here, so a
    /// new order changes the shots.
    /// </summary>
    private static readonly string[] Players =
    [
        "LuckyLucy", "황금돼지", "財神到", "Sir_Spins-a-Lot", "Marguerite777", "DuckDuckGold", "잭팟사냥꾼", "NightOwl", "小龍女", "Reels&Wheels",
        "Bartholomew", "Mango", "WWWWWWWWWWWWWWWW", "Pip", "Velvet", "Comet", "Juniper", "Tango",
    ];

    public string Name => "accounts";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        foreach (string language in new[] { "en", "ko", "zh" })
        {
            // The language goes in before the stage is built. The stage is disposed when the loop
            // moves on, so a shot has to be used before the next language is asked for.
            using var stage = new GameStage(options with { SystemLanguage = language }) { FrameSeconds = 0.05f };
            foreach (string screen in SignIn(stage).Concat(Settings(stage)).Concat(Lists(stage)))
            {
                stage.Run(1);
                yield return new Shot(stage, $"{screen}-{language}");
            }

            // The splash is taken once only, on the Korean stage, and so its name has no language
            // at the end.
            if (language != "ko")
                continue;
            var splash = stage.Add(new FirstRunSequence());
            // The inner Run makes the sequence and the outer one starts it.
            stage.Do(() => splash.Run(splash.Run()));
            stage.Run(1);
            yield return new Shot(stage, "splash");
        }
    }

    private static IEnumerable<string> SignIn(GameStage stage)
    {
        stage.ClickWhenReady("LOBBY/Start");
        yield return "sign-in";
        stage.Click("Password");
        // This address has no @, so the first shot shows the form after a malformed entry. The
        // well-formed one below gets as far as the UserNotFound message.
        stage.SubmitEmailForm("marigold.example.com", "secret1");
        yield return "email-sign-in";
        stage.SubmitEmailForm("marigold@example.com", "secret1");
        yield return "service-error";
        stage.Answer("UserNotFound");
        stage.Click("Close");
        stage.ClickWhenReady("Other mode");
        yield return "sign-up";
        stage.Click("Password");
        yield return "email-sign-up";
        stage.Click("Close");
        stage.ClickWhenReady("Other mode");
        stage.Click("Anonymous");
        stage.ClickWhenReady("TERMS/Terms");
        yield return "consent";
        stage.Click("TERMS/All");
        stage.Click("TERMS/Accept");
        stage.RunUntil(() => stage.CanClick("Nickname"));
        yield return "nickname";
        stage.Type("Nickname", "Marigold");
        stage.Click("BUTTON/OK");
        stage.AnswerGreetings();
    }

    private static IEnumerable<string> Settings(GameStage stage)
    {
        stage.OpenSettings();
        yield return "settings-guest";
        stage.Click("Change nickname");
        stage.Run(1);
        // The dialog stays open after this name, as the next one is typed into the same field.
        stage.Type("Nickname", "Admin");
        stage.Click("BUTTON/OK");
        yield return "nickname-change";
        // Holds a zero-width space: it looks like the eight letters of Marigold but has nine
        // characters.
        stage.Type("Nickname", "Mari\u200Bgold");
        stage.Click("BUTTON/OK");
        yield return "nickname-unseen";
        stage.Click("Close");
        stage.Click("Link Google");
        stage.CreateProfile("Marigold Finch", "marigold@example.com");
        // Unlinking can be offered only once the link made above is in place, hence the wait. The
        // warning is answered before the link is made again, this time with the profile that
        // already exists.
        stage.ClickWhenReady("Unlink Google");
        yield return "unlink-warning";
        stage.Answer("Notice");
        stage.ClickWhenReady("Link Google");
        yield return "profiles";
        stage.Click("Marigold Finch");
        stage.ClickWhenReady("Link Password");
        stage.SubmitEmailForm("marigold@example.com", "secret1");
        yield return "mail-sent";
        stage.Answer("Notice");
        yield return "sign-in-again";
        stage.Click("Close");
        yield return "settings-linked";
        // Opening the mailed link changes the account behind the window, so the settings are
        // closed and opened afresh before the verified state is shot.
        stage.OpenLastMail();
        stage.Click("Close");
        stage.OpenSettings();
        yield return "settings-verified";
        stage.Click("SETTINGS/Information");
        yield return "information";
        stage.Click("Close");
        stage.ClickWhenReady("Close");
    }

    private static IEnumerable<string> Lists(GameStage stage)
    {
        int me = stage.Member.UserNo;
        // Three gifts are sent here but four are received below, so the inbox must already hold
        // one of its own.
        stage.Office.SendGift(me, new Prize(ItemKind.FreeSpinTicket, 5, PROJECT.S1), "주말 이벤트 선물입니다.", "A weekend treat.");
        stage.Office.SendGift(me, new Prize(ItemKind.Lisko), "새 친구가 찾아왔습니다.", "A new friend has come to stay.");
        stage.Office.SendGift(me, new Prize(ItemKind.VipDays, 7), "점검 보상입니다.", "Thank you for your patience during the maintenance.");
        stage.ClickWhenReady("mail");
        yield return "inbox";
        for (int gift = 0; gift < 4; gift++)
        {
            stage.ClickWhenReady("BUTTON/Receive");
            stage.RunUntil(() => PopupManager.CurView != null);
            // The gold gift is known by the translated word on a label, not by its place in the
            // inbox. Its shot has to come before Answer dismisses the popup.
            if (PopupManager.CurView!.Descendants().OfType<Label>().Any(label => label.Text.Contains(KData.GetTranslation("ITEMS/Gold"))))
                yield return "gift-gold";
            stage.Answer("Notice");
        }

        yield return "inbox-empty";
        stage.Click("Close");

        PROJECT[] machines = [PROJECT.S1, PROJECT.R7, PROJECT.R11, PROJECT.S5];
        // The inner assignment sets the client's own copy, and the same value goes to the office,
        // so the two agree.
        stage.Office.SetExp(me, stage.Member.Exp = 2_500_000);
        foreach (var (index, name) in Players.Index())
        {
            // Gold falls with the position, which fixes the ranking: 9,876,543 for the first
            // player, 4,938,271 for the second.
            int player = stage.Office.AddPlayer(name, 9_876_543 / (index + 1));
            // Adding 1 skips the lowest value of the enum; the next three take turns.
            var tier = Enum.GetValues<CEREMONY_JACKPOT>()[1 + index % 3];
            // The signed-in player takes the win at index 15, so that the winners include them.
            // Its amount is 48,300 × (1 + 225 % 37) = 48,300 × 4 = 193,200, on machines[3], S5.
            // The player added for that index still counts in the ranking.
            stage.Office.RecordJackpot(index == 15 ? me : player, machines[index % 4], tier, 48_300L * (1 + index * index % 37));
        }

        stage.ClickWhenReady("Ranking");
        yield return "leaderboard";
        stage.Click("Close");
        stage.ClickWhenReady("LOBBY/Winners");
        yield return "winners";
    }
}
