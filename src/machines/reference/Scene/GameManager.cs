/*
 * Assembles a machine's scene and connects it to the host. The constructor builds the parts, with
 * the machine placed inside the camera; Awake then registers the scene as the single instance and
 * routes the bottom bar's buttons to the machine. Coroutines elsewhere can show host messages
 * through the static methods and wait for them. Machines open their own popups and bonus games
 * through Popups.
 */
namespace Tovrel.Machines;

/// <summary>A machine's scene: its world, its controller, the bottom bar and the popups, joined to a host.</summary>
public sealed class GameManager : SceneObject
{
    private const float BackgroundFade = 0.25f;

    private readonly Picture? freeSpinBackground;
    private readonly SoundManager sound;

    public GameManager(MachineDefinition definition)
    {
        Definition = definition;
        (Name, Stretch, Layer, BlocksPointer) = (definition.Info.projectName, Axes.Both, Layers.Machine, true);
        sound = Add(new SoundManager(definition.Project));
        Backdrop = Add(new Backdrop(definition.Art("backdrop")));
        if (definition.HasFreeSpinBackground)
            freeSpinBackground = Add(new Backdrop(definition.Art("backdrop_free")) { Active = false });

        Camera = Add(new MachineCamera());
        commonUI = Add(new MenuBottom());
        Popups = Add(new PopupLayer());
        // The machine is handed a scene still under construction: Camera, commonUI and Popups are
        // set by now, but popupHelp is not, so neither CreateMachine nor Build may rely on it.
        smBase = Camera.Add(definition.CreateMachine(this));
        smBase.Build();
        popupHelp = Add(new PopupHelp(smBase));
        if (ClientOptions.Current.Developer)
            AddDeveloperPanel();
    }

    /// <summary>
    /// Null until Awake has registered a scene, and again once that scene is destroyed.
    /// </summary>
    public static GameManager? Instance => App.Single<GameManager>();

    public MachineDefinition Definition { get; }

    public Picture Backdrop { get; }

    public MachineCamera Camera { get; }

    public MenuBottom commonUI { get; }

    /// <summary>The parent of the machine's popups and bonus games.</summary>
    public PopupLayer Popups { get; }

    public SlotMachine smBase { get; }

    public PopupHelp popupHelp { get; }

    /// <summary>Shows a message of the host and waits until it is closed. One that the host drops is not waited for.</summary>
    public static IEnumerator PopupMessageCoroutine(string title, string text) => Message(title, text, 0);

    public static IEnumerator PopupMessageCoroutineAutoClose(string text, float seconds, string title = "") =>
        Message(title, text, seconds);

    /// <summary>Fades the free-spin backdrop in or out.</summary>
    public void ChangeBackground(SPIN_MODE mode, float seconds = BackgroundFade)
    {
        if (freeSpinBackground is not { } backdrop)
            return;

        // A fade-out still running would otherwise reach its OnComplete and switch the backdrop
        // off just after free spins had turned it on.
        backdrop.KillTweens();
        if (mode == SPIN_MODE.FREE)
        {
            (backdrop.Active, backdrop.Alpha) = (true, 0);
            backdrop.FadeTo(1, seconds);
        }
        else
        {
            backdrop.FadeTo(0, seconds).OnComplete(() => backdrop.Active = false);
        }
    }

    protected override void Awake()
    {
        // A second scene switches itself off before it touches the host, so the first keeps its
        // registration and its button delegates.
        if (Instance != null)
        {
            Log.Error("GameManager start twice!!!");
            Active = false;
            return;
        }

        App.SetSingle(this);
        var host = SharedManager.Init(this, Definition.Info, isOnline: false, isScenario: ClientOptions.Current.Developer);
        host.DelegateSoundOption = sound.SetSound;
        // Read through a lambda, so each request gets the pictures of the board that the machine
        // has at that moment.
        host.DelegateSymbolPrefabs = () => smBase.Board.SymbolPictures;
        commonUI.Delegate_Btn_Spin = smBase.Spin_All;
        commonUI.Delegate_Btn_Stop = smBase.Btn_Stop;
        commonUI.Delegate_Btn_Auto = smBase.Do_Auto;
        commonUI.Delegate_Btn_BetPerLine = smBase.Btn_BetPerLine;
        commonUI.Delegate_Btn_FullBatting = smBase.Btn_FullBatting;
        commonUI.Delegate_Btn_Help = Do_Help;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the registration of the scene
        // that is in use.
        if (Instance == this)
            App.SetSingle<GameManager>(null);
    }

    private static IEnumerator Message(string title, string text, float autoCloseSec)
    {
        bool open = true;
        // One callback serves both ways of closing. With autoCloseSec at 0 the host gets null for
        // the timed one, so only the ordinary close clears the flag.
        Action done = () => open = false;
        var overlay = SharedManager.Instance!.popupMessage;
        // False ends the wait at once, since otherwise the loop would depend on a message that was
        // not accepted.
        if (!SharedManager.Message(title, text, done, autoCloseSec > 0 ? done : null, "", autoCloseSec))
            yield break;

        // Checked every 0.1 seconds, so the caller may resume slightly after the message has gone.
        while (open && overlay.HasMessage)
            yield return Wait.Seconds(0.1f);
    }

    /// <summary>
    /// Needs smBase, which every offered game receives, so the constructor calls it last. The popup
    /// previews make a new popup at each start, because a popup destroys itself on closing.
    /// </summary>
    private void AddDeveloperPanel()
    {
        var panel = Add(new GEditor());
        foreach (var game in Definition.DeveloperGames)
            game.Offer(panel, smBase);

        panel.Previews.Add(("Big win", () => SharedManager.Instance!.DoCoinEvent(CEREMONYWIN.BIG, 1000, isAuto: false)));
        panel.Previews.Add(("Jackpot", () => SharedManager.Instance!.DoJackPotEvent(CEREMONY_JACKPOT.MINI, 1000, isAuto: false)));
        panel.Previews.Add(("Message", () => PopupMessageCoroutine("Title", "Message")));
        // Without its picture a preview is left out of the panel.
        if (Pictures.Exists(Definition.Art("free_spins")))
            panel.Previews.Add(("Free spins", () => Popups.Add(new PopupFreeSpin(Definition)).Open(10)));
        if (Pictures.Exists(Definition.Art("congratulations")))
            panel.Previews.Add(("Total", PreviewTotal));
    }

    private IEnumerator PreviewTotal()
    {
        yield return Popups.Add(new PopupCongratulations(Definition)).Open(100_000, isAuto: false);
        // PopupCongratulations lowers the music and leaves it low, so the preview raises it once
        // the popup has closed.
        SoundManager.RestoreMusic();
    }

    private void Do_Help()
    {
        SoundManager.PlaySfx(SOUNDFX.BTN);
        popupHelp.Open();
    }
}
