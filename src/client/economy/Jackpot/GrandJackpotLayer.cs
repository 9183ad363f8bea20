/*
 * Shows the season's point above one of two pages that share the same space, the gem sockets or
 * the list of ended seasons. Open activates the window, draws what GrandJackpotManager already
 * holds, then asks the server and draws again. While enabled, the window listens to PointChanged,
 * so the point moves without a reload. TurnPage fetches the history anew whenever it goes to that
 * page, and Claim redraws only the row whose reward was collected.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The grand jackpot's window: the season's point over the seven gems, or over the seasons that have ended.</summary>
public sealed class GrandJackpotLayer : EconomyWindow
{
    private readonly Label season;
    private readonly AmountLabel point;
    private readonly RowLayout gems;
    private readonly ListView history;
    private readonly Label rules;
    private readonly TextButton turnPage;

    public GrandJackpotLayer() : base(null, 1120, 660)
    {
        Panel.Source = "shared/jackpot_scene";
        Body.Add(new Picture("shared/jackpot_logo") { Y = -246 });
        point = Body.Add(new Picture("kit/pill") { Size = new(500, 78), Y = -146, BorderScale = 1.8f }).Add(AmountLabel.Coins(0, 50, 440));
        season = Body.Add(Theme.Heading.Label("", 0, -88, 400));
        Body.Add(Sparkle.Twinkle(new(1000, 200))).Y = -190;
        gems = Body.Add(new RowLayout { Spacing = 6, Y = 76 });
        history = Body.Add(new ListView(1044, 276) { Y = 76, Active = false });
        history.EmptyText.Key = "GRAND/NoHistory";
        rules = Body.Add((Theme.Body with { FontSize = 19 }).Paragraph("", new(790, 64), -122, 256));
        rules.Align = At.Left;
        turnPage = Body.Add(new TextButton("", ButtonColour.Blue, Performing(TurnPage)) { Position = new(410, 258) });
    }

    public void Open(float delay)
    {
        Active = true;
        Perform(Refresh(delay));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GrandJackpotManager.Instance.PointChanged += ShowPoint;
        // The point may have been written while the window was hidden and not subscribed, so it is
        // read once here too.
        ShowPoint();
    }

    protected override void OnDisable() => GrandJackpotManager.Instance.PointChanged -= ShowPoint;

    private void ShowPoint()
    {
        point.Value = GrandJackpotManager.SeasonJackpotPoint;
        season.Text = Words.Of("GRAND/Season{0}", GrandJackpotManager.Instance.SeasonNo);
    }

    private void ShowPage(bool isHistory)
    {
        (history.Active, gems.Active) = (isHistory, !isHistory);
        turnPage.Caption = isHistory ? "GRAND/Gems" : "GRAND/History";
        rules.Text = Words.Of("GRAND/Rules{0}", Tables.GoldPerGem);
        // A GemSocket reads its count in its constructor and does not follow later changes, so the
        // sockets are built anew to show current counts.
        gems.DestroyChildren();
        foreach (var (gem, need) in Tables.GemNeeds)
            gems.Add(new GemSocket(gem, need));
    }

    /// <summary>
    /// The first drawing fills the window during the wait. The second takes its counts from
    /// GrandJackpotManager, not from the request, and runs whether or not an answer came.
    /// </summary>
    private IEnumerator Refresh(float delay)
    {
        ShowPage(isHistory: false);
        var request = GetOrAttach<ProtocolGrandJackpotUserGet>();
        yield return request.Send(() => request.Init(delay), EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true));
        ShowPage(isHistory: false);
    }

    private IEnumerator TurnPage()
    {
        // The list's Active flag is the record of which page is up; going back to the gems needs
        // no request.
        if (history.Active)
        {
            ShowPage(isHistory: false);
            yield break;
        }

        var request = GetOrAttach<ProtocolGrandJackpotUserHistory>();
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true);
        var answer = request.Send(() => request.Init(0.5f), route, ProtocolGrandJackpotUserHistory.Read);
        yield return answer;
        // Without an answer the gems stay up and the old rows are left as they were.
        if (!answer.IsAnswered)
            yield break;

        history.Clear();
        foreach (var past in answer.Value)
            ShowSeason(history.AddRow(80), past);
        ShowPage(isHistory: true);
    }

    private void ShowSeason(Picture row, PastSeason past)
    {
        // Claim calls this again on a row that is already filled, so the row is emptied first.
        row.DestroyChildren();
        row.Add(Theme.Heading.Label(Words.Of("GRAND/Season{0}", past.No), -480, -14, 170, At.Left));
        row.Add(Theme.Note.Label(past.EndDate, -480, 18, 170, At.Left));
        row.Add(new Picture("lobby/buttons/winners") { Size = new(52), X = -260 });
        row.Add(Theme.Strong.Label(Markup.Escape(past.Winner), -220, -16, 250, At.Left));
        row.Add(Theme.Number.Label(Util.ParsePoint(past.Jackpot), -220, 15, 250, At.Left));
        row.Add(Theme.Note.Label(Words.Of("GRAND/YourGems{0}", past.Gems), 180, -18, 240));
        row.Add(AmountLabel.Coins(past.Reward, 26)).Position = new(180, 14);
        // An unclaimed season whose reward is 0 gets neither the stamp nor the button.
        if (past.IsClaimed)
            row.Add(new Picture("shared/stamp") { Size = new(70), X = 404 });
        else if (past.Reward > 0)
            row.Add(new TextButton("BUTTON/Receive", ButtonColour.Green, Performing(() => Claim(row, past))) { Width = 160, X = 404 });
    }

    private IEnumerator Claim(Picture row, PastSeason past)
    {
        var request = GetOrAttach<ProtocolGrandJackpotUserReward>();
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true);
        var answer = request.Send(() => request.Init(0, past.No), route, ProtocolGrandJackpotUserReward.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        // The record is copied with the claimed mark, and the redraw puts the stamp where the
        // button was before the popup opens. The popup shows the gold that the server answered
        // with, not past.Reward.
        ShowSeason(row, past with { IsClaimed = true });
        yield return RewardPopup.Show(this, GGameItem.Gold.Item(answer.Value));
    }
}
