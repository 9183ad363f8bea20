/*
 * Builds the settings window in the constructor and refreshes it in Open, which has to run each
 * time it is shown, because the switches, the language tab and the account rows are read only
 * then. Handlers on the left apply a change at once, without a confirm step. The account column is
 * an AccountSection, whose link buttons work through AccountLinks; AccountDisplayUpdate is the
 * callback by which links, nickname and language changes redraw it.
 */
using Tovrel.Economy;
using Tovrel.Lobby;

namespace Tovrel.Requests;

/// <summary>The settings window: sound, notifications and language on the left, the account on the right.</summary>
public sealed partial class Setting : WindowFrame
{
    private const float LeftWidth = 420;
    private const float RightWidth = 616;

    /// <summary>
    /// The order is shared with the tab bar: its tabs are made from this array, and a picked index
    /// is looked up here. Reordering the array moves both together.
    /// </summary>
    private static readonly (Language Language, string Name)[] Languages =
        [(Language.English, "English"), (Language.Korean, "한국어"), (Language.Chinese, "繁體中文")];

    private readonly LobbyManager lobby;
    private readonly Switch tgSound = new() { Name = "Sound" };
    private readonly Switch tgHerald = new() { Name = "Notifications" };
    private readonly TabBar tgLanguage = new(120, [.. Languages.Select(each => each.Name)]);
    private readonly AccountSection account;

    public Setting(LobbyManager lobby) : base("SETTINGS/Title", 1120, 640)
    {
        this.lobby = lobby;
        Active = false;
        CloseButton.SetClicked(() => Close(true));
        Attach(new BarKeyBlock());

        var game = AddColumn("SETTINGS/Game", LeftWidth, At.Left);
        AddSwitch(game, "sound", "SETTINGS/Sound", tgSound, Toggle_Sound);
        AddSwitch(game, "bell", "SETTINGS/Notifications", tgHerald, Toggle_Herald);
        AddRow(game, "globe", "SETTINGS/Language", 140).Add(tgLanguage).Y = 28;
        tgLanguage.Picked += index => ChangeLanguage(Languages[index].Language);
        game.Add(NewButton("SETTINGS/Support", "mail", Btn_Customer));
        game.Add(NewButton("SETTINGS/Information", "info", lobby.Btn_Infomation));
        if (ClientOptions.Current.Developer)
            game.Add(new TextButton("SETTINGS/CopyToken", ButtonColour.Grey, Btn_CopyToClipboard) { Size = new(240, 38) });

        var gCover = new Cover { Size = new(20) };
        account = AddColumn("SETTINGS/Account", RightWidth, At.Right).Add(new AccountSection(RightWidth - 20, Btn_Nickname, Btn_Logout));
        Body.Add(gCover);
        // Completes the section, whose buttons need Links from the first click on. It comes after
        // account is assigned, since the callback redraws that section.
        account.Links = new AccountLinks(gCover, Add(new PasswordConnect()), AccountDisplayUpdate);
    }

    public void Open()
    {
        Active = true;
        // Set silently, so that showing the stored state does not count as a click, with its sound
        // and its writing of the setting.
        tgHerald.SetSilently(EventNotification);
        tgSound.SetSilently(IsSound);
        // Turns the language into its tab, for example Korean into 1. A language missing from the
        // array gives -1.
        tgLanguage.Current = Array.FindIndex(Languages, each => each.Language == Translations.Language);
        AccountDisplayUpdate();
        // The window can be closed during a link, so a cover left from the last time is taken
        // down.
        account.Links.SetCover(false);
        // Reads the user again only while the verify button shows, which AccountDisplayUpdate has
        // just decided. An address known to be verified needs no request.
        if (account.OffersVerification)
            LearnVerification();
    }

    public void Close(bool playSFX)
    {
        LobbySound.Cancel(playSFX);
        Active = false;
    }

    private static Picture AddRow(SceneObject column, string icon, string caption, float height = 80)
    {
        var row = column.Add(new Picture("kit/row") { Size = new(LeftWidth - 20, height) });
        // Keeps icon and caption 40 below the row's top edge, whatever its height. Positions count
        // from the middle: a height of 80 gives 0, one of 140 gives -30, which leaves space below
        // for the language tabs.
        float y = 40 - height / 2;
        row.Add(new Picture($"kit/icons/{icon}") { Size = new(32), Position = new(-164, y), Tint = Theme.Gold });
        row.Add(Theme.Strong.Label(caption, -134, y, 220, At.Left));
        return row;
    }

