/*
 * Plays every window in its table against Space, Enter and Escape and compares what became of it
 * with an expected word. The theory finds a window's recipe by name: one delegate brings a new
 * stage to the starting place, one opens the window, and one reads the outcome after a settling
 * time. Each key gets a stage of its own, so no key meets the traces of another. The theory also
 * checks that the key brought up no new question, sent no spin and left the window beneath alone.
 * A second test checks the order of layers on a bare stage.
 */
using Tovrel.Economy;
using Tovrel.Machines;

namespace Tovrel.Lobby.Tests;

/// <summary>
/// One rule for the keys of every message and window, played in the whole game: Space and Enter press the top one's first button,
/// Escape its close or back button, and nothing that lies under it is reached.
/// </summary>
public sealed class WindowKeyTests
{
    /// <summary>
    /// The outcome words are shared by the table's result delegates and the theory's rows, so both
    /// sides compare the same strings.
    /// </summary>
    private const string Stays = "stays";
    private const string Closes = "closes";
    private const string Cancels = "cancels";
    private const string Confirms = "confirms";

    /// <summary>
    /// The order is part of the test: outcomes are collected in it and then compared with the row's
    /// space, enter and escape.
    /// </summary>
    private static readonly Key[] Keys = [Key.Space, Key.Enter, Key.Escape];

    /// <summary>
    /// The names must match those in the theory's rows, as a row without an entry fails at the
    /// lookup and an entry without a row is not played. The results tell different endings apart:
    /// the lobby's question counts as confirmed only if a link was opened. The gift message returns
    /// "kept", a word that no row expects, when its dialog is gone but its item is still listed.
    /// </summary>
    private static readonly Dictionary<string, Window> Windows = new()
    {
        ["the welcome notice"] = new(InLobbyAfterNickname, stage => stage.RunUntil(() => NoticeReady(stage)),
            IsUp(stage => stage.Lobby.popupNotice)),
        ["the inbox's gift message"] = new(InLobby, OpenGiftMessage,
            stage => Dialog(stage) ? Stays : stage.All<MessageBoxItem>().Any() ? "kept" : Closes,
            Under: stage => stage.All<MessageBoxLayer>().Any()),
        ["the day's first attendance card, at its reward"] = new(InLobbyAfterNickname, WaitForTheCardsReward,
            IsUp(stage => stage.All<ContinuousAttendanceLayer>().FirstOrDefault()), Settle: 0.3f),
        ["a lobby window"] = new(InLobby, stage => stage.ClickWhenReady("Inventory"),
            IsUp(stage => stage.All<InventoryManager>().FirstOrDefault())),
        ["the reward over a window"] = new(InLobby, OpenAdReward, IsUp(stage => stage.All<RewardPopup>().FirstOrDefault()),
            Under: stage => stage.All<DailyRoulette>().Any()),
        ["the lobby's menu"] = new(InLobby, stage => stage.ClickWhenReady("menu"), stage => stage.CanClick("Menu Quit") ? Stays : Closes),
        ["a question of the lobby"] = new(InLobby, AskForADocument,
            stage => Dialog(stage) ? Stays : stage.Platform.OpenedLinks.Count > 0 ? Confirms : Cancels),
        ["the question whether to quit"] = new(InLobby, AskToQuit, AnswerToTheQuestionToQuit, Settle: 3),
        ["the question whether to quit, as it opens"] = new(InLobby, BeginToAskToQuit, AnswerToTheQuestionToQuit, Settle: 3),
        ["a machine's help"] = new(InMachine, stage => stage.ClickWhenReady("Pays"),
            IsUp(stage => stage.All<PopupHelp>().FirstOrDefault())),
        ["a machine's bet picker"] = new(InMachine, stage => stage.ClickWhenReady("BetPicker"),
            stage => stage.CanClick("Spin") ? Closes : Stays),
        ["a machine's message"] = new(InMachineWithoutGold, WaitForTheOutOfGoldNotice, stage => stage.Sees(NoGold) ? Stays : Closes),
        ["a machine's question whether to leave"] = new(InMachine, AskToLeave, stage =>
            !stage.Lobby.IsSceneState(SCENESTATE.INGAME) ? Confirms : Asks(stage, LCode.PopupGotoLobby) ? Stays : Cancels),
        ["a win ceremony"] = new(InMachine, PlayToTheCeremony, stage => Offers(stage, "CeremonyWin") ? Stays : Closes),
        ["the total of free spins"] = new(InMachine, PlayToTheFreeSpinTotal,
            stage => Offers(stage, "PopupCongratulations") ? Stays : Closes),
    };

