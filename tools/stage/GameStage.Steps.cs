using Tovrel.Frame;
using Tovrel.Lobby;
using Tovrel.Rules;

namespace Tovrel.Staging;

// The roads that most stories begin with, walked by real input on long frames.
public partial class GameStage
{
    private const float LongFrame = 0.1f;

    /// <summary>From an empty data folder to the lobby, with every greeting window answered.</summary>
    /// <param name="attendance">Lets the attendance card come up and stamp the day, which changes the balances.</param>
    public void SignInAsGuest(string nickname = "Ada", bool attendance = false)
    {
        StartAsGuest();
        Hurry(() =>
        {
            if (!attendance)
                Do(() => LobbyManager.LastLoginCheckDay = Clock.GetLocalNow().Day);
            RunUntil(() => CanClick("Nickname"));
            Type("Nickname", nickname);
            ClickWhenReady("BUTTON/OK");
        });
        AnswerGreetings();
    }

    /// <summary>From an empty data folder as far as the join's reply.</summary>
    public void StartAsGuest() => Hurry(() =>
    {
        ClickWhenReady("LOBBY/Start");
        ClickWhenReady("Anonymous");
        ClickWhenReady("TERMS/All");
        ClickWhenReady("TERMS/Accept");
        RunUntil(() => Lobby.IsLogin);
    });

    /// <summary>From the intro to the lobby, as the player who signed in before.</summary>
    public void Continue()
    {
        Hurry(() => ClickWhenReady("LOBBY/Continue"));
        AnswerGreetings();
    }

    /// <summary>Starts over from the intro without signing out, so that the client reads the player anew.</summary>
    public void LogInAgain()
    {
        Do(Lobby.Prepare_Intro);
        Continue();
    }

    /// <summary>Accepts or closes whatever follows a login, until the lobby is free.</summary>
    public void AnswerGreetings() => Hurry(() => RunUntil(() =>
    {
        if (Array.Find(["BUTTON/OK", "Close"], CanClick) is { } button)
            Click(button);
        return Lobby.IsLogin && !Lobby.IsGreeting && CanClick("Store");
    }));

    /// <summary>Clicks a banner, accepts any download and waits until the machine takes input.</summary>
    public MachineStage EnterMachine(PROJECT project)
    {
        ClickBanner(project);
        Hurry(() =>
        {
            if (Lobby.IsSceneState(SCENESTATE.LOBBY))
                ClickWhenReady("BUTTON/OK");
        });
        return WaitForMachine();
    }

    public void ClickBanner(PROJECT project) => Hurry(() =>
    {
        var banner = Find<ProjectDisplay>(project.ToString());
        var carousel = (ScrollView)banner.Parent!.Parent!;
        Do(() => carousel.ScrollTo(banner));
        RunUntil(() => !carousel.IsMoving);
        ClickWhenReady(banner);
    });

    public MachineStage WaitForMachine()
    {
        Hurry(() => RunUntil(() => !SharedManager.WaitForInit && !LoadingMark.Any));
        return new MachineStage(this);
    }

    /// <summary>Leaves an idle machine by the back key, and waits for the lobby.</summary>
    public void LeaveMachine() => Hurry(() =>
    {
        Press(Key.Escape);
        ClickWhenReady("BUTTON/OK");
        RunUntil(() => Lobby.IsSceneState(SCENESTATE.LOBBY) && CanClick("Store"));
    });

    private void Hurry(Action steps)
    {
        float usual = FrameSeconds;
        FrameSeconds = LongFrame;
        steps();
        FrameSeconds = usual;
    }
}
