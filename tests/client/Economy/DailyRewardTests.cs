/*
 * Plays the daily rewards as a player would, by button names and key presses, and compares the
 * outcome with known sums. The tests start from the 200,000 gold and 50 jewels of their base
 * class, whose Click waits for a button and whose AssertBalances first runs 4.5 seconds. Time
 * belongs to the stage, so a test moves its clock or runs frames to reach the next day or advert.
 * Prizes left to chance are read off the screen and added up.
 */
using Tovrel.Backend;

namespace Tovrel.Economy.Tests;

public sealed class DailyRewardTests : EconomyTest
{
    private const string Collect = "BUTTON/Receive";
    private const string Spin = "ROULETTE/Spin";

    [Fact]
    public void TheRouletteStopsOnEachSegmentAndPaysWhatThatShows()
    {
        string[] shown = ["3,000", "10", "10,000", "×10", "5,000", "×1", "50,000", "×10"];
        // One spin is there without a ticket, so seven tickets make the eight spins that eight
        // segments need, and the first pass must read "Spins left: 8".
        Stage.Give(new Prize(ItemKind.RouletteTicket, shown.Length - 1));
        Click("Roulette");
        var wheel = Stage.Find<PrizeWheel>();
        foreach (var (segment, amount) in shown.Index())
        {
            Stage.RunUntil(() => Stage.CanClick(Spin));
            Assert.True(Stage.Sees($"Spins left: {shown.Length - segment}"));
            Stage.Find<TextField>("Segment").Text = $"{segment}";
            Click(Spin);
            // Escape straight after the spin must not lose the prize: its button has to turn up
            // all the same.
            Stage.Press(Key.Escape);
            Stage.RunUntil(() => Stage.CanClick(Collect));

            // A face is under the pointer when its angle and the disc's add up to whole turns.
            // IEEERemainder gives the distance to the nearest turn, so a sum of 359.8 counts as
            // -0.2 and passes, where % would leave 359.8.
            var underPointer = wheel.Faces.Single(face => Math.Abs(Math.IEEERemainder(face.Rotation + wheel.Disc.Rotation, 360)) < 0.5);
            Assert.Equal(amount, underPointer.Descendants().OfType<Label>().Single().Text);
            Assert.Same(wheel.Faces[segment], underPointer);
            if (segment % 2 == 0)
                Click(Collect);
            else
                Stage.Press(Key.Space);
        }

        // Gold is 200,000 + 3,000 + 10,000 + 5,000 + 50,000 and jewels are 50 + 10; the segments
        // marked × leave both alone.
        AssertBalances(268_000, 60);
        Assert.False(Stage.CanClick(Spin));
        Assert.Equal(1, GrandJackpotManager.Instance.GetGemCount(GGameItem.GemDiamond));
        Click("Close", "Inventory");
        Stage.RunUntilSeen("Jade Pond Blessing");
    }

    [Fact]
    public void ARefusedSpinStopsTheWheelAndCostsNothing()
    {
        Wire.Answer("/daily_rulette", """{"rt": 72}""");
        Click("Roulette", Spin, "BUTTON/OK");
        // Spin being ready again shows that the wheel is not left turning after the refusal.
        Stage.RunUntil(() => Stage.CanClick(Spin));
        Assert.True(Stage.Sees("Spins left: 1"));
        AssertBalances(200_000, 50);
    }

    [Fact]
    public void TheAdGivesAPlayerWithoutGoldAWayBackEveryFiveMinutes()
    {
        Stage.SetGold(0);
        Click("Roulette", "Ad", "Close");
        Assert.Equal(0, Sent("advert"));

        Click("Ad", Collect);
        AssertBalances(3000, 50);
        Assert.True(Stage.Sees("Spins left: 2"));
        Assert.Equal("1", AchievementBadge());

        Stage.FrameSeconds = 0.25f;
        // Five minutes are 300 seconds, of which the clicks and AssertBalances have already used a
        // few. Quarter-second frames keep the wait to about 1,200 steps.
        Assert.InRange(Stage.RunUntil(() => Stage.CanClick("Ad"), 400), 290, 300);
        Click("Ad", Collect);
        AssertBalances(6000, 50);
    }

