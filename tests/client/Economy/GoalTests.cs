/*
 * Follows longer goals from progress to payment: achievements, the daily mission and the season's
 * jackpot. Progress is made through ordinary play and purchases, then checked on three sides: what
 * the screen tells, what the client's managers hold and what the backend's player owns. The
 * managers are reached through static members, so tests that log in again or change player also
 * check what is carried over or cleared. Expected balances build on one another, which makes the
 * order of the claims matter.
 */
using Tovrel.Backend;

namespace Tovrel.Economy.Tests;

public sealed class GoalTests : EconomyTest
{
    private const string Collect = "BUTTON/Receive";

    [Fact]
    public void ACompletionIsToldOnceQueuedAcrossLoginsUploadedAndClaimed()
    {
        Click("Store", "kpv_qrd_jewel3", "Buy", Collect, "Close");
        // The pack lifts 50 jewels to 625, past the goals of 100 and 500 at once, so the two
        // notices must come one after the other.
        Stage.RunUntilSeen("Hold 100 jewels");
        Stage.RunUntilSeen("Hold 500 jewels");
        // Notices and the rows of the window are both AchievementItem objects. The notices must be
        // gone here, or the later counts would include them.
        Stage.RunUntil(() => !Stage.All<AchievementItem>().Any());
        Assert.Equal("2", AchievementBadge());
        Assert.DoesNotContain("Group", AchievementManager.SenderData);

        Stage.LogInAgain();
        Assert.Empty(Stage.All<AchievementItem>());
        Click("Achievements");
        // Opening the window sends the progress in one request and empties the text that was
        // waiting to go.
        Assert.Equal((1, ""), (Sent("set_achievement_user"), AchievementManager.SenderData));

        foreach (int gold in new[] { 205_000, 220_000 })
        {
            // One row carries the whole series: claiming the first step, worth 5,000, brings up
            // the second, worth 15,000, under the same name. Then the goal of 2,000 shows as
            // unfinished.
            ClickOn<AchievementItem>("JEWEL");
            Click(Collect);
            AssertBalances(gold, 625);
        }

        Assert.True(Stage.Sees("625 / 2,000"));
        Assert.False(Stage.CanClick(Collect));
        Assert.Equal("", AchievementBadge());
        Assert.Equal(9, Stage.All<AchievementItem>().Count());
        Click("ACHIEVEMENT/Season");
        Assert.Equal(3, Stage.All<AchievementItem>().Count());
    }

    [Fact]
    public void TheNextPlayerInheritsNoProgress()
    {
        Click("Store", "kpv_qrd_jewel1", "Buy", Collect, "Close", "Attendance", "Close");
        Stage.RunUntil(() => AchievementBadge() == "1");
        Stage.Do(Stage.Lobby.Btn_Intro);
        // Leaving for the intro must drop the first player's unsent progress, or it would be sent
        // for the next one.
        Assert.Equal("", AchievementManager.SenderData);

        Stage.SignInAsGuest("Bea", attendance: true);
        // The extra 5,000 gold is Bea's own attendance stamp.
        AssertBalances(205_000, 50);
        Assert.Equal("", AchievementBadge());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"version": 1, "achievement_db": [{"id": 1""", 1)]
    [InlineData("""{"version": 1, "achievement_db": [{"id": 101}]}""", 1)]
    [InlineData("""{"version": 1, "achievement_db": []}""", 1)]
    public void TheDefinitionsAreFetchedAgainOnlyWhenTheirCacheIsDamaged(string? damage, int fetches)
    {
        if (damage != null)
            File.WriteAllText(AchievementManager.SaveAchievementDataFileNameFullPath, damage);
        // The base class signed in before it built Wire, so the count covers requests of this
        // second login. The damaged files are one cut short, one with a single definition and one
        // with none.
        Stage.LogInAgain();
        Assert.Equal((fetches, 9), (Sent("get_achievement_db"), AchievementManager.Groups.Count));
    }

    [Fact]
    public void TheMissionCountsItsMachinesSpinsAndPaysOnce()
    {
        // The mission changes with the day, so days pass until it asks for S1.
        while (MissionManager.Instance!.Current!.Machine != PROJECT.S1)
        {
            Stage.Clock.Advance(TimeSpan.FromDays(1));
            Stage.LogInAgain();
        }

        Click("Mission", "REWARD/Play");
        var machine = Stage.WaitForMachine();
        Stage.FrameSeconds = 0.1f;
        machine.ForceNothing(50);
        for (int spin = 0; spin < 50; spin++)
        {
            Assert.True(Stage.Sees($"{spin} / 50"));
            machine.Play();
        }

        // These balances must stay as read here, since the expected sums are worked out after the
        // claim.
        var before = Stage.Player;
        Assert.True(Stage.Sees("Collect your reward!"));
        Click("Mission", Collect, Collect);
        AssertBalances(before.Gold + 10_000, before.Jewels + 5);
        Assert.Equal((20, 20), (Stage.Player.Fame, Stage.Member.Fame));
        Assert.False(Stage.CanClick("MISSION/Claimed"));
    }

    [Fact]
    public void TheLastPearlWinsTheSeasonWhosePrizeAndShareAreThenCollected()
    {
        // This makes 5 × 3 + 2 + 99 = 116 gems, one pearl short of the 100 that end the season.
        Stage.Give(
            new(ItemKind.Emerald, 3), new(ItemKind.Sapphire, 3), new(ItemKind.Topaz, 3), new(ItemKind.Ruby, 3), new(ItemKind.Opal, 3),
            new(ItemKind.Diamond, 2), new(ItemKind.Pearl, 99));
        Click("GrandJackpot");
        Assert.True(Stage.Sees("99 / 100") && Stage.Sees("1,000,000"));
        Click("Close");

        var machine = Stage.EnterMachine(PROJECT.S1);
        Click("FullBet");
        machine.ForceNothing(2);
        machine.Play();
        machine.Spin();
        Stage.RunUntilSeen("won this season");

        int prize = Stage.Player.Items.Single().Content.Count;
        Stage.RunUntilSeen($"{prize:N0} Gold");

        // The winning spin's pearl was mined in the season that it closed: the new one starts from none, on both sides.
        Stage.Run(2);
        Assert.False(Stage.Sees("Pearl +1"));
        int backendPearls = Stage.Player.Gems.GetValueOrDefault(ItemKind.Pearl);
        Assert.Equal((0, 0), (GrandJackpotManager.Instance.GetGemCount(GGameItem.GemPearl), backendPearls));
        Click("BUTTON/OK");
        machine.Finish();
        Stage.LeaveMachine();

        long gold = Stage.Player.Gold;
        Click("Inventory", Collect, Collect, "Close");
        // The assignment inside the call carries the prize over into the next expected sum.
        AssertBalances(gold += prize, 50);
        Click("GrandJackpot");
        Stage.RunUntil(() => Stage.Sees("Season 2") && Stage.Sees("0 / 100"));
        Click("GRAND/History", Collect, Collect);
        // The share counts 117 gems, the 116 given and the winning pearl, at 500 gold each:
        // 58,500.
        AssertBalances(gold + 117 * 500, 50);
        Assert.False(Stage.CanClick(Collect));
    }
}