    /// <summary>
    /// Looked up at each use, so that the static table can refer to it before any stage exists.
    /// </summary>
    private static string NoGold => Localization.GetString(LCode.NoGold, codeSkip: true);

    /// <summary>
    /// The three words stand for Space, Enter and Escape in turn. The question whether to quit is
    /// the row where Space and Enter differ: Enter confirms it, while Space leaves it open. The
    /// same question caught while it opens expects "stays" three times, because its keys arrive too
    /// early.
    /// </summary>
    [Theory]
    [InlineData("the welcome notice", Closes, Closes, Closes)]
    [InlineData("the inbox's gift message", Closes, Closes, Closes)]
    [InlineData("the day's first attendance card, at its reward", Stays, Stays, Stays)]
    [InlineData("a lobby window", Stays, Stays, Closes)]
    [InlineData("the reward over a window", Closes, Closes, Closes)]
    [InlineData("the lobby's menu", Stays, Stays, Closes)]
    [InlineData("a question of the lobby", Confirms, Confirms, Cancels)]
    [InlineData("the question whether to quit", Stays, Confirms, Cancels)]
    [InlineData("the question whether to quit, as it opens", Stays, Stays, Stays)]
    [InlineData("a machine's help", Stays, Stays, Closes)]
    [InlineData("a machine's bet picker", Stays, Stays, Closes)]
    [InlineData("a machine's message", Closes, Closes, Closes)]
    [InlineData("a machine's question whether to leave", Confirms, Confirms, Cancels)]
    [InlineData("a win ceremony", Closes, Closes, Stays)]
    [InlineData("the total of free spins", Closes, Closes, Stays)]
    public void SpaceAndEnterPressTheFirstButtonAndEscapeTheCloseOfTheTopWindowAlone(string kind, string space, string enter, string escape)
    {
        var window = Windows[kind];
        var done = new List<string>();
        foreach (var key in Keys)
        {
            using var stage = new GameStage(developer: true) { FrameSeconds = 0.05f };
            // Attached before the start, so its paths include the requests made on the way to the
            // window.
            var wire = new Wire(stage);
            window.Start(stage);
            window.Open(stage);
            // Some kinds are themselves one of these questions, so only a question that was absent
            // before the key counts as a failure.
            bool quitAsked = Asks(stage, LCode.PopupQuitGame), leaveAsked = Asks(stage, LCode.PopupGotoLobby);
            // A win ceremony is reached by a spin, which is sent before the key. Skipping the
            // paths counted here leaves just what the key caused.
            int sent = wire.Paths.Count;

            stage.Press(key);
            // The outcome and the checks after it read the stage as it stands at the end of this
            // wait, so a window needs a settling time that covers its closing.
            stage.Run(window.Settle);

            done.Add(window.Result(stage));
            Assert.False(!quitAsked && Asks(stage, LCode.PopupQuitGame), $"{key} on {kind} asked to quit.");
            Assert.False(!leaveAsked && Asks(stage, LCode.PopupGotoLobby), $"{key} on {kind} asked to leave the machine.");
            Assert.DoesNotContain(wire.Paths.Skip(sent), path => path.StartsWith("/sc/s01n"));
            // A kind without a window beneath it has no such check and passes.
            Assert.True(window.Under?.Invoke(stage) ?? true, $"{key} on {kind} reached the window under it.");
        }

        // Compared once after the loop, so a failure shows the outcomes of the three keys side by
        // side.
        Assert.Equal([space, enter, escape], done);
    }