    [Fact]
    public void TheCardIsStampedOnceADayAndByItselfAtTheLogin()
    {
        Click("Attendance", "Close", "Attendance");
        Assert.True(Stage.Sees("Come back tomorrow") && Stage.Sees("Day 10") && Stage.Sees("100,000 Gold"));
        Click("Close");
        AssertBalances(205_000, 50);
        // The window was opened twice, yet one request went out.
        Assert.Equal(1, Sent("day_confirm"));

        NextDay(1);
        // Attendance was not clicked: the login alone brought the second day's 10 jewels.
        AssertBalances(205_000, 60);
        Assert.Equal("1", AchievementBadge());

        // The third stamp comes after a missed day: no streak of three is reached.
        NextDay(2);
        Assert.Equal(1, GrandJackpotManager.Instance.GetGemCount(GGameItem.GemRuby));
        Assert.Equal("1", AchievementBadge());
        Click("Attendance");
        Assert.True(Stage.Sees("Days in a row: 1") && Stage.Sees("Days in all: 3"));

        void NextDay(int days)
        {
            // The clock must move first, because the login is what stamps the new day.
            Stage.Clock.Advance(TimeSpan.FromDays(days));
            Stage.LogInAgain();
        }
    }

    [Fact]
    public void ThreePicksADayPayWhatTheyUncoverAndSurviveClosingTheWindow()
    {
        Click("MiniGames", "buffalo", "Buffalo 7", "Close", "MiniGames");
        Assert.True(Stage.Sees("Picks left: 2"));
        Click("buffalo", "Buffalo 3", "Buffalo 4");
        Stage.RunUntilSeen("all for today");
        Assert.False(Stage.CanClick("Buffalo 5"));

        // Place 7 was picked before the window closed; in the reopened window that pick is looked
        // for at place 0.
        int[] uncovered = [0, 3, 4];
        long Shown(string picture) => uncovered
            .Select(place => Stage.Find<Button>($"Buffalo {place}").Descendants().ToList())
            .Where(parts => parts.OfType<Picture>().Any(part => part.Source == $"lobby/items/{picture}"))
            .Sum(parts => long.Parse(parts.OfType<Label>().Single().Text.Replace(",", "")));
        // Without a gold or jewel prize among the three, the balance check below would prove
        // nothing.
        Assert.True(Shown("gold") + Shown("jewel") > 0);
        AssertBalances(200_000 + Shown("gold"), 50 + (int)Shown("jewel"));

        Click("Close");
        Stage.Clock.Advance(TimeSpan.FromDays(1));
        Click("MiniGames");
        Stage.RunUntilSeen("Picks left: 3");
    }

    [Fact]
    public void TheBonusChanceFollowsTheLastSpinAndItsAdDoublesTheBox()
    {
        var machine = Stage.EnterMachine(PROJECT.S1);
        // Enough for one bet, so the losing spin leaves 0 and the gold read after the box is the
        // box's content alone.
        Stage.SetGold(machine.Machine.BetCoins);
        machine.ForceNothing();
        machine.Spin();
        Click("Box 2");
        Stage.RunUntil(() => Stage.CanClick("CHANCE/Double"));
        long box = Stage.Player.Gold;
        Assert.True(box > 0 && Stage.Sees($"{box:N0} Gold"));

        Click("CHANCE/Double");
        Stage.RunUntilSeen($"{2 * box:N0} Gold");
        AssertBalances(2 * box, 50);
        Assert.False(Stage.CanClick("CHANCE/Double"));

        Click(Collect);
        machine.ForceNothing();
        machine.Play();
        Assert.Equal(2 * box - machine.Machine.BetCoins, Stage.Player.Gold);
        Assert.True(Stage.Sees($"{Stage.Player.Gold:N0}"));
    }
}
