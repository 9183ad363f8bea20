/*
 * Takes one player from the maintenance notice through the intro, the hall, its windows and
 * prompts, into a machine and on to practice play, then shoots the intro of a second stage in
 * developer mode. The sections share the first stage, and each begins where the one before left
 * it, so their order matters: Hall signs in, and the later ones need that player. As iterators
 * they do their work only while the shots are being read.
 */
using Tovrel.Backend;
using Tovrel.Engine;
using Tovrel.Lobby;
using Tovrel.Rules;
using Tovrel.Staging;

namespace Tovrel.Dev;

internal sealed class LobbyShots : IShotSet
{
    /// <summary>
    /// WindowsToClose is the number of Escape presses after the shots. Zero leaves the window open
    /// because the next button is inside it: the menu stays for "Menu News", and the profile for
    /// its titles, after which two presses close both.
    /// </summary>
    private static readonly (string Button, string Name, int WindowsToClose)[] Visits =
        [("menu", "menu", 0), ("Menu News", "notice", 1), ("Profile", "profile", 0), ("PROFILE/Titles", "titles", 2)];

    public string Name => "lobby";

    public IEnumerable<Shot> Screens(StageOptions options)
    {
        using var stage = new GameStage(options);
        foreach (var shot in Intro(stage).Concat(Hall(stage)).Concat(Windows(stage)).Concat(Machine(stage)).Concat(Practice(stage)))
            yield return shot;

        using var developer = new GameStage(options, developer: true);
        developer.RunUntilSeen("LOBBY/Start");
        yield return new Shot(developer, "intro-developer");
    }

    private static IEnumerable<Shot> Intro(GameStage stage)
    {
        stage.Backend.Settings.Status = 50;
        stage.RunUntilSeen("LOBBY/Maintenance");
        foreach (var shot in Settled(stage, "maintenance"))
            yield return shot;

        // The status changes before the click, because the click sends the intro on, and it should
        // no longer meet the maintenance status.
        stage.Backend.Settings.Status = 0;
        stage.Click("BUTTON/OK");
        stage.RunUntilSeen("100%");
        // Shot without Settled, whose extra second could carry the stage past the finished
        // download to the start screen.
        foreach (var shot in Shot.InEveryLanguage(stage, "download"))
            yield return shot;
        stage.RunUntilSeen("LOBBY/Start");
        foreach (var shot in Settled(stage, "intro"))
            yield return shot;
    }

    private static IEnumerable<Shot> Hall(GameStage stage)
    {
        stage.SignInAsGuest("Marigold");
        foreach (var shot in Settled(stage, "hall"))
            yield return shot;

        var machines = stage.Backend.Settings.Machines;
        machines["S1"] = new MachineSettings { Category = "Exp1" };
        // Each pair of machines shares one settings object, so a change made through one key would
        // show under the other as well.
        machines["S2"] = machines["R2"] = new MachineSettings { Level = 90 };
        machines["S3"] = machines["R3"] = new MachineSettings { Open = false };
        stage.Office.SetExp(stage.Member.UserNo, 7_654_321);
        stage.Office.SetGold(stage.Member.UserNo, 128_450_300);
        stage.Office.Wear(stage.Member.UserNo, ItemKind.Lisko);
        stage.Give(new Prize(ItemKind.VipDays, 30));
        stage.Do(() => stage.Lobby.Display_Notice("Marigold has won the GRAND jackpot of 5,000,000 gold!"));
        stage.Run(5);
        yield return new Shot(stage, "notification");
        stage.Run(30);
        foreach (var shot in Settled(stage, "hall-vip"))
            yield return shot;
        // Clears the special settings before logging in again, so that the wide and narrow halls,
        // and later the visit to S1, start from the ordinary ones.
        machines.Clear();
        stage.LogInAgain();
        stage.Run(30);
        foreach (var (width, height, name) in new[] { (1280, 960, "4x3"), (1680, 720, "21x9") })
        {
            // The size is put back after each shot, so the second shape and the sections that
            // follow do not inherit the one before.
            var before = Screen.PixelSize;
            stage.Resize(width, height);
            // Only the 1680-wide screen is scrolled, by 5. The 1280-wide one gets a wheel move of
            // zero.
            stage.Wheel(stage.Find<ProjectDisplay>("S1"), width > 1280 ? 5 : 0);
            stage.Run(1);
            yield return new Shot(stage, $"hall-{name}");
            stage.Resize(before.Width, before.Height);
        }
    }

