/*
 * Lays out eight buffalo, turns over as many as the day has picks taken, and sends a request for
 * each further pick. Opening reloads stale tables before it builds the herd, because AddBuffalo
 * reads PicksTaken to decide what to reveal. The herd list holds the buffalo still unturned:
 * Reveal takes one out, and ShowPicksLeft switches the rest on or off by PicksLeft.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The three-pick game: each of the day's picks turns over one buffalo of the herd.</summary>
public sealed class BuffaloPick : EconomyWindow
{
    private const int Herd = 8;
    private const int Columns = 4;
    private const float OpeningSeconds = 3.1f;

    private readonly List<Button> herd = [];
    private readonly Picture logo;
    private readonly Label prompt;

    public BuffaloPick() : base(null, 1120, 660)
    {
        Panel.Source = "shared/buffalo_scene";
        logo = Body.Add(new Picture("shared/buffalo_logo") { Y = -246 });
        var strip = Body.Add(new Picture("kit/well") { Size = new(1040, 88), Y = 252, Alpha = 0.96f });
        prompt = strip.Add(Theme.Heading.Paragraph("", new(400, 76), -300));
        var prizes = strip.Add(new RowLayout { Spacing = 34, Dock = At.Right, X = -34 });
        foreach (var prize in Tables.PickPrizes)
            prizes.Add(new PrizeView(prize, 62));
    }

    public void Open()
    {
        Active = true;
        Perform(Opening());
    }

    private IEnumerator Opening()
    {
        if (Tables.IsStale)
            yield return ReloadItems();
        logo.PopIn();
        EconomySound.Stampede();
        Panel.Add(new Stampede { Size = Panel.Size - new Vector2(24), Order = -1 });
        for (int place = 0; place < Herd; place++)
            AddBuffalo(place).PopIn(1.9f + place * 0.1f);
        yield return Wait.Seconds(OpeningSeconds);
        ShowPicksLeft();
    }

    private Button AddBuffalo(int place)
    {
        var buffalo = Body.Add(new Button { Name = $"Buffalo {place}", Size = new(180) });
        // Place 6 falls in column 2 of row 1: x = (2 - 1.5) * 226 = 113 and y = -84 + 1 * 190 =
        // 106. The row relies on integer division.
        buffalo.Position = new((place % Columns - 1.5f) * 226, -84 + place / Columns * 190);
        buffalo.Add(new Picture("shared/buffalo"));
        buffalo.Clicked += Performing(() => Pick(buffalo));
        herd.Add(buffalo);
        // Earlier picks fill the places in order, not where the player clicked: with two taken,
        // places 0 and 1 start turned over.
        if (place < Tables.PicksTaken.Count)
            Reveal(buffalo, Tables.PicksTaken[place]);
        return buffalo;
    }

    private void Reveal(Button buffalo, ItemGame prize)
    {
        // Must leave the list, or the next ShowPicksLeft could make the turned buffalo clickable
        // again.
        herd.Remove(buffalo);
        buffalo.DestroyChildren();
        (buffalo.Interactable, buffalo.Shaded) = (false, false);
        buffalo.Add(new Picture("shared/buffalo_back")).Add(new PrizeView(prize, 104));
    }

    private void ShowPicksLeft()
    {
        prompt.Text = Tables.PicksLeft > 0 ? Words.Of("PICK/Prompt{0}", Tables.PicksLeft) : Words.Of("PICK/Tomorrow");
        foreach (var buffalo in herd)
            buffalo.Interactable = Tables.PicksLeft > 0;
    }

    private IEnumerator Pick(Button buffalo)
    {
        var request = GetOrAttach<ProtocolMinigameBuffalo>();
        buffalo.PunchRotation(9, 0.5f, vibrato: 14);
        // Picks count from 1, so with two taken this is 3. Stale tables are not counted from; the
        // pick then goes out as the first.
        int pick = Tables.IsStale ? 1 : Tables.PicksTaken.Count + 1;
        var route = EconomyRoute.Online(ExeTryConnect.ReTry, isNetLoading: true);
        var answer = request.Send(() => request.Init(pick), route, ProtocolMinigameBuffalo.Read);
        yield return answer;
        // Nothing is revealed without an answer. The tables are reloaded first, so that the prompt
        // and the buttons follow the fresh count.
        if (!answer.IsAnswered)
        {
            yield return ReloadItems();
            ShowPicksLeft();
            yield break;
        }

        ProtocolItemList.IsActiveProtocol = true;
        EconomySound.Treasure();
        // Squeezed to no width, the buffalo cannot be seen while Reveal swaps its picture; it then
        // widens again with the prize.
        yield return buffalo.ScaleTo(new Vector2(0, 1.1f), 0.15f).Eased(Ease.InQuad);
        var prize = answer.Value;
        Reveal(buffalo, prize);
        Body.Add(prize.Kind == GGameItem.Gold ? Sparkle.Coins(16) : Sparkle.Burst()).Position = buffalo.Position;
        yield return buffalo.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        yield return Payout.HandOut(prize);
        ShowPicksLeft();
    }
}
