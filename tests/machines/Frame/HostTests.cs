namespace Tovrel.Machines.Tests;

public sealed class HostTests : IDisposable
{
    private readonly MachineStage play = MachineStage.Alone(PROJECT.S1);

    private Stage Stage => play.Stage;

    private static SharedManager Host => SharedManager.Instance!;

    public void Dispose() => play.Dispose();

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
        Assert.Equal(5.4, Lasts(Host.DoCoinEvent(1, 5_000_000_000, isAuto: true)), 0.15);
        Assert.Equal(5.4, Lasts(Host.DoCoinEvent(1, 100_000, isAuto: true)), 0.15);
        Assert.Equal(4.65, Lasts(Host.DoJackPotEvent(CEREMONY_JACKPOT.MINI, 100_000, isAuto: true)), 0.15);
        Assert.Equal(6.5, Lasts(Host.DoFreespinEvent(7)), 0.15);
    }

    [Fact]
    public void Ok_during_the_count_jumps_to_the_win()
    {
        var ceremony = Host.Run(Host.DoCoinEvent(1, 123_456, isAuto: false));

        Stage.ClickWhenReady("BUTTON/OK");

        Assert.True(Stage.Sees("123,456"));
        Assert.Equal(1.5, Stage.RunUntil(() => ceremony.IsDone), 0.15);
    }

    [Theory]
    [InlineData(false, 3.6f, true, false)]
    [InlineData(true, 1.5f, false, false)]
    public void Ok_after_the_count_or_on_a_jackpot_shows_no_jump_and_rings_no_till(bool jackpot, float pressAt, bool shown, bool rings)
    {
        var ceremony = Host.Run(jackpot
            ? Host.DoJackPotEvent(CEREMONY_JACKPOT.MINOR, 123_456, isAuto: false)
            : Host.DoCoinEvent(1, 123_456, isAuto: false));
        Stage.Run(pressAt);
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
        Host.Popup_Message("", "Soon gone", () => ran++, () => ran += 10, "", autoCloseSec: 3);
        Stage.Run(1.2f);
        Assert.False(Stage.CanClick("BUTTON/OK") || Stage.CanClick("BUTTON/Cancel"));
        Stage.Press(Key.Enter);
        Stage.Press(Key.Escape);

        Assert.Equal(3, Stage.RunUntil(() => ran > 0) + 1.2f, 0.05);
        Stage.RunUntil(() => !Host.popupMessage.HasMessage, 0.5f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_message_that_the_busy_overlay_drops_is_not_waited_for()
    {
        Host.popupMessage.ShowLoading();

        Assert.Equal(0, Lasts(GameManager.PopupMessageCoroutine("", "Lost")));
        Assert.False(Stage.Sees("Lost") || NetLayer.InputKeyBlock);
    }

    [Fact]
    public void The_overlay_runs_an_action_once_and_still_closes_after_a_close_while_hidden()
    {
        int pressed = 0;
        Host.popupMessage.Close();
        Host.Popup_Message("", "Hello", () => pressed++);

        Stage.Press(Key.Enter);
        Stage.Run(1.1f);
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
        Show("first", ePMOpenType.CloseOpenWindow);
        Show("second", ePMOpenType.CloseOpenWindow);
        Show("third", ePMOpenType.StayOpenWindow);

        Stage.Press(Key.Enter);
        Stage.RunUntilSeen("third");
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

    [Fact]
    public void A_dialog_whose_window_was_hidden_while_it_opened_can_still_be_answered()
    {
        var window = Stage.Add(new SceneObject { Stretch = Axes.Both });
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

        Assert.True(Stage.CanClick("Spin"));
    }

    [Fact]
    public void Without_a_lobby_the_back_key_asks_to_quit_between_turns_and_no_may_be_said()
    {
        string question = Localization.GetString(LCode.PopupQuitGame);
        play.ForceNothing(2);
        play.Spin();
        Stage.Press(Key.Escape);
        Assert.False(Stage.Sees(question));

        play.Finish();
        Stage.Press(Key.Escape);
        Stage.RunUntilSeen(question);
        Stage.Run(1.1f);
        Stage.Press(Key.Space);
        Stage.Run(0.5f);
        Assert.False(Stage.App.HasQuit, "Space quit the game.");
        Stage.ClickWhenReady("BUTTON/Cancel");
        play.Play();
        Stage.Press(Key.Escape);
        Stage.ClickWhenReady("BUTTON/OK");

        Stage.RunUntil(() => Stage.App.HasQuit);
    }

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

    private float Lasts(System.Collections.IEnumerator steps)
    {
        var sequence = Host.Run(steps);
        return Stage.RunUntil(() => sequence.IsDone);
    }
}
