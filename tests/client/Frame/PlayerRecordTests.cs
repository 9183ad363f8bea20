/*
 * Covers the client's record of the player, with its limits, tier, VIP time, season counters and
 * items, and the texts of what can be owned or bought. The simple rules are checked on fresh
 * RMember objects. The others use the shared KData.Member, fed as a server's answer would feed it,
 * with dates and JSON. Events are subscribed to before the change that should raise them.
 */
using System.Text.Json.Nodes;
using Tovrel.Requests;

namespace Tovrel.Frame.Tests;

public sealed class PlayerRecordTests : IDisposable
{
    private readonly Stage stage = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the member is taken once the stage
    /// exists.
    /// </summary>
    private readonly RMember member = KData.Member;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The step is the number of whole millions, kept between 1 and 5: 0 is raised to 1, 3,999,999
    /// gives 3 and 9,000,000 is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1_999_999, 1)]
    [InlineData(2_000_000, 2)]
    [InlineData(3_999_999, 3)]
    [InlineData(9_000_000, 5)]
    public void TheLossLimitFallsIntoSteps(int limit, int step) =>
        Assert.Equal(step, new RMember { LossLimit = limit }.GetLossLimitIndex());

    /// <summary>
    /// At the same fame, one point of experience crosses into tier 1. The largest fame must reach
    /// tier 8 and not wrap round to a low one.
    /// </summary>
    [Theory]
    [InlineData(118_499, 3, 0)]
    [InlineData(118_500, 3, 1)]
    [InlineData(0, int.MaxValue, 8)]
    public void ExperienceAndFameMakeTheTier(long exp, int fame, int tier) =>
        Assert.Equal(tier, new RMember { Exp = exp, Fame = fame }.Tier);

    [Fact]
    public void VipRunsOutInRealTimeFromTheServersDate()
    {
        Assert.False(member.IsVip);
        // The three seconds before the login must not be taken off the VIP time.
        stage.Run(3);
        member.SetLoginDate(KData.ConvertFromUnixTimestamp(900));
        member.SetVipDate(KData.ConvertFromUnixTimestamp(910));
        // With game time doubled, the ten seconds from 900 to 910 must still last ten real ones,
        // not five.
        Time.Scale = 2;

        Assert.Equal(10, stage.RunUntil(() => !member.IsVip), 0.05f);
    }

    [Fact]
    public void SeasonCountersPassThirtyTwoBitsAndAreReportedButNotOnSigningOut()
    {
        List<(GGameItem, long)> reported = [];
        member.SeasonCounterChanged += (gem, value) => reported.Add((gem, value));
        member.SeasonPayWin = int.MaxValue;
        member.SeasonPayWin += 1;
        member.Init();

        // The second value is 2,147,483,648, one more than an int holds. Init sets the counter to
        // 0 without a third report.
        Assert.Equal([(GGameItem.GemSapphire, int.MaxValue), (GGameItem.GemSapphire, 1L << 31)], reported);
        Assert.Equal(0, member.SeasonPayWin);
    }

    [Fact]
    public void TheItemListReplacesWhatWasOwned()
    {
        int listed = 0;
        member.ItemsListed += count => listed = count;
        member.UpdateItems(JsonNode.Parse("""[{"num": 9, "item_type": 5, "item_count": 1}]"""));
        // Numbers may arrive as text or as numbers, and item 9 from the first list must vanish.
        member.UpdateItems(JsonNode.Parse("""
            [{"num": "1", "item_type": "6", "item_count": "9"}, {"num": 2, "item_type": 4, "item_count": 2},
             {"num": 3, "item_type": 4, "item_count": 3}, {"num": 4, "item_type": 2, "item_count": 50},
             {"num": 5, "item_type": 7, "item_count": 10, "item_value": {"bet": 3}}]
            """));

        Assert.Equal([1, 2, 3, 5], member.GetMyItems().Keys.Order());
        // All five entries are counted, though number 4 is not kept as an item. The daily event
        // count adds up the two entries of type 4: 2 + 3.
        Assert.Equal((5, 5, 3), (listed, member.DailyEventItemCount, member.GetMyItems()[5].Value.Int("bet")));
        Assert.Null(member.AvatarCore);
        member.AvatarIndex = (int)GGameItem.Lisko;
        Assert.Equal((1, "Gold won +10%"), (member.AvatarCore!.GetCount(), member.AvatarCore.GetDesc()));
    }

    [Fact]
    public void EveryItemProductAndTitleHasItsTexts()
    {
        var items = Enumerable.Range(0, (int)GGameItem.MAX).Select(kind => LDefine.CreateGameItem((GGameItem)kind, 1500)!);
        // MAX is the end of the range and not a kind, which is why creating it below logs an error
        // and gives null.
        string[] texts =
        [
            .. items.Select(item => item.GetGiftCompletedMessage()),
            .. LDefine.StoreGame.Concat(LDefine.StoreGold).Concat(LDefine.StoreInApp).Select(entry => KData.GetTranslation(entry.m_name)),
            .. LDefine.PlayerTitle_First.Concat(LDefine.PlayerTitle_Second).Select(title => title.Name),
        ];

        // The array above has already looked up every text, so a missing key would be on the list
        // by now.
        Assert.Empty(Translations.MissingKeys);
        Assert.Contains("You received: 1,500-Day VIP", texts);
        Assert.Equal("40 Jewels", LDefine.StoreGame[0].m_priceString);
        stage.Log.ExpectError("GGameItem Create Error");
        Assert.Null(LDefine.CreateGameItem(GGameItem.MAX, 1));
    }
}