    private static IEnumerable<Shot> Windows(GameStage stage)
    {
        foreach (var (button, name, windowsToClose) in Visits)
        {
            stage.Click(button);
            foreach (var shot in Settled(stage, name))
                yield return shot;
            for (int window = 0; window < windowsToClose; window++)
                stage.Press(Key.Escape);
        }

        foreach (var shot in Prompts(stage))
            yield return shot;
    }

    /// <summary>A prompt keeps the language that it was opened in, so each is opened three times.</summary>
    private static IEnumerable<Shot> Prompts(GameStage stage)
    {
        (string Name, Action Open)[] prompts =
        [
            ("season-winner", () => stage.Lobby.PopupSeasonWinner(12_500_000, null)),
            ("download-prompt", () => ProjectDisplay.Btn_Ok(PROJECT.S1)),
            ("practice-prompt", stage.Lobby.Btn_TutorialGame),
            ("link-prompt", LobbyManager.Btn_PrivacyPolicy),
            ("link-failed", () => WithoutBrowser(stage, LobbyManager.Btn_Homepage)),
            ("mail-failed", () => WithoutBrowser(stage, () => Links.OpenMail("support@tovrel.invalid"))),
            ("leave-prompt", stage.Lobby.Popup_GotoLobby),
            ("quit-prompt", stage.Lobby.Popup_GameQuit),
        ];
        foreach (var (name, open) in prompts)
        {
            // The opening action is run again for each language, and the loop body closes the
            // prompt after its shot, so the next opening finds none in the way.
            foreach (var shot in Shot.InEveryLanguage(stage, name, () => stage.Do(open)))
            {
                stage.Run(1);
                yield return shot;
                // Cancel is preferred, since OK could accept the download, the leaving or the
                // quitting and lose the stage for later shots. OK serves the messages that have no
                // Cancel.
                stage.ClickWhenReady(stage.Sees("BUTTON/Cancel") ? "BUTTON/Cancel" : "BUTTON/OK");
                stage.Run(1);
            }
        }
    }

    /// <summary>
    /// Links fail only while the action itself runs, so it has to reach the platform before it
    /// returns. An opening put off until later would find links working again.
    /// </summary>
    private static void WithoutBrowser(GameStage stage, Action open)
    {
        stage.Platform.OpensLinks = false;
        open();
        stage.Platform.OpensLinks = true;
    }

    private static IEnumerable<Shot> Machine(GameStage stage)
    {
        stage.ClickBanner(PROJECT.S1);
        stage.ClickWhenReady("BUTTON/OK");
        // Waits for an alpha of exactly 1, so the loading screen is not caught half faded in.
        stage.RunUntil(() => stage.Find<BundleLoading>() is { Active: true, Alpha: 1 });
        yield return new Shot(stage, "loading");
        stage.WaitForMachine();
        foreach (var shot in Settled(stage, "machine"))
            yield return shot;
    }

    private static IEnumerable<Shot> Practice(GameStage stage)
    {
        // Starts inside the machine that the section before has entered, and reaches practice
        // through the menu there.
        stage.Click("menu");
        stage.ClickWhenReady("Menu Practice");
        stage.ClickWhenReady("BUTTON/OK");
        stage.RunUntilSeen("LOBBY/PracticeHint");
        foreach (var shot in Settled(stage, "practice"))
            yield return shot;
    }

    /// <summary>
    /// Has no yield of its own, so the second passes as soon as it is called, before a shot is
    /// asked for. It is therefore called right where its shots are read.
    /// </summary>
    private static IEnumerable<Shot> Settled(GameStage stage, string name)
    {
        stage.Run(1);
        return Shot.InEveryLanguage(stage, name);
    }
}
