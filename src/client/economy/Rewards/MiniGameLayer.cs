/*
 * Offers two daily games as posters with their remaining plays. Refresh reloads stale tables
 * before it adds the posters, because their counts are written once as fixed text and do not
 * follow later changes.
 */
namespace Tovrel.Economy;

/// <summary>The mini games, each with what is left of it today.</summary>
public sealed class MiniGameLayer : EconomyWindow
{
    public MiniGameLayer() : base("LOBBY/MiniGames", 900, 600)
    {
    }

    public void Open()
    {
        LobbySound.Button();
        Active = true;
        Perform(Refresh());
    }

    private IEnumerator Refresh()
    {
        if (Tables.IsStale)
            yield return ReloadItems();
        AddGame("roulette", -210, Words.Of("ROULETTE/Spins{0}", DailyRoulette.SpinsLeft), Shell.Btn_MiniGameDailyRoulette);
        AddGame("buffalo", 210, Words.Of("PICK/Left{0}", Tables.PicksLeft), Shell.Btn_MiniGameBuffalo);
    }

    private void AddGame(string name, float x, string left, Action<bool> open)
    {
        var poster = Body.Add(new Button(Play) { Name = name, Size = new(400, 500), X = x });
        poster.Add(new Picture($"shared/{name}_poster"));
        poster.Add(Theme.Heading.Label(left, 0, 136, 340));
        poster.Add(new TextButton("REWARD/Play", ButtonColour.Green, Play) { Y = 194 });

        // Both the poster and the button on it lead here. This window is closed before the game's
        // opener is called.
        void Play()
        {
            Close();
            open(true);
        }
    }
}
