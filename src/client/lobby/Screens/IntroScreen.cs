/*
 * Draws the title over everything in the lobby's intro layer and offers the ways in: continue,
 * start or practice. The buttons call straight into LobbyManager, and the screen itself only
 * shows, hides and fades. Cover is the common starting state, which FadeIn builds on; the buttons
 * stay hidden until ShowButtons is called.
 */
namespace Tovrel.Lobby;

/// <summary>The title screen. It also covers the game while the player leaves a machine.</summary>
internal sealed class IntroScreen : SceneObject
{
    private readonly SceneObject groupButtons;
    private readonly TextButton btnIntro;
    private readonly TextButton btnLogin;

    public IntroScreen(LobbyManager lobby)
    {
        Stretch = Axes.Both;
        Layer = Layers.Intro;
        BlocksPointer = true;
        Attach(new BarKeyBlock());
        Add(new Picture("kit/backdrop") { Stretch = Axes.Both, Fit = Fit.Cover });
        Add(new Fireworks());
        Add(new Animator("lobby/title") { Y = -100, Unscaled = true });

        groupButtons = Add(new SceneObject { Y = 180, Active = false });
        // This button and the next lie on the same spot, so only one of them may be active at a
        // time.
        btnIntro = groupButtons.Add(new TextButton("LOBBY/Continue", ButtonColour.Green, lobby.SignInGameServer) { Size = new(360, 88) });
        btnLogin = groupButtons.Add(new TextButton("LOBBY/Start", ButtonColour.Gold, lobby.CloudSignIn) { Size = new(360, 88) });
        groupButtons.Add(new TextButton("LOBBY/Practice", ButtonColour.Purple, lobby.Btn_TutorialGame) { Size = new(250, 54), Y = 84 });

        Add(new Label("", Theme.Note) { Key = "LOBBY/VirtualGold", Dock = At.BottomLeft, Position = new(18, -22), Align = At.Left });
        VersionText = Add(new Label("", Theme.Note) { Dock = At.BottomRight, Position = new(-18, -22), Align = At.Right });
        if (ClientOptions.Current.Developer)
            Add(new ResolutionControls { Dock = At.TopLeft, Position = new(12) });
        Practice = Add(new PracticePicker());
    }

    public Label VersionText { get; }

    public PracticePicker Practice { get; }

    /// <summary>Shows the title alone, at once.</summary>
    public void Cover()
    {
        // A fade still running would go on changing Alpha after it is set below.
        this.KillTweens();
        (Alpha, Active, Practice.Active) = (1, true, false);
        HideButtons();
    }

    /// <summary>
    /// Cover leaves Alpha at 1, so it has to be set to 0 after that call for the fade to have a
    /// start.
    /// </summary>
    public Tween FadeIn(float seconds)
    {
        Cover();
        Alpha = 0;
        return this.FadeTo(1, seconds);
    }

    /// <summary>
    /// The screen stays active, and so keeps blocking the pointer, through the delay and the fade.
    /// </summary>
    public Tween FadeOut(float seconds, float delay = 0) => this.FadeTo(0, seconds).Delayed(delay).OnComplete(() => Active = false);

    /// <summary>
    /// A signed-in player gets Continue and any other gets Start; the practice button appears for
    /// both. The group goes on in the same step, as it starts inactive.
    /// </summary>
    public void ShowButtons(bool signedIn) => (btnIntro.Active, btnLogin.Active, groupButtons.Active) = (signedIn, !signedIn, true);

    public void HideButtons() => groupButtons.Active = false;
}
