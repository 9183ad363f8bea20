/*
 * Draws one bet as a button with its cost and a lock tag. BettingLayer builds the row once and
 * calls UpdateDisplay at each opening, which sets the tag, the highlight and whether the row can
 * be pressed.
 */
namespace Tovrel.Frame;

/// <summary>One bet of the picker. It cannot be pressed above the player's level or balance.</summary>
internal sealed class BettingLayerItem : TextButton
{
    private static readonly SKColor Selected = new(255, 191, 0);

    /// <summary>
    /// Kept because the balance changes between openings and is compared with it each time.
    /// </summary>
    private readonly int needGold;
    private readonly Label tLv;

    public BettingLayerItem(int bet, int needGold, Action<int> choose)
        : base($"{bet} Bet: {Util.ParsePoint(needGold)}", ButtonColour.Purple, () => choose(bet))
    {
        (Bet, this.needGold) = (bet, needGold);
        (Name, Size) = ($"Bet {bet}", new(224, 54));
        var tag = Add(new Box(Theme.Ink) { Size = new(72, 22), Anchor = At.TopRight, Position = new(-40, 0), CornerRadius = 11 });
        tag.Add(new Picture("kit/icons/lock") { Size = new(13), X = -24, Fit = Fit.Contain });
        tLv = tag.Add((Theme.Heading with { FontSize = 15 }).Label("", x: 8));
    }

    public int Bet { get; }

    /// <param name="unlockLevel">0 for a bet that is open.</param>
    public void UpdateDisplay(int unlockLevel, int selectBet)
    {
        (tLv.Text, tLv.Parent!.Active) = ($"Lv.{unlockLevel}", unlockLevel > 0);
        Colour = Bet == selectBet ? ButtonColour.Blue : ButtonColour.Purple;
        Label.Colour = Bet == selectBet ? Selected : SKColors.White;
        // Level and balance both count: a bet of 500 that the level allows shows no tag, yet
        // cannot be pressed with 499 coins.
        Interactable = unlockLevel == 0 && SharedManager.GetCoin() >= needGold;
    }
}
