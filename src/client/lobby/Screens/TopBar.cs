/*
 * Creates the parts for the lobby and for a machine together, then lets Arrange show those that
 * fit. One flag swaps the profile, balances and inbox for the lobby button and wordmark; the other
 * shows the level and the mission slot only to a logged-in player, in either place. Parts move as
 * well as hide, since they share the same strip. The exposed labels are filled from outside, while
 * ShowAvatar fills the picture and the buff line.
 */
namespace Tovrel.Lobby;

/// <summary>The bar along the top, which stays over a machine. There the player's card and balances give way to the lobby button.</summary>
public sealed class TopBar : SceneObject
{
    private readonly Button topMemberInfo;
    private readonly AvatarView avatar;
    private readonly Label tBuff;
    private readonly SceneObject topMenuCenter;
    private readonly Button btnInbox;
    private readonly Button btnLobby;
    private readonly Picture wordmark;

    internal TopBar(LobbyManager lobby)
    {
        Layer = Layers.TopBar;
        Dock = At.Top;
        Stretch = Axes.X;
        Height = 60;
        BlocksPointer = true;
        // At 68 the picture is 8 taller than the bar, so its lower edge hangs over what lies
        // beneath.
        Add(new Picture("lobby/top_bar") { Dock = At.Top, Stretch = Axes.X, Height = 68 });

        topMemberInfo = Add(new Button(lobby.Btn_MemberInfoView) { Name = "Profile", Dock = At.Left, Size = new(236, 60) });
        avatar = topMemberInfo.Add(new AvatarView(74) { Dock = At.Left, Position = new(4, 6) });
        // Markup is switched off for this label below, so tags in its text show as plain
        // characters.
        tID = topMemberInfo.Add(Theme.Heading.Label("", -36, -2, 150, At.Left));
        (tID.FontSize, tID.Markup) = (22, false);
        tBuff = topMemberInfo.Add((Theme.Strong with { FontSize = 13, Colour = Theme.Green }).Label("", -36, 13, 150, At.Left));
        btnLobby = Add(new TextButton("BUTTON/Lobby", ButtonColour.Purple, lobby.Popup_GotoLobby)
        {
            Icon = "kit/icons/home",
            Size = new(170, 48),
            Dock = At.Left,
            Position = new(12, -2),
        });
        Level = Add(new LevelMeter { Dock = At.Left, Y = -2 });

        topMenuCenter = Add(new SceneObject { Y = -2 });
        tCredits = topMenuCenter.Add(new BalancePill("Gold", "kit/coin", 262, lobby.Btn_Store) { X = -14 }).Amount;
        tJewel = topMenuCenter.Add(new BalancePill("Jewels", "kit/jewel", 184, lobby.Btn_Store) { X = 226 }).Amount;
        (tJewel.Gradient, tJewel.Colour) = (null, Theme.Sky);
        wordmark = Add(new Picture("lobby/wordmark") { Y = -2 });

        iconVip = Add(new VipCountdown { Dock = At.Right, Y = -2 });
        btnInbox = AddButton("mail", ButtonColour.Blue, () => lobby.Btn_MessageBox(true), -72);
        InboxBadge = btnInbox.Add(new Badge(BadgeType.Message) { Scale = new(0.85f), Y = 10 });
        AddButton("menu", ButtonColour.Purple, lobby.Btn_Menu, -12);
        MissionSlot = Add(new SceneObject { Size = new(320, 56) });
        // Settles a first state, as otherwise the lobby's and the machine's parts would be active
        // together until the first outside call.
        Arrange(inMachine: false, isLogin: false);
    }

    public Label tID { get; }

    public Label tCredits { get; }

    public Label tJewel { get; }

    public LevelMeter Level { get; }

    public VipCountdown iconVip { get; }

    internal Badge InboxBadge { get; }

    internal SceneObject MissionSlot { get; }

    internal void Arrange(bool inMachine, bool isLogin)
    {
        topMemberInfo.Active = topMenuCenter.Active = btnInbox.Active = !inMachine;
        btnLobby.Active = wordmark.Active = inMachine;
        Level.Active = MissionSlot.Active = isLogin;
        // The meter starts just after its left neighbour: the lobby button ends at 12 + 170 = 182,
        // the profile card at 236. Change either width and these numbers must follow.
        Level.X = inMachine ? 204 : 244;
        // With the inbox button hidden in a machine, the badge moves right into its place beside
        // the menu button.
        iconVip.X = inMachine ? -68 : -136;
        // In the lobby the slot hangs below the bar on the left. In a machine it sits inside the
        // bar, left of the VIP badge, which reaches to -68 - 150 = -218; at a scale of 0.88 its
        // height of 56 becomes about 49 and fits the bar's 60.
        MissionSlot.Dock = inMachine ? At.Right : At.Left;
        MissionSlot.Position = inMachine ? new(-222, -1) : new(24, 78);
        MissionSlot.Scale = new(inMachine ? 0.88f : 1);
    }

    internal void ShowAvatar(RMember member)
    {
        avatar.Show(member);
        tBuff.Localise(() => member.AvatarCore?.GetDesc() ?? "");
        // Reads the text just set, so it must come after it. Without a buff the name sits near the
        // middle at -2; with one it rises to -10 to make room for the second line.
        tID.Y = tBuff.Text == "" ? -2 : -10;
    }

    /// <summary>
    /// The x counts from the right edge, so it is negative for places inside the bar.
    /// </summary>
    private IconButton AddButton(string icon, ButtonColour colour, Action clicked, float x) =>
        Add(new IconButton(icon, colour, clicked, 50) { Dock = At.Right, Position = new(x, -2) });
}
