/*
 * Shows a prize wheel with the spins left, and beside it an ad offer that has a pause of its own.
 * Spin sends its request and starts the wheel at once, and the wheel learns its target from the
 * answer. WatchAd goes the other way round: the ad comes first, the claim after it. Both end up
 * drawing the count from SpinsLeft, which reads the player record, so the window keeps no count of
 * its own.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The daily roulette: a free spin a day, one for each ticket, and an ad that pays gold and a ticket.</summary>
public sealed class DailyRoulette : EconomyWindow
{
    private const float Column = 296;

    private static readonly SKColor[] Colours =
        [0xFFE8304C, 0xFF2878F0, 0xFFF08A14, 0xFF8E34E0, 0xFF1CAE4C, 0xFF14A8C8, 0xFF3A1470, 0xFFE83CA8];

    private readonly PrizeWheel wheel;
    private readonly Label spins;
    private readonly TextButton spin;
    private readonly TextButton ad;
    private readonly TextField forcedSegment;

    public DailyRoulette() : base(null, 1120, 660)
    {
        PopsIn = false;
        Panel.Source = "shared/roulette_scene";
        // Makes one segment for each prize in the tables. The eight colours repeat when there are
        // more, so index 8 would get colour 0 again.
        wheel = Body.Add(new PrizeWheel([.. Tables.Roulette.Select((_, index) => Colours[index % Colours.Length])]));
        (wheel.Position, wheel.Scale) = (new(-226, 12), new(1.06f));
        wheel.Pegs.Contact += _ => EconomySound.WheelTick();
        foreach (var (face, prize) in wheel.Faces.Zip(Tables.Roulette))
            face.Add(new PrizeView(prize, 84) { Y = -164 });

        Body.Add(new Picture("shared/roulette_logo") { Position = new(Column, -200) });
        var counter = Body.Add(new Picture("kit/pill") { Size = new(340, 48), Position = new(Column, -70) });
        spins = counter.Add(Theme.Heading.Label("", width: 310));
        spin = Body.Add(new TextButton("ROULETTE/Spin", ButtonColour.Green, Performing(Spin)));
        (spin.Size, spin.Position) = (new(340, 96), new(Column, 14));

        var offer = Body.Add(new Picture("kit/well") { Size = new(380, 200), Position = new(Column, 186) });
        var prizes = offer.Add(new RowLayout { Spacing = 44, Y = -42 });
        foreach (var prize in Tables.AdPrizes)
            prizes.Add(new PrizeView(prize, 84));
        ad = offer.Add(new TextButton("", ButtonColour.Blue, Performing(WatchAd)) { Name = "Ad", Width = 340, Y = 56 });
        forcedSegment = Body.Add(new TextField("0-7", 84) { Name = "Segment", Dock = At.BottomLeft });
        forcedSegment.Active = ClientOptions.Current.Developer;
    }

    /// <summary>
    /// The free spin counts as one: while it is open and the player has 2 tickets, 3 spins are
    /// left.
    /// </summary>
    public static int SpinsLeft => (KData.Member.DailyEvent ? 1 : 0) + KData.Member.DailyEventItemCount;

    /// <summary>The pause holds for the device as well as for the account. A clock that was set back does not stretch it.</summary>
    private static double AdWait => Math.Max(
        Tables.AdWait,
        KData.GetTimeStamp() - LDefine.RewardedAdmobTimeStamp is >= 0 and var since ? LDefine.AdmobFrequencyCapSec - since : 0);

    public void Open()
    {
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, 0.5f);
        Perform(Refresh());
    }

    protected override void Update()
    {
        // AdWait is the longer of the tables' wait and the one since the stamp that WatchAd
        // stored. With 40 s left of one and 90 s of the other, the button shows 90 s and stays
        // disabled until both have run out.
        double wait = AdWait;
        ad.Interactable = wait <= 0;
        (ad.Caption, ad.Icon) = wait <= 0 ? ("AD/Watch", "kit/icons/video") : (Words.Clock(wait), "kit/icons/clock");
    }

    /// <summary>
    /// Draws the record's count at once, then again after a possible reload, which may have changed
    /// it.
    /// </summary>
    private IEnumerator Refresh()
    {
        ShowSpins(SpinsLeft);
        if (Tables.IsStale)
            yield return ReloadItems();
        ShowSpins(SpinsLeft);
    }

    private void ShowSpins(int count)
    {
        spins.Text = Words.Of("ROULETTE/Spins{0}", count);
        spin.Interactable = count > 0;
    }

    private IEnumerator Spin()
    {
        var request = GetOrAttach<ProtocolDailyEvent>();
        // Only a whole number that names an existing face is forced. With eight faces, 7 is
        // accepted, while 8, -1 or an empty field leaves rulette_no empty.
        bool isForced = int.TryParse(forcedSegment.Text, out int segment) && segment >= 0 && segment < wheel.Faces.Count;
        // Lowers only the display, which also disables the button on the last spin. The ShowSpins
        // at the end returns to the record's count, whatever the outcome.
        ShowSpins(SpinsLeft - 1);
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: false);
        // The free spin is used up first: run type 2, a ticket, is sent only when DailyEvent is
        // false.
        var answer = request.Send(
            () => request.Init(KData.Member.DailyEvent ? 1 : 2, isForced ? $"{segment}" : ""), route, ProtocolDailyEvent.Read);
        EconomySound.WheelLaunch();
        // Tells the wheel null while the request is open, -1 when it ended without an answer, and
        // otherwise the segment to stop at.
        yield return wheel.Spin(() => !answer.IsDone ? null : !answer.IsAnswered ? -1 : answer.Value.Segment);
        if (!answer.IsAnswered)
        {
            yield return ReloadItems();
        }
        else
        {
            ProtocolItemList.IsActiveProtocol = true;
            EconomySound.Treasure();
            wheel.Add(Sparkle.Burst()).Y = -164;
            yield return Wait.Seconds(0.9f);
            yield return RewardPopup.Show(this, answer.Value.Prize);
        }

        ShowSpins(SpinsLeft);
    }

    private IEnumerator WatchAd()
    {
        bool watched = false;
        yield return IRewardedAds.Current.Show(LDefine.admobUnitIdRoulette, () => watched = true);
        if (!watched)
            yield break;

        var request = GetOrAttach<ProtocolAD>();
        var answer = request.Send(request.Init, EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: false), ProtocolAD.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        // Stored only after an answered claim, so a failed one does not start the pause that
        // AdWait measures from here.
        LDefine.RewardedAdmobTimeStamp = KData.GetTimeStamp();
        CloudServices.LogEvent("ADS", "Admob", "DailyRoulette");
        ShowSpins(SpinsLeft);
        yield return RewardPopup.Show(this, answer.Value);
        AchievementManager.SetValue(AchievementGroupID.AD, 1);
    }
}
