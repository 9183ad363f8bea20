/*
 * Checks how machine S1 copes with replies that a Wire supplies in place of a server. One test
 * enters the machine from a signed-in game stage and plays a spin; the other starts it on a bare
 * stage without a lobby and quits twice. There the queue of exit forms and the unfinished first
 * reply are shared between the Wire's handlers and the test body, which decides when that reply
 * arrives.
 */
using System.Collections.Concurrent;
using Tovrel.Requests;

namespace Tovrel.Machines.Tests;

public sealed class HostOnlineTests
{
    [Fact]
    public void A_rule_reply_without_a_rule_leaves_the_packaged_one_in_play()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        new Wire(stage).Answer("get_rule", """{"rt": 0}""");

        var play = stage.EnterMachine(PROJECT.S1);
        play.ForceNothing();

        // The forced spin wins nothing, so the change in gold is the lost bet and below zero,
        // which shows that the machine still plays.
        Assert.True(play.Play() < 0);
        Assert.False(SharedManager.IsServerData());
    }

    [Fact]
    public void Without_a_lobby_a_second_quit_while_the_first_exit_runs_waits_for_its_reply_and_then_exits_again()
    {
        using var stage = new Stage();
        stage.App.Provide(new ClientOptions());

        // The scene loads the machine's packages; it is not played, as its host would play offline.
        _ = SoloScene.Create(MachineList.All.Single(machine => machine.Project == PROJECT.S1));
        LDefine.URL_GAMESERVERBASE = "127.0.0.1:1";
        var firstReply = new TaskCompletionSource<HttpResponseMessage>();
        var exits = new ConcurrentQueue<string>();
        var wire = new Wire(stage)
        {
            Forms = (path, form) =>
            {
                if (path == "/sc/exit")
                    exits.Enqueue(form);
                return form;
            },
        };
        // Relies on Forms having queued the form first: at the first exit the count is 1 and the
        // pending task is returned, at the second it is 2 and the reply is there at once.
        wire.Intercept = (path, _) => path == "/sc/exit" && exits.Count == 1
            ? firstReply.Task
            : Task.FromResult(new HttpResponseMessage { Content = new StringContent("""{"rt": 0}""") });
        stage.WorkWaitingForClock = () => exits.IsEmpty || firstReply.Task.IsCompleted ? 0 : 1;
        stage.Do(() => SharedManager.Init(stage.Root, new RxInfo(PROJECT.S1), isOnline: true, isScenario: false));
        stage.RunUntil(() => !LoadingMark.Any);
        string question = Localization.GetString(LCode.PopupQuitGame);

        for (int quit = 0; quit < 2; quit++)
        {
            stage.Press(Key.Escape);
            stage.RunUntilSeen(question, 5);
            stage.ClickWhenReady("BUTTON/OK");
            stage.RunUntil(() => !NetLayer.InputKeyBlock, 5);
        }

        // Both quits are confirmed by now, yet three seconds on just one form has been sent: the
        // second exit is held back until the first reply is set below.
        stage.Run(3);
        Assert.False(stage.App.HasQuit);
        Assert.Single(exits);

        firstReply.SetResult(new() { Content = new StringContent("""{"rt": 0}""") });
        stage.RunUntil(() => exits.Count == 2 && stage.App.HasQuit);
    }
}
