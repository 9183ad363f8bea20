/*
 * Presents one machine as a clickable card. SetProject binds the data and calls SetUpdate, which
 * works out badges, lock and brightness and can be called again whenever the package's state
 * changes. UpdateActive lets the owner suspend and resume clicks. A click leads to the static
 * Btn_Ok, which either loads the machine through LobbyManager or asks about a download first.
 */
namespace Tovrel.Lobby;

/// <summary>A machine's banner, named after the machine. It is locked under inspection and below the machine's level.</summary>
public sealed class ProjectDisplay : Button
{
    public static readonly Vector2 CardSize = new(300, 420);

    private readonly Picture glow;
    private readonly Picture iBanner;
    private readonly Picture iJackpot;
    /// <summary>
    /// The index is the category's numeric value, so the pictures must stay in the order of that
    /// enum.
    /// </summary>
    private readonly Picture[] iGameCategory;
    private readonly Picture iClassic;
    private readonly Picture lockLayer;
    private readonly Label tUnLockMessage;
    /// <summary>
    /// Null until SetProject, which sets info along with it; a check of this field therefore covers
    /// both.
    /// </summary>
    private BundleData? bData;
    private RxInfo? info;

    public ProjectDisplay()
    {
        Size = CardSize;
        Bounce = 2;
        Shaded = false;
        glow = Add(new Picture("shared/banner_glow") { Alpha = 0, Additive = true });
        Add(new Picture("shared/banner_shadow") { Y = 212 });
        iBanner = Add(new Picture { Stretch = Axes.Both });
        iJackpot = Add(new Picture("shared/badge_jackpot") { Y = -200 });
        iGameCategory = [AddTag("shared/badge_exp1", 1), AddTag("shared/badge_exp2", 1)];
        iClassic = AddTag("shared/badge_classic", -1);
        lockLayer = Add(new Picture("shared/banner_lock"));
        tUnLockMessage = lockLayer.Add(Theme.Heading.Label("", 0, 56, 200));
        // Reads bData unchecked, so SetProject must come before the first click.
        Clicked += () => Btn_Ok(bData!.projectID);
    }

    /// <summary>Enters a machine, asking first if that takes a download.</summary>
    public static void Btn_Ok(PROJECT project)
    {
        var lobby = LobbyManager.Instance!;
        // Only a known package that isn't ready asks first. Scenes in the build, and projects
        // without package data, go straight to loading.
        if (!LobbyManager.scenesInBuild && BundleManager.Instance!.GetBundleData(project.ToString()) is { } package && !package.IsReady())
            LobbyManager.Message("", package.GetMessage_DownloadRequired(), () => lobby.Btn_Load(project), () => { });
        else
            lobby.Btn_Load(project);
    }

    public void SetProject(BundleData package, RxInfo identity)
    {
        (bData, info, Name) = (package, identity, identity.projectName);
        Pictures.Preload(identity.vodTypeA);
        iBanner.Source = identity.vodTypeA;
        SetUpdate();
    }

    public void SetUpdate()
    {
        if (bData == null)
            return;

        iJackpot.Active = bData.jackpot == 1;
        iClassic.Active = info!.IsSlotMachineClassic();
        foreach (var (category, badge) in iGameCategory.Index())
            badge.Active = category == (int)bData.gCategory;
        // An undefined category is only logged, and the rest of the card is still set up.
        if (!Enum.IsDefined(bData.gCategory))
            Log.Error($"{bData} has no badge for its category {bData.gCategory}.");

        Interactable = bData.IsUnlocked;
        // Lock and brightness are read back from Interactable, so the three agree after each
        // update.
        lockLayer.Active = !Interactable;
        iBanner.Brightness = Interactable ? 1 : 0.45f;
        // Set for unlocked cards too, where the inactive lock layer hides it.
        tUnLockMessage.Say(bData.IsOpen ? $"Open Level: {bData.requireLevel}" : "Inspection");
    }

    /// <summary>
    /// Switching on goes through SetUpdate, so a locked machine doesn't become clickable. Switching
    /// off stops the clicks but leaves the lock layer and brightness as they were.
    /// </summary>
    public void UpdateActive(bool active)
    {
        if (active)
            SetUpdate();
        else
            Interactable = false;
    }

    protected override void OnStateChanged()
    {
        // Without this, a quick enter and leave would have two fades pulling at the same alpha.
        // The old one isn't completed, so the new one starts from the present glow.
        glow.KillTweens();
        glow.FadeTo(State is ButtonState.Hovered or ButtonState.Pressed ? 1 : 0, 0.15f).InRealTime();
    }

    /// <summary>
    /// A side of 1 means right and -1 left. Both category tags share the spot at X = 108, which
    /// works because at most one is active.
    /// </summary>
    private Picture AddTag(string picture, int side) => Add(new Picture(picture) { Position = new(side * 108, -140) });
}
