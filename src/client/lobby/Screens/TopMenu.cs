/*
 * Builds the drop-down once, inactive, and reuses it. Open chooses the entries for the login
 * state, fits the plate to them and plays the pop. Closing is left to the lobby: the dimmer's
 * click calls Btn_MenuClose, the Back key is bound to that same dimmer, and an entry only calls
 * its own action.
 */
namespace Tovrel.Lobby;

/// <summary>The menu that drops from the top bar.</summary>
internal sealed class TopMenu : SceneObject
{
    private static readonly Vector2 EntrySize = new(264, 54);

    private readonly Picture plate;
    private readonly ColumnLayout entries;
    /// <summary>
    /// The entries that Open hides while nobody is logged in.
    /// </summary>
    private readonly Button[] forMembers;

    public TopMenu(LobbyManager lobby)
    {
        Stretch = Axes.Both;
        Layer = Layers.Windows;
        Active = false;
        var dimmer = Add(new Dimmer(0.35f));
        dimmer.Clicked += () => lobby.Btn_MenuClose(true);
        Attach(new WindowKeys { Back = dimmer });
        Attach(new BarKeyBlock());
        // The offset of 60 is the top bar's height, so the plate hangs right under it. Blocking
        // the pointer keeps a click between two entries from reaching the dimmer and closing the
        // menu.
        plate = Add(new Picture("lobby/plate") { Dock = At.TopRight, Position = new(-6, 60), BlocksPointer = true });
        entries = plate.Add(new ColumnLayout { Spacing = 4, Padding = 16 });

        forMembers = [AddEntry("cart", "Store", lobby.Btn_Store), AddEntry("trophy", "Achievements", lobby.Btn_Achievement)];
        AddEntry("bell", "News", lobby.Btn_CommunityNotice);
        AddEntry("play", "Practice", lobby.Btn_TutorialGame);
        AddEntry("globe", "Homepage", LobbyManager.Btn_Homepage);
        AddEntry("gear", "Settings", () => lobby.Btn_Setting(true));
        AddEntry("exit", "Quit", lobby.Popup_GameQuit);
    }

    public void Open(bool isLogin)
    {
        foreach (var entry in forMembers)
            entry.Active = isLogin;
        // The order matters: visibility first, then the layout, then the plate's size, or the
        // plate would keep the last opening's size. Seven entries need 7 * 54 + 6 * 4 + 2 * 16 =
        // 434 in height, the five without login 318.
        entries.Arrange();
        plate.Size = entries.Size;
        plate.KillTweens();
        // Set anew each time, because a pop that was cut short leaves some other scale behind.
        plate.Scale = new(0.7f);
        plate.ScaleTo(1, 0.18f).Eased(Ease.OutBack).InRealTime();
        Active = true;
    }

    private Button AddEntry(string icon, string name, Action clicked)
    {
        var entry = entries.Add(new Button(clicked) { Name = $"Menu {name}", Size = EntrySize, Bounce = 0.5f });
        entry.Add(new Picture("kit/row") { Stretch = Axes.Both });
        entry.Add(new Picture($"kit/icons/{icon}") { Size = new(28), X = -100, Tint = Theme.Gold });
        entry.Add((Theme.Heading with { FontSize = 23 }).Label($"LOBBY/{name}", -72, -1, 190, At.Left));
        return entry;
    }
}
