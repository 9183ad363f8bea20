namespace Tovrel.Economy.Tests;

/// <summary>A new player in the lobby of the whole game, with 200,000 gold and 50 jewels.</summary>
public abstract class EconomyTest : IDisposable
{
    protected EconomyTest()
    {
        Stage.SignInAsGuest();
        Stage.FrameSeconds = 0.05f;
        Wire = new Wire(Stage);
    }

    protected GameStage Stage { get; } = new(developer: true);

    protected Wire Wire { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Click(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Stage.ClickWhenReady(button);
            Stage.Run(0.3f);
        }
    }

    /// <summary>Clicks the button on the row of this name.</summary>
    protected void ClickOn<TRow>(string row) where TRow : SceneObject
    {
        var button = () => Stage.Find<TRow>(row).Descendants().OfType<TextButton>().Single();
        Stage.RunUntil(() => Stage.All<TRow>().Any() && Stage.CanClick(button()));
        Stage.Click(button());
    }

    protected int Sent(string request) => Wire.Paths.Count(path => path == $"/sc/{request}");

    /// <summary>Lets the count-ups end. The top bar, any window and the backend must then agree on these balances.</summary>
    protected void AssertBalances(long gold, int jewels)
    {
        Stage.Run(4.5f);
        Assert.Equal((gold, jewels), (Stage.Player.Gold, Stage.Player.Jewels));
        Assert.Equal(($"{gold:N0}", $"{jewels:N0}"), (Stage.Lobby.topLayer.tCredits.Text, Stage.Lobby.topLayer.tJewel.Text));
        Assert.All(Stage.All<BalanceBar>(), bar => Assert.Equal((gold, jewels), (bar.Gold.Value, bar.Jewels.Value)));
        Assert.Empty(Translations.MissingKeys);
    }

    /// <summary>The lobby's badge for the achievements; empty while it is hidden.</summary>
    protected string AchievementBadge() => Stage.Lobby.badgeAchievement is { Active: true } badge ? badge.Label.Text : "";
}
