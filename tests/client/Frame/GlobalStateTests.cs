/*
 * Pins down the small shared helpers of the client: number texts, machine names, forced results,
 * messages, the cipher, saving and badges. Much of what they use is static, such as Scenario's
 * lines and the Preferences, so each test sets what it needs before it reads. The stage supplies
 * the surroundings and is disposed after each test. The tables hold the edge values at which a
 * rule changes, and a new rule should get its own row there.
 */
namespace Tovrel.Frame.Tests;

public sealed class GlobalStateTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(-1000, "-1K", "-1,000")]
    [InlineData(1250, "1.3K", "1,250")]
    [InlineData(999_999, "1000K", "999,999")]
    [InlineData(1_000_000, "1M", "1,000K")]
    [InlineData(-2_344_500, "-2.34M", "-2,345K")]
    [InlineData(1_234_567_890_000, "1234.568B", "1,234,567,890K")]
    public void AmountsAreShortened(long amount, string shortest, string inThousands) =>
        Assert.Equal((shortest, inThousands), (amount.ToKMB(), amount.ToK()));

    /// <summary>
    /// The time grows with the amount but has an end: even the largest long takes four seconds.
    /// </summary>
    [Theory]
    [InlineData(999, 0.5f)]
    [InlineData(1000, 0.6f)]
    [InlineData(50_000, 2f)]
    [InlineData(long.MaxValue, 4f)]
    public void LargerAmountsCountUpForLonger(long amount, float seconds) =>
        Assert.Equal(seconds, KData.GetSoundDuration_CoinCounting(amount));

    /// <summary>
    /// Group 3 gets CLASSIC joined on without a space, and a number without a machine gives an
    /// empty title.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Puddle Duck Parade")]
    [InlineData(1, 12, "Retro Poster Star")]
    [InlineData(3, 1, "Gridiron GloryCLASSIC")]
    [InlineData(2, 10, "")]
    public void MachinesHaveTitles(int group, int number, string title) => Assert.Equal(title, KData.GameName(group, number));

    /// <summary>
    /// Letters R, S and C stand for types 1, 2 and 3 in either case. Rule files keep the number as
    /// it is, while the rtp files pad it to two digits: S1 gives S1_Rule and rtp_s01.
    /// </summary>
    [Theory]
    [InlineData("s1", 2, 1, "Json/rule/S1_Rule", "Json/rtp/rtp_s01")]
    [InlineData("R4", 1, 4, "Json/rule/R4_Rule", "Json/rtp/rtp_r04")]
    [InlineData("c11", 3, 11, "Json/rule/C11_Rule", "Json/rtp/rtp_c11")]
    public void AMachinesNameGivesItsServerNumberAndItsFiles(string name, int type, int number, string rule, string reels)
    {
        var project = KData.ToProjectEnum(name);

        Assert.Equal((type, number), KData.GetGameType(project));
        // The way back from type and number must reach the same machine.
        Assert.Equal(project, KData.GameBundleEnum(type, number));
        Assert.Equal((rule, reels), (KData.GetRuleFilename(project), KData.GetRtpFilename(project)));
    }

    [Fact]
    public void NamesOfNoMachineGiveNone()
    {
        // "-1" and "100" are here because .NET's enum parsing accepts bare numbers, even undefined
        // ones.
        Assert.All(["", "x1", "S10", "-1", "100"], name => Assert.Equal(PROJECT.NONE, KData.ToProjectEnum(name)));
        // C8 is a gap in the numbering, as C11 exists; type 4 does not exist at all.
        Assert.Equal(PROJECT.NONE, KData.GameBundleEnum(3, 8));
        Assert.Equal(PROJECT.NONE, KData.GameBundleEnum(4, 1));
        // The letter does not settle what is classic: S6 is, S5 is not.
        Assert.Equal(
            [true, false, true, false],
            new[] { PROJECT.S6, PROJECT.S5, PROJECT.C1, PROJECT.R8 }.Select(project => new RxInfo(project).IsSlotMachineClassic()));
    }

    [Fact]
    public void ForcedResultsAreReadOneALineWhateverTheLineEndings()
    {
        // The blank line between the two results must not become a result of its own.
        Scenario.Read("n86,3,3,3,3,3\r\n\r\nn92,1,1,1,1,1\r\n");

        Assert.Equal(["n86,3,3,3,3,3", "n92,1,1,1,1,1"], Scenario.GetTexts());
        int[] stops = [9, 9, 9, 9, 9];
        // Takes the first line and writes into the array passed in. The line counts from one and
        // the stops from zero, so each 3 becomes a 2.
        Assert.Equal("n86", Scenario.GetScenarioOffline(stops));
        Assert.Equal([2, 2, 2, 2, 2], stops);
        Assert.Equal("n86", Scenario.RTP);
        // The online form hands over the whole next line, and null once the lines are used up.
        Assert.Equal("n92,1,1,1,1,1", Scenario.GetScenarioOnline());
        Assert.Null(Scenario.GetScenarioOnline());
    }

    [Fact]
    public void EveryCodeShowsItsMessageOrItsBareName()
    {
        // A lazy query: the texts are looked up when the next assertion runs it, so the check for
        // missing keys has to come after that.
        var bare = Enum.GetValues<LCode>().Where(code => Localization.GetString(code) == code.ToString());

        Assert.Equal([61, 62, 64, 65, 66, 67, 75, 76, 84, 88, 90, 91, 900, 2005], bare.Select(code => (int)code));
        Assert.Empty(Translations.MissingKeys);
        // An undefined code prints as its number.
        Assert.Equal("28", Localization.GetString((LCode)28));
        Assert.Equal(Localization.GetString((LCode)22), Localization.GetString((LCode)13));
        Assert.Contains("5,000,000 Gold", Localization.GetString(LCode.LossLimitExceeded));
        Assert.Equal(
            "OfflineMode\n\nwhy\n\n<color=#AAAAAAAA><size=16>code: 900</size></color>",
            Localization.GetString(LCode.OfflineMode, "why", codeSkip: false));
    }

    [Fact]
    public void TheCipherKeepsItsFormatAndOpensOnlyOnItsOwnInstallation()
    {
        Assert.Matches("^[A-Za-z]+-English(-[0-9A-F]+){3}$", KData.GetUniqueID());
        Assert.Equal("하늘", Util.Decryptor(Util.Encryptor("하늘")));

        Preferences.SetString("uid", "device");
        // A fixed uid gives a fixed result, so a change of format, which would leave saved values
        // unreadable, fails here.
        Assert.Equal("oQnq4tMdT7lIWgdBEbZtVA==", Util.Encryptor("12345678"));
        Preferences.SetString("uid", "another");
        // Text that cannot be opened comes back unchanged, be it another installation's, plain
        // JSON or empty.
        Assert.All(["oQnq4tMdT7lIWgdBEbZtVA==", "{\"plain\": 1}", "abcd", ""], text => Assert.Equal(text, Util.Decryptor(text)));
    }

    [Fact]
    public void AFailedSaveSaysSoAndLeavesNothingBehind()
    {
        string folder = Util.GetSavePath("data");
        Assert.True(Util.SaveJson("{}", $"{folder}/kept.json"));
        // A folder of that name makes the save fail. GetFiles lists no folders, so a leftover
        // temporary file would be what shows.
        Directory.CreateDirectory($"{folder}/taken");

        stage.Log.ExpectError("Exception");
        Assert.False(Util.SaveJson("{}", $"{folder}/taken"));
        Assert.Equal(["kept.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void ABadgeShowsOnlyWhatIsNew()
    {
        var badge = stage.Add(new Badge(BadgeType.Inventory));
        // Three are marked as seen, so five show as 2. A later count of 4 hides the badge and
        // leaves the remembered 5 alone.
        badge.DisableBadge(3);
        badge.SetBadge(5);
        Assert.Equal((true, "2", 5), (badge.Active, badge.Label.Text, Preferences.GetInt("Inventory_BadgeCount")));

        badge.SetBadge(4);
        Assert.Equal((false, 5), (badge.Active, badge.preCount));
    }
}