    /// <summary>A branch lifted out of a window into a layer of its own lies in front of all of that window, its later parts too.</summary>
    [Fact]
    public void ABranchLiftedIntoALayerOfItsOwnTakesTheKeysBeforeTheWindowThatItLeft()
    {
        using var stage = new Stage();
        var pressed = new List<string>();
        var window = stage.Add(new SceneObject { Stretch = Axes.Both, Layer = Layers.Windows });
        // The later branch is added last but stays in the window's own layer. If the order of
        // adding alone decided, it would take the key instead of the lifted one.
        stage.Do(() =>
        {
            Keyed(window, "window");
            Keyed(window.Add(new SceneObject { Stretch = Axes.Both, Layer = Layers.Windows }), "lifted");
            Keyed(window.Add(new SceneObject { Stretch = Axes.Both }), "later");
        });

        stage.Press(Key.Enter);

        // The exact list also shows that one press reaches one handler and goes no further.
        Assert.Equal(["lifted"], pressed);

        // Gives the node a button of its own as its first, so whichever node takes Enter writes
        // its name into the shared list.
        void Keyed(SceneObject node, string name) =>
            node.Attach(new WindowKeys()).First = node.Add(new TextButton(name, clicked: () => pressed.Add(name)));
    }

    private static void InLobby(GameStage stage) => stage.SignInAsGuest();

    /// <summary>As a new player who has just chosen a nickname: the greetings are still to come.</summary>
    private static void InLobbyAfterNickname(GameStage stage)
    {
        // Stops short of a full sign-in, because the nickname has to be typed here. The method
        // ends on the click and does not wait for the lobby, which is left to the opening step.
        stage.StartAsGuest();
        stage.RunUntil(() => stage.CanClick("Nickname"));
        stage.Type("Nickname", "Ada");
        stage.ClickWhenReady("BUTTON/OK");
    }

    private static void InMachine(GameStage stage)
    {
        stage.SignInAsGuest();
        stage.EnterMachine(PROJECT.S1);
    }

    private static void InMachineWithoutGold(GameStage stage)
    {
        InMachine(stage);
        // Emptied only once the machine is entered, so that the next spin finds no stake and
        // brings the notice.
        stage.SetGold(0);
    }

    /// <summary>
    /// A notice that is null, no longer live or still fading gives false. The button is checked as
    /// well, since a visible notice need not be clickable yet.
    /// </summary>
    private static bool NoticeReady(GameStage stage) =>
        stage.Lobby.popupNotice is { IsLive: true, Alpha: 1 } && stage.CanClick("BUTTON/OK");

    private static void WaitForTheCardsReward(GameStage stage)
    {
        // The welcome notice comes before the card, so it has to be answered first. The text about
        // the received reward then marks the moment that this kind is about.
        stage.RunUntil(() => NoticeReady(stage));
        stage.Click("BUTTON/OK");
        stage.RunUntil(() => stage.All<ContinuousAttendanceLayer>().Any() && stage.Sees("You received"));
    }

    private static void OpenGiftMessage(GameStage stage)
    {
        stage.Click("mail");
        stage.ClickWhenReady("BUTTON/Receive");
        // The message box stays open beneath this dialog, and the table's check for the lower
        // window relies on that.
        stage.RunUntil(() => Dialog(stage) && stage.CanClick("BUTTON/OK"));
    }

    private static void OpenAdReward(GameStage stage)
    {
        stage.ClickWhenReady("Roulette");
        stage.ClickWhenReady("Ad");
        stage.RunUntil(() => stage.All<RewardPopup>().Any() && stage.CanClick("BUTTON/Receive"));
    }

    private static void AskForADocument(GameStage stage)
    {
        // Asks through the link code directly, without a button of the lobby. Confirming leaves an
        // entry in the opened links, which is how the result tells it from cancelling.
        stage.Do(() => Links.OfferDocument("TermsOfUse", "terms"));
        stage.RunUntil(() => Dialog(stage) && stage.CanClick("BUTTON/Cancel"));
    }

    private static void AskToQuit(GameStage stage)
    {
        // With no window open, Escape itself raises the question. In the Escape case the key is
        // therefore pressed twice: once to ask and once to cancel.
        stage.Press(Key.Escape);
        WaitForTheOverlay(stage, () => Asks(stage, LCode.PopupQuitGame));
    }

