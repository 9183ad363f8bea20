/*
 * Lets the player choose one of three boxes, asks the server for the gold and offers an ad for a
 * second payment. Open drives the game: it waits for chosen, which a box's click sets, runs
 * OpenBox, then waits until the window is destroyed. OpenBox attaches Double to the ad button only
 * once the first gold is known, and both pass what they got to Pay.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>Three treasure boxes for a player whom a spin has left short of gold. An ad pays the chosen box once more.</summary>
public sealed class BonusChance : EconomyWindow
{
    private readonly Button[] boxes;
    private readonly Label prompt;
    private readonly RowLayout choices;
    private readonly TextButton doubleUp;
    private readonly Label won;
    private Button? chosen;

    public BonusChance() : base(null, 1000, 620)
    {
        Panel.Source = "shared/chance_scene";
        // Stays hidden until OpenBox has paid. If the request fails, OpenBox closes the window
        // itself, so the player is not left without a way out.
        CloseButton.Active = false;
        Body.Add(new Picture("shared/chance_logo") { Y = -224 });
        prompt = Body.Add(Theme.Heading.Label("CHANCE/Prompt", 0, -140, 860));
        boxes = [AddBox(0), AddBox(1), AddBox(2)];
        won = Body.Add((Theme.Number with { FontSize = 56 }).Label("", 0, 134, 600));
        choices = Body.Add(new RowLayout { Spacing = 20, Y = 204, Active = false });
        doubleUp = choices.Add(new TextButton("CHANCE/Double", ButtonColour.Blue) { Icon = "kit/icons/video", Width = 340 });
        choices.Add(new TextButton("BUTTON/Receive", ButtonColour.Green, Btn_Close));
        Body.Add(new BalanceBar { Y = 264 });
    }

    /// <summary>The whole game, until its window has closed.</summary>
    public IEnumerator Open()
    {
        Active = true;
        EconomySound.Prize();
        yield return Wait.Until(() => chosen != null);
        yield return Perform(OpenBox(chosen!));
        yield return Wait.Until(() => IsDestroyed);
    }

    private Button AddBox(int place)
    {
        var box = Body.Add(new Button { Name = $"Box {place}", Size = new(250, 220), Position = new((place - 1) * 290, 10) });
        box.Add(new Picture("shared/chest")).MoveYTo(-10, 0.8f).Eased(Ease.InOutSine).Looped(yoyo: true).Delayed(place * 0.25f);
        // The first click decides: ??= leaves chosen alone once it is set, so later clicks on any
        // box change nothing.
        box.Clicked += () => chosen ??= box;
        return box;
    }

    private IEnumerator OpenBox(Button box)
    {
        LobbySound.Button();
        var request = GetOrAttach<ProtocolBonusChance>();
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: false);
        // Sent before the animations, which run while the answer is on its way. Init is not told
        // which box was chosen, so the choice does not reach the request.
        var answer = request.Send(() => request.Init(ads: false), route, ProtocolBonusChance.Read);
        foreach (var other in boxes.Where(other => other != box))
            other.FadeTo(0, 0.3f).OnComplete(other.Destroy);
        yield return box.MoveXTo(0, 0.4f);
        yield return box.PunchRotation(7, 0.7f, vibrato: 14);
        yield return answer;
        // Cleared before the check, so the flag goes down whether or not the request was answered.
        ProtocolSpin.IsBonusChanceGame = false;
        if (!answer.IsAnswered)
        {
            Close();
            yield break;
        }

        box.DestroyChildren();
        (box.Interactable, box.Shaded) = (false, false);
        box.Add(Sparkle.Rays(520)).PopIn();
        box.Add(new Picture("shared/chest_open"));
        int gold = answer.Value;
        Pay(gold, gold);
        prompt.Key = "CHANCE/Offer";
        doubleUp.Clicked += Performing(() => Double(gold));
        choices.Active = CloseButton.Active = true;
    }

    /// <summary>
    /// Leaves the window as it was if the ad was not watched to its end or the request got no
    /// answer. The button is removed only after an answer, so until then it stays on offer.
    /// </summary>
    private IEnumerator Double(int firstGold)
    {
        bool watched = false;
        yield return IRewardedAds.Current.Show(LDefine.admobUnitIdBonusChance, () => watched = true);
        if (!watched)
            yield break;

        var request = GetOrAttach<ProtocolBonusChance>();
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: true);
        var answer = request.Send(() => request.Init(ads: true), route, ProtocolBonusChance.Read);
        yield return answer;
        if (!answer.IsAnswered)
            yield break;

        doubleUp.Active = false;
        prompt.Key = "CHANCE/Doubled";
        Pay(answer.Value, firstGold + answer.Value);
        AchievementManager.SetValue(AchievementGroupID.AD, 1);
    }

    /// <summary>
    /// The first argument is what this payment adds to the lobby's credits, the second what the
    /// label shows. If both requests bring 500, the calls are Pay(500, 500) and Pay(500, 1000).
    /// </summary>
    private void Pay(int gold, int total)
    {
        EconomySound.Treasure();
        Body.Add(Sparkle.Coins());
        won.Text = Words.Of("Gold{0}", total);
        won.PopIn();
        Shell.Act_GainCredits(gold);
    }
}
