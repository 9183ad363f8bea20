/*
 * Builds the hall once, in the constructor, and ties each button to a method of the LobbyManager
 * it is given. It keeps no game state: the carousel, ticker, jackpot label and badges are exposed
 * for others to fill. The buttons share one parent, through which MainButtonsUsable switches them
 * together.
 */
namespace Tovrel.Lobby;

/// <summary>The hall: the grand jackpot's sign above, the machines in the middle and the main buttons along the bottom.</summary>
internal sealed class LobbyScreen : SceneObject
{
    private const float ButtonPitch = 164;

    private readonly SceneObject mainButtons;

    public LobbyScreen(LobbyManager lobby)
    {
        Stretch = Axes.Both;
        Add(new Picture("lobby/backdrop") { Stretch = Axes.Both, Fit = Fit.Cover });
        Add(new Animator("lobby/hall") { Unscaled = true });
        Carousel = Add(new Carousel());
        Add(new Picture("lobby/dock") { Dock = At.Bottom, Stretch = Axes.X, Height = 84 });
        Ticker = Add(new Ticker { Dock = At.Bottom, Y = -135 });
        // The sign, the winners button and the dock's row belong in here. Whatever is added to the
        // screen itself, like the carousel and the ticker, is not reached by MainButtonsUsable.
        mainButtons = Add(new SceneObject { Stretch = Axes.Both });

        var sign = mainButtons.Add(new Button(lobby.Btn_GrandJackpot) { Name = "GrandJackpot", Size = new(480, 96) });
        (sign.Dock, sign.Y) = (At.Top, 62);
        sign.Add(new Animator("lobby/jackpot_sign") { Unscaled = true });
        GrandJackpot = sign.Add(new Label("0", Theme.Number with { FontSize = 40 }) { Y = 17, Width = 330 });
        var winners = new TextButton("LOBBY/Winners", ButtonColour.Purple, lobby.Btn_JackpotWinners) { Icon = "lobby/buttons/winners" };
        mainButtons.Add(winners).Size = new(300, 56);
        (winners.Dock, winners.Position) = (At.TopRight, new(-24, 80));

        // The first argument is the place in the row. It is multiplied by the pitch of 164, and 36
        // more is added away from the middle to clear the wider middle button: place 1 lands at X
        // = 200, place -3 at -528.
        AddButton(-3, "Attendance", lobby.Btn_ContinuousAttendance);
        AddButton(-2, "Roulette", () => lobby.Btn_MiniGameDailyRoulette(true));
        AddButton(-1, "MiniGames", () => lobby.Btn_MiniGame(false));
        AddButton(0, "Store", lobby.Btn_Store);
        // MainButton.Show hands back the badge and not the button, so the chain ends in what the
        // property stores.
        AchievementBadge = AddButton(1, "Achievements", lobby.Btn_Achievement).Show(new Badge(BadgeType.Achievement));
        InventoryBadge = AddButton(2, "Inventory", () => lobby.Btn_PopupInventory(false)).Show(new Badge(BadgeType.Inventory));
        AddButton(3, "Ranking", lobby.Btn_Leaderboard);
    }

    public Carousel Carousel { get; }

    public Ticker Ticker { get; }

    public Label GrandJackpot { get; }

    public Badge AchievementBadge { get; }

    public Badge InventoryBadge { get; }

    public bool MainButtonsUsable
    {
        set => mainButtons.Interactable = value;
    }

    /// <param name="place">0 is the middle, whose button is the largest.</param>
    private MainButton AddButton(int place, string name, Action clicked) => mainButtons.Add(new MainButton(name, clicked, place == 0)
    {
        Dock = At.Bottom,
        X = place * ButtonPitch + Math.Sign(place) * 36,
    });
}
