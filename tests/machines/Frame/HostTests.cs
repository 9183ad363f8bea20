/*
 * Tests the frame around a single machine: win ceremonies, message dialogs, the message overlay
 * with its loading cover, the back key and the camera. Ceremonies and waits are coroutines that
 * run on the Host and are timed by how long the stage runs until they are done. Messages come by
 * two routes, PopupManager's dialogs and the overlay in Host.popupMessage, so tests check for
 * both. The long theory passes a script name to Play, whose callbacks write to a shared log; the
 * joined log must equal the expected text, so the order of events counts as much as the events.
 */
namespace Tovrel.Machines.Tests;

public sealed class HostTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees messages, sounds or forced
    /// spins left by another, and Dispose closes the stage after it.
    /// </summary>
    private readonly MachineStage play = MachineStage.Alone(PROJECT.S1);

    private Stage Stage => play.Stage;

    private static SharedManager Host => SharedManager.Instance!;

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Both limits must be met. At a bet of 1000 the levels start at 100, 250 and 500 times the
    /// bet; at a bet of 50 a win of 9,999 is almost 200 times the bet and still BASE, as it is
    /// under 10,000. The last win does not fit an int, so wins are long.
    /// </summary>
    [Fact]
    public void A_ceremony_needs_both_a_multiple_of_the_bet_and_ten_thousand_gold()
    {
        (int Bet, long Win, CEREMONYWIN Level)[] cases =
        [
            (1000, 99_999, CEREMONYWIN.BASE), (1000, 100_000, CEREMONYWIN.BIG), (1000, 250_000, CEREMONYWIN.MEGA),
            (1000, 500_000, CEREMONYWIN.SUPER), (50, 9_999, CEREMONYWIN.BASE), (50, 10_000, CEREMONYWIN.BIG),
            (5_000_000, 5_000_000_000, CEREMONYWIN.EPIC),
        ];
        Assert.All(cases, row => Assert.Equal(row.Level, SharedManager.GetCoinEvent(row.Bet, row.Win)));
    }

    [Fact]
    public void Ceremonies_close_by_themselves_in_automatic_play_also_when_opened_during_the_tail_of_the_last()
    {
        // Lasts returns as soon as the coroutine is done and the next ceremony starts right then,
        // with no pause in between, which is how each later one opens during the tail of the one
        // before. The first two wins differ by a factor of 50,000 but must take the same 5.4
        // seconds.
        Assert.Equal(5.4, Lasts(Host.DoCoinEvent(1, 5_000_000_000, isAuto: true)), 0.15);
        Assert.Equal(5.4, Lasts(Host.DoCoinEvent(1, 100_000, isAuto: true)), 0.15);
        Assert.Equal(4.65, Lasts(Host.DoJackPotEvent(CEREMONY_JACKPOT.MINI, 100_000, isAuto: true)), 0.15);
        Assert.Equal(6.5, Lasts(Host.DoFreespinEvent(7)), 0.15);
        Assert.Equal(8, Lasts(play.Scene.Popups.Add(new PopupCongratulations(play.Machine.Definition)).Open(100_000, isAuto: true)), 0.15);
    }

    [Fact]
    public void Ok_during_the_count_jumps_to_the_win()
    {
        var ceremony = Host.Run(Host.DoCoinEvent(1, 123_456, isAuto: false));

        Stage.ClickWhenReady("BUTTON/OK");

        // The full amount must be visible straight after the click, without running the stage
        // further; the ceremony then needs only about 1.5 seconds to end.
        Assert.True(Stage.Sees("123,456"));
        Assert.Equal(1.5, Stage.RunUntil(() => ceremony.IsDone), 0.15);
    }

    /// <summary>
    /// The first row presses at 3.6 s, when the coin count is over and the amount is already on
    /// view; the second presses a jackpot at 1.5 s, where the amount must not appear. Neither press
    /// may ring the till.
    /// </summary>
    [Theory]
    [InlineData(false, 3.6f, true, false)]
    [InlineData(true, 1.5f, false, false)]
    public void Ok_after_the_count_or_on_a_jackpot_shows_no_jump_and_rings_no_till(bool jackpot, float pressAt, bool shown, bool rings)
    {
        var ceremony = Host.Run(jackpot
            ? Host.DoJackPotEvent(CEREMONY_JACKPOT.MINOR, 123_456, isAuto: false)
            : Host.DoCoinEvent(1, 123_456, isAuto: false));
        Stage.Run(pressAt);
        // Clearing just before the click leaves only sounds that start with or after it, so a till
        // ring from the count itself cannot be mistaken for one caused by OK.
        Stage.Sounds.Clear();

        Stage.Click("BUTTON/OK");
        Stage.Run(0.1f);

        Assert.Equal((shown, rings), (Stage.Sees("123,456"), Stage.Sounds.Contains("sounds/till_ring")));
        Stage.RunUntil(() => ceremony.IsDone, 3);
    }

    [Fact]
    public void A_message_that_closes_by_itself_offers_no_button_and_runs_its_action_once()
    {
        int ran = 0;
        // The two actions add different amounts so that one number tells them apart: 1 means OK's
        // action ran once, 2 that it ran twice, 10 that Cancel's ran and 11 that both did.
        Host.Popup_Message("", "Soon gone", () => ran++, () => ran += 10, "", autoCloseSec: 3);
        Stage.Run(1.2f);
        Assert.False(Stage.CanClick("BUTTON/OK") || Stage.CanClick("BUTTON/Cancel"));
        Stage.Press(Key.Enter);
        Stage.Press(Key.Escape);

        // The 1.2 seconds run before the key presses are added back, so the 3 seconds count from
        // the opening. A key that had answered the message would make this sum too short.
        Assert.Equal(3, Stage.RunUntil(() => ran > 0) + 1.2f, 0.05);
        Stage.RunUntil(() => !Host.popupMessage.HasMessage, 0.5f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_message_that_the_busy_overlay_drops_is_not_waited_for()
    {
        // The loading cover has to be up before the message is asked for, as it is what makes the
        // overlay drop the message. The coroutine must then end in no time at all, or its caller
        // would wait for an answer nobody can give.
        Host.popupMessage.ShowLoading();

        Assert.Equal(0, Lasts(GameManager.PopupMessageCoroutine("", "Lost")));
        Assert.False(Stage.Sees("Lost") || NetLayer.InputKeyBlock);
    }

    [Fact]
    public void The_overlay_runs_an_action_once_and_still_closes_after_a_close_while_hidden()
    {
        int pressed = 0;
        // Closes the overlay while nothing is shown; the message opened next must still open,
        // answer and close as usual.
        Host.popupMessage.Close();
        Host.Popup_Message("", "Hello", () => pressed++);

        Stage.Press(Key.Enter);
        Stage.Run(1.1f);
        // The Enter pressed right after opening is neither acted on nor saved up for later: the
        // count is still 0 after 1.1 seconds. The three presses that follow then make it 1, not 2
        // or 3.
        Assert.Equal(0, pressed);
        Stage.Press(Key.Escape);
        Stage.Press(Key.Enter);
        Stage.Press(Key.Enter);
        Stage.Run(0.3f);

        Assert.Equal((1, false), (pressed, NetLayer.InputKeyBlock));
    }

    [Fact]
    public void A_new_dialog_replaces_the_open_one_unanswered_or_waits_for_it()
    {
        var answers = new List<string>();
        // "second" replaces "first", whose actions never run, while "third" waits behind "second".
        // That is why the answers hold two entries, not three.
        Show("first", ePMOpenType.CloseOpenWindow);
        Show("second", ePMOpenType.CloseOpenWindow);
        Show("third", ePMOpenType.StayOpenWindow);

        Stage.Press(Key.Enter);
        Stage.RunUntilSeen("third");
        // The key block must still be on when "third" takes over, so that keys do not reach the
        // machine between two dialogs.
        Assert.True(MessageView.InputKeyBlock);
        Stage.Run(0.6f);
        Stage.Press(Key.Escape);
        Stage.RunUntil(() => !MessageView.InputKeyBlock);

        Assert.Equal(["second ok", "third cancel"], answers);

        void Show(string text, ePMOpenType how)
        {
            PopupManager.CreatePush(Stage.Root, new("", text, () => answers.Add($"{text} ok"), () => answers.Add($"{text} cancel")));
            PopupManager.Show(openType: how);
            Stage.Run(1.2f);
        }
    }

    /// <summary>
    /// What a message's buttons and keys do, and what a message that comes meanwhile does to it: each action runs once, in order,
    /// and a message is "up" once it is the one shown and takes its keys. Dialogs A, B and C have OK and Cancel, a notice OK alone.
    /// </summary>
    [Theory]
    [InlineData("a notice", "offers OK, closes in 0.5 s, gone")]
    [InlineData("keys while it opens", "A cancel, gone")]
    [InlineData("presses while it closes", "A ok, gone")]
    [InlineData("another over one that closes", "A ok, B up, B ok, gone")]
    [InlineData("an action that shows another", "A ok, B up, B cancel, gone")]
    [InlineData("one waiting dropped by another", "A ok, C up, C ok, gone")]
    [InlineData("an action that shows another over one waiting", "A ok, B opens at 0.5 s, B up, B ok, gone")]
    [InlineData("one waited for", "waits, A ok, resumed, gone")]
    [InlineData("one waited for over one waiting", "C up, C ok, resumed, B up, B ok, gone")]
    [InlineData("one waiting whose window went", "A ok, C up, C ok, gone")]
    [InlineData("the overlay's Escape", "A cancel, gone")]
    [InlineData("the overlay set again by its action", "A ok, B up, B ok, gone")]
    [InlineData("the overlay asked while it closes", "A ok, B up, B ok, gone")]
    [InlineData("the cover after a message", "A ok, covered")]
    [InlineData("the cover asked under a message", "uncovered, A ok, covered")]
    [InlineData("the cover taken away under a message", "A stays, A ok, gone")]
    [InlineData("a window under the cover", "the cover took the keys")]
    [InlineData("the overlay's wait ended by another", "B dropped, resumed, gone")]
    [InlineData("a ceremony's OK pressed again", "1 click, gone")]
    public void A_message_answers_each_press_once_and_in_turn(string script, string seen)
    {
        // Play returns with the last answer given or a cover still up; the wait below lets closing
        // messages finish. Scripts that leave the loading cover up keep the key block on, so their
        // expected text has no "gone" at the end.
        var log = new List<string>();
        Play(script, log);
        Stage.RunUntil(() => !MessageView.InputKeyBlock && !Host.popupMessage.HasMessage, 5);
        if (!NetLayer.InputKeyBlock)
            log.Add("gone");

        Assert.Equal(seen, string.Join(", ", log));
    }

    [Fact]
    public void A_dialog_whose_window_was_hidden_while_it_opened_can_still_be_answered()
    {
        var window = Stage.Add(new SceneObject { Stretch = Axes.Both });
        // The dialog hangs under a window that is hidden before the one-second delay is over. Two
        // seconds pass while it is hidden, so the opening falls due out of sight, and the dialog
        // must still be usable once the window is back.
        PopupManager.CreatePush(window, new("", "Hello") { OpenDelay = 1 });
        PopupManager.Show();
        window.Active = false;
        Stage.Run(2);

        window.Active = true;

        Stage.ClickWhenReady("BUTTON/OK");
        Stage.RunUntil(() => !MessageView.InputKeyBlock);
    }

    [Fact]
    public void Without_a_lobby_the_back_key_still_closes_a_menu()
    {
        Stage.Click("BetPicker");

        Stage.Press(Key.Escape);

        // Spin can be clicked again only if Escape closed the menu and did not bring up the
        // question to quit instead.
        Assert.True(Stage.CanClick("Spin"));
    }

    [Fact]
    public void Without_a_lobby_the_back_key_asks_to_quit_between_turns_and_no_may_be_said()
    {
        string question = Localization.GetString(LCode.PopupQuitGame);
        // Two blank spins are forced: one for the turn during which Escape must do nothing, one
        // for the turn played after Cancel to show that the machine goes on.
        play.ForceNothing(2);
        play.Spin();
        Stage.Press(Key.Escape);
        Assert.False(Stage.Sees(question));

        play.Finish();
        Stage.Press(Key.Escape);
        Stage.RunUntilSeen(question);
        Stage.Run(1.1f);
        // Space comes after the dialog has had time to open, so it is ignored as a key and not
        // because it came too early.
        Stage.Press(Key.Space);
        Stage.Run(0.5f);
        Assert.False(Stage.App.HasQuit, "Space quit the game.");
        Stage.ClickWhenReady("BUTTON/Cancel");
        play.Play();
        Stage.Press(Key.Escape);
        Stage.ClickWhenReady("BUTTON/OK");

        Stage.RunUntil(() => Stage.App.HasQuit);
    }

    /// <summary>
    /// The sizes lie on a straight line from 5.6 at a width-to-height ratio of 1 down to 3.6 at
    /// 16:9, and stay at 3.6 for wider windows. For 1280 by 800 the ratio is 1.6, which gives 5.6 -
    /// 2 * 0.6 / 0.778 = 4.057.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3.6)]
    [InlineData(2400, 1080, 3.6)]
    [InlineData(1280, 800, 4.057)]
    [InlineData(1024, 768, 4.7428)]
    [InlineData(1000, 1000, 5.6)]
    public void The_camera_steps_back_on_narrow_windows(int width, int height, double size)
    {
        Stage.Resize(width, height);

        Assert.Equal(size, play.Scene.Camera.OrthographicSize, 0.002);
        Assert.InRange(play.Scene.Camera.Zoom, 0.98f, 1.15f);
    }

    /// <summary>
    /// The case labels must match the theory's script names letter by letter. A name without a case
    /// does nothing here, and the test then fails on a log that holds just "gone".
    /// </summary>
    private void Play(string script, List<string> log)
    {
        // Long enough for a message to finish opening. Keys pressed sooner are ignored, as the
        // script with keys at 0.3 seconds shows, so scripts run this long before they answer.
        const float Opened = 1.2f;
        switch (script)
        {
            case "a notice":
                PopupManager.CreatePush(Stage.Root, new("", "Notice"));
                PopupManager.Show();
                Stage.Run(Opened);
                log.Add($"offers {string.Join(" ", ((string[])["OK", "Cancel"]).Where(caption => Stage.CanClick($"BUTTON/{caption}")))}");
                Stage.Press(Key.Enter);
                log.Add($"closes in {Stage.RunUntil(() => PopupManager.CurView == null, 2):0.0} s");
                break;
            case "keys while it opens":
                Dialog("A");
                Stage.Run(0.3f);
                // Had this Enter counted, the log would start with "A ok"; only the Escape after
                // the opening may answer.
                Stage.Press(Key.Enter);
                Stage.Press(Key.Escape);
                Stage.Run(Opened);
                Stage.Press(Key.Escape);
                break;
            case "presses while it closes":
                Dialog("A");
                Stage.Run(Opened);
                Stage.Click("BUTTON/OK");
                Stage.Run(0.1f);
                Stage.Press(Key.Enter);
                Stage.Press(Key.Escape);
                break;
            case "another over one that closes":
                Dialog("A");
                Stage.Run(Opened);
                Stage.Click("BUTTON/OK");
                // A takes about half a second to close, so at 0.2 seconds B is asked for while A
                // is still on its way out.
                Stage.Run(0.2f);
                Dialog("B");
                Answer("B", Key.Enter);
                break;
            case "an action that shows another":
                Dialog("A", then: () => Dialog("B"));
                Stage.Run(Opened);
                Stage.Press(Key.Enter);
                Answer("B", Key.Escape);
                break;
            case "one waiting dropped by another":
                Dialog("A");
                Stage.Run(Opened);
                Dialog("B", ePMOpenType.StayOpenWindow);
                // C takes the waiting place from B, which is dropped without running either
                // action; neither disturbs A, which is still open.
                Dialog("C", ePMOpenType.StayOpenWindow);
                Stage.Press(Key.Enter);
                Answer("C", Key.Enter);
                break;
            case "an action that shows another over one waiting":
                Dialog("A", then: () => Dialog("B"));
                Stage.Run(Opened);
                Dialog("C", ePMOpenType.StayOpenWindow);
                Stage.Press(Key.Enter);
                // B is created inside A's OK action and displaces the waiting C, but it becomes
                // the current view only once A has closed, about 0.5 seconds later.
                log.Add($"B opens at {Stage.RunUntil(() => PopupManager.CurView?.Name == "MessageView_B", 3):0.0} s");
                Answer("B", Key.Enter);
                break;
            case "one waited for over one waiting":
                Dialog("A");
                Stage.Run(Opened);
                Dialog("B", ePMOpenType.StayOpenWindow);
                // The awaited C replaces the open A, which goes unanswered, but leaves B waiting.
                // The coroutine resumes after C's answer and before B comes up.
                Host.Run(WaitFor("C"));
                Answer("C", Key.Enter);
                Answer("B", Key.Enter);
                break;
            case "one waiting whose window went":
                var window = Stage.Add(new SceneObject { Stretch = Axes.Both });
                Dialog("A");
                Stage.Run(Opened);
                Dialog("C", ePMOpenType.StayOpenWindow);
                PopupManager.CreatePush(window, Content("B", null));
                // With stackClear false B joins C in the queue instead of dropping it. Destroying
                // B's window then leaves a waiting message that cannot be shown, and C must come
                // up in its place.
                PopupManager.Show(stackClear: false, ePMOpenType.StayOpenWindow);
                window.Destroy();
                Stage.Press(Key.Enter);
                Answer("C", Key.Enter);
                break;
            case "one waited for":
                Host.Run(WaitFor("A"));
                Stage.Run(Opened);
                // Nothing writes to the log before an answer unless the coroutine has resumed
                // early, so an empty log means that it is still waiting.
                log.Add(log.Count == 0 ? "waits" : "did not wait");
                Stage.Click("BUTTON/OK");
                Stage.RunUntil(() => log.Contains("resumed"), 2);
                break;
            case "the overlay's Escape":
                Overlay("A");
                Stage.Run(Opened);
                Stage.Press(Key.Escape);
                break;
            case "the overlay set again by its action":
                Overlay("A", then: () => Overlay("B"));
                Stage.Run(Opened);
                Stage.Press(Key.Enter);
                Answer("B", Key.Enter);
                break;
            case "the overlay asked while it closes":
                Overlay("A");
                Stage.Run(Opened);
                Stage.Press(Key.Enter);
                // Here the second request falls into the overlay's closing time; in the script
                // before it comes from inside the action. Both must lead to B being shown.
                Stage.Run(0.1f);
                SharedManager.Message("", Text("B"), () => log.Add("B ok"));
                Answer("B", Key.Enter);
                break;
            case "the cover asked under a message":
                Overlay("A");
                Stage.Run(Opened);
                Host.popupMessage.ShowLoading();
                Stage.Run(0.2f);
                // The cover is asked for but held back while A is up. The second check also needs
                // A's text to be gone, so a spinner drawn behind a lingering message does not
                // pass.
                log.Add(Stage.All<Spinner>().Any(Stage.IsVisible) ? "covered" : "uncovered");
                Stage.Press(Key.Enter);
                Stage.Run(0.5f);
                log.Add(Stage.All<Spinner>().Any(Stage.IsVisible) && !Stage.Sees(Text("A")) ? "covered" : "uncovered");
                break;
            case "the cover taken away under a message":
                Host.popupMessage.ShowLoading();
                Overlay("A");
                Stage.Run(Opened);
                // Takes away the cover that was there before A; the message on top has to survive
                // this and still take its answer.
                Host.popupMessage.HideLoading();
                Stage.Run(0.2f);
                log.Add(Stage.Sees(Text("A")) ? "A stays" : "A lost");
                Stage.Press(Key.Enter);
                break;
            case "the overlay's wait ended by another":
                Host.Run(WaitForTheOverlay());
                Stage.Run(Opened);
                // Message returns false, so B is never shown, and yet the call ends the wait for
                // A: the coroutine resumes although no key was pressed.
                log.Add(SharedManager.Message("", Text("B"), () => log.Add("B ok")) ? "B shown" : "B dropped");
                Stage.RunUntil(() => log.Contains("resumed"), 2);
                break;
            case "a ceremony's OK pressed again":
                var ceremony = Host.Run(Host.DoCoinEvent(1, 123_456, isAuto: true));
                Stage.Run(1.5f);
                Stage.Sounds.Clear();
                Stage.Click("BUTTON/OK");
                // The log of sounds was cleared just before the click, so its first entry is the
                // click's own sound, whatever its name. The later count of that name must be 1 in
                // spite of the Enter that follows.
                string click = Stage.Sounds[0];
                Stage.Press(Key.Enter);
                Stage.RunUntil(() => ceremony.IsDone && !Stage.All<Dimmer>().Any(Stage.IsVisible), 10);
                Stage.Run(4);
                log.Add($"{Stage.Sounds.Count(sound => sound == click)} click");
                break;
            case "a window under the cover":
                var under = Stage.Add(new SceneObject { Stretch = Axes.Both, Layer = Layers.Windows });
                var keys = under.Attach(new WindowKeys());
                keys.First = under.Add(new TextButton("First", clicked: () => log.Add("first")));
                keys.Back = under.Add(new TextButton("Back", clicked: () => log.Add("back")));
                Host.popupMessage.ShowLoading();
                Stage.Run(0.2f);
                Stage.Press(Key.Enter);
                Stage.Press(Key.Escape);
                // Either button would write to the log, so an empty one proves that neither Enter
                // nor Escape got through to the window.
                log.Add(log.Count == 0 ? "the cover took the keys" : "the window under it answered");
                break;
            case "the cover after a message":
                Overlay("A");
                Stage.Run(Opened);
                Stage.Press(Key.Enter);
                Stage.Run(0.5f);
                Host.popupMessage.ShowLoading();
                Stage.Run(0.2f);
                // The overlay is used again for the cover after A has closed, so both are checked:
                // A's text must not come back and the spinner must show.
                log.Add(Stage.Sees(Text("A")) || !Stage.All<Spinner>().Any(Stage.IsVisible) ? "the old message" : "covered");
                break;
        }

        void Dialog(string name, ePMOpenType how = ePMOpenType.CloseOpenWindow, Action? then = null)
        {
            PopupManager.CreatePush(Stage.Root, Content(name, then));
            PopupManager.Show(openType: how);
        }

        void Overlay(string name, Action? then = null) =>
            Host.Popup_Message("", Text(name), Ok(name, then), () => log.Add($"{name} cancel"));

        DialogContent Content(string name, Action? then) => new(name, Text(name), Ok(name, then), () => log.Add($"{name} cancel"));

        // Writes the answer before running the follow-up, so "A ok" stands ahead of anything that
        // the next message logs.
        Action Ok(string name, Action? then) => () =>
        {
            log.Add($"{name} ok");
            then?.Invoke();
        };

        // The message is up once it alone is shown and has opened; then the key answers it.
        void Answer(string name, Key key)
        {
            // The check that A is gone makes this usable for B and C alone; for A it could never
            // come true and would time out after 3 seconds.
            Stage.RunUntil(() => Stage.Sees(Text(name)) && !Stage.Sees(Text("A")) && Stage.CanClick("BUTTON/OK"), 3, $"{name} to be up");
            Stage.Run(Opened);
            log.Add($"{name} up");
            Stage.Press(key);
        }

        System.Collections.IEnumerator WaitForTheOverlay()
        {
            yield return GameManager.PopupMessageCoroutine("", Text("A"));
            log.Add("resumed");
        }

        System.Collections.IEnumerator WaitFor(string name)
        {
            yield return PopupManager.CreateOpenCoroutine(Stage.Root, Content(name, null));
            log.Add("resumed");
        }
    }

    private static string Text(string name) => $"The message {name}";

    /// <summary>
    /// Runs the steps on the Host and returns the seconds the stage needed until they were done.
    /// </summary>
    private float Lasts(System.Collections.IEnumerator steps)
    {
        var sequence = Host.Run(steps);
        return Stage.RunUntil(() => sequence.IsDone);
    }
}