    private static void AddSwitch(SceneObject column, string icon, string caption, Switch toggle, Action<bool> changed)
    {
        AddRow(column, icon, caption).Add(toggle).X = 140;
        toggle.Changed += changed;
    }

    /// <summary>
    /// In developer mode two buttons of 56 instead of 72 free 32 units for the copy button below
    /// them.
    /// </summary>
    private static TextButton NewButton(string caption, string icon, Action clicked) => new(caption, ButtonColour.Blue, clicked)
    {
        Size = new(LeftWidth - 20, ClientOptions.Current.Developer ? 56 : 72),
        Icon = $"kit/icons/{icon}",
    };

    private static void Toggle_Herald(bool value)
    {
        LobbySound.Button();
        CloudServices.Instance!.SetMessagingEnable(value);
    }

    private static void Btn_Customer()
    {
        LobbySound.Button();
        Lobby.Links.OpenMail(ClientOptions.Current.Setting("Links:SupportMail") ?? "");
    }

    private static void Btn_CopyToClipboard() => Platform.Clipboard = CloudServices.Instance!.heraldToken;

    private ColumnLayout AddColumn(string heading, float width, Vector2 side)
    {
        var well = Body.Add(new Picture("kit/well") { Size = new(width, Body.Height - 44), Dock = side, Y = 22 });
        // The well is 44 shorter than the body and moved down by 22, which leaves a strip of 44
        // above it. The heading goes 22 above the well's edge, in the middle of that strip.
        well.Add(Theme.Heading.Label(heading, -width / 2 + 12, -well.Height / 2 - 22, width, At.Left));
        return well.Add(new ColumnLayout { Spacing = 8, Dock = At.Top, Y = 12 });
    }

    /// <summary>
    /// Reads the login state at each call, so practice play disables the account buttons without
    /// further wiring.
    /// </summary>
    private void AccountDisplayUpdate() => account.Show(lobby.IsLogin);

    /// <summary>The link of a mail may have verified the address since the sign-in: the user's record, read again, tells.</summary>
    private async void LearnVerification()
    {
        await CloudAuthManager.ReloadUser();
        // The window may have been closed or destroyed during the wait, and then there is nothing
        // to redraw.
        if (Active && !IsDestroyed)
            AccountDisplayUpdate();
    }

    private void Toggle_Sound(bool value)
    {
        LobbySound.Button();
        IsSound = value;
        // During a game the sound belongs to the delegate, otherwise to the lobby's sound manager.
        // The delegate may be null; the preference is already stored by then.
        var setSound = lobby.IsSceneState(SCENESTATE.INGAME) ? LobbyManager.DelegateSoundOption : Lobby.SoundManager.Instance!.SetSound;
        setSound?.Invoke(value ? 1 : 0);
    }

    private void ChangeLanguage(Language language)
    {
        // Picking the current language again neither plays a sound nor redraws anything.
        if (language == Translations.Language)
            return;
        LobbySound.Button();
        // Must precede the updates below, since the account rows fetch their translations while
        // they are redrawn.
        Translations.Language = language;
        Log.Info($"Language: {language}");
        MissionManager.AddResultDisplayUpdate();
        lobby.UpdateAvata();
        AccountDisplayUpdate();
    }

    /// <summary>
    /// The account display is passed as a callback, so the new name appears in its row.
    /// </summary>
    private void Btn_Nickname() => lobby.PopupNickname(true, AccountDisplayUpdate);

    private void Btn_Logout()
    {
        LobbySound.Button();
        // Only a guest gets the extra text; for others the submessage is empty.
        string guestWarning = CloudAuthManager.IsAnonymous
            ? $"\n\n{KData.GetTranslation("GUEST/state")}\n{KData.GetTranslation("GUEST/stateMessage")}"
            : "";
        AccountDialog.Show(KData.GetTranslation("MESSAGE/LogoutWarning"), LogOut, AccountDialog.Dismiss, subMessage: guestWarning);
    }

    private void LogOut()
    {
        // A running game is first moved to the loading state, and only then does the lobby go to
        // the intro. The window hides last.
        if (lobby.IsSceneState(SCENESTATE.INGAME))
            lobby.SetSceneState(SCENESTATE.OUTGAME_LOADING);
        lobby.Btn_Intro();
        Active = false;
    }
}