    private static void BeginToAskToQuit(GameStage stage)
    {
        stage.Press(Key.Escape);
        // Leaves out the extra wait of the method above, so the tested key falls into the opening
        // spring and must do nothing.
        stage.RunUntil(() => Asks(stage, LCode.PopupQuitGame));
    }

    private static void AskToLeave(GameStage stage)
    {
        // Inside a machine the same key asks whether to leave for the lobby.
        stage.Press(Key.Escape);
        WaitForTheOverlay(stage, () => Asks(stage, LCode.PopupGotoLobby));
    }

    private static void WaitForTheOutOfGoldNotice(GameStage stage)
    {
        stage.ClickWhenReady("Spin");
        WaitForTheOverlay(stage, () => stage.Sees(NoGold));
    }

    private static void PlayToTheCeremony(GameStage stage)
    {
        var play = new MachineStage(stage, stage.Find<GameManager>());
        // A ceremony needs a large win, here 150 times the bet: a bet of 1,000 coins would ask for
        // 150,000. The long literal keeps the product in 64 bits.
        long enough = 150L * play.Machine.BetCoins;
        // Results with special matches are passed over, so that no free spins come in place of the
        // ceremony.
        play.Force(logic => logic.matchResult is { matchedSpecial.Count: 0 } found && found.GetCoin() >= enough);
        play.Spin();
        stage.RunUntil(() => Offers(stage, "CeremonyWin"));
    }

    private static void PlayToTheFreeSpinTotal(GameStage stage)
    {
        var play = new MachineStage(stage, stage.Find<GameManager>());
        // Picks a spin that grants five free spins and has no winning line.
        play.Force(logic => logic.matchResult is { FreeSpins: 5, CountMatchLine: 0, matchedSpecial.Count: 1 });
        play.ForceNothing(5, REEL_TYPE.f92);
        play.Spin();
        // The condition has a side effect: whenever the spin button is ready it spins again, which
        // carries the play on until the total appears.
        play.PlayUntil(() =>
        {
            if (stage.CanClick("Spin"))
                play.Spin();
            return stage.All<PopupCongratulations>().Any();
        });
        // The popup exists before its button can be clicked, hence the second wait.
        stage.RunUntil(() => Offers(stage, "PopupCongratulations"));
    }

    /// <summary>The overlay's message opens with a spring of a second, and takes no key before it has.</summary>
    private static void WaitForTheOverlay(GameStage stage, Func<bool> shown)
    {
        stage.RunUntil(shown);
        stage.Run(1.1f);
    }

    /// <summary>
    /// A quit app counts as confirmed whatever is still on the screen.
    /// </summary>
    private static string AnswerToTheQuestionToQuit(GameStage stage) =>
        stage.App.HasQuit ? Confirms : Asks(stage, LCode.PopupQuitGame) ? Stays : Cancels;

    /// <summary>
    /// A popup that has begun to close no longer counts, and neither does having none.
    /// </summary>
    private static bool Dialog(GameStage stage) => PopupManager.CurView is { IsClosingAct: false };

    /// <summary>
    /// Recognises a question by its localised text, whichever object shows it.
    /// </summary>
    private static bool Asks(GameStage stage, LCode question) => stage.Sees(Localization.GetString(question, codeSkip: true));

    /// <summary>Whether a popup of that type shows its OK.</summary>
    private static bool Offers(GameStage stage, string popup) =>
        stage.All<SceneObject>().Any(node => node.GetType().Name == popup && node.Descendants().OfType<TextButton>().Any(stage.CanClick));

    /// <summary>
    /// Both a missing window and one that is no longer live count as closed.
    /// </summary>
    private static Func<GameStage, string> IsUp(Func<GameStage, SceneObject?> window) =>
        stage => window(stage) is { IsLive: true } ? Stays : Closes;

    /// <summary>A kind of window: how to get there, how to open it, and what became of it.</summary>
    private sealed record Window(
        Action<GameStage> Start,
        Action<GameStage> Open,
        Func<GameStage, string> Result,
        Func<GameStage, bool>? Under = null,
        float Settle = 1.5f);
}
