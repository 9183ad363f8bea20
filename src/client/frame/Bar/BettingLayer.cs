/*
 * Lists the bets in a BarMenu and passes the chosen one to MenuBottom. Ready must run before the
 * picker is of use, since it builds the rows; opening only refreshes their locks and highlight
 * from the player's level and the bet last given to SetSelectBet.
 */
namespace Tovrel.Frame;

/// <summary>The bet picker: a row for each bet of the rule, highest first.</summary>
internal sealed class BettingLayer : BarMenu
{
    private readonly MenuBottom commonUI;
    private readonly Button btnOpen;
    private int selectBet;

    public BettingLayer(MenuBottom menu, Button open) : base(-203, 3, picker => ((BettingLayer)picker).Close(isSFX: true))
    {
        (commonUI, btnOpen) = (menu, open);
        open.Clicked += Btn_Open;
    }

    public void Ready()
    {
        Rows.DestroyChildren();
        // Asks for level 0, not the player's level, so that bets still locked get a row too.
        for (int bet = SharedManager.GetBettingMax(0); bet >= 1; bet--)
            Rows.Add(new BettingLayerItem(bet, SharedManager.GetBettingCoins(bet), Btn_Betting));
    }

    public void SetButton(bool shown) => btnOpen.Active = shown;

    public void SetSelectBet(int bet) => selectBet = bet;

    public void Close(bool isSFX)
    {
        if (isSFX)
            SoundManager.PlaySfx(SOUNDFX.BTN_CANCEL);
        Active = false;
    }

    /// <summary>Every tenth level opens one more bet, and the level after the fiftieth all that are left.</summary>
    private static int UnlockLevel(int bet) => Math.Min((bet - 10) * 10, 51);

    private void Btn_Open()
    {
        if (!SharedManager.IsUsingEscape())
            return;

        SoundManager.PlaySfx(SOUNDFX.BTN);
        int open = SharedManager.GetBettingMax(SharedManager.GetLevel());
        // Bet 12 shows level 20, bet 15 level 50, and from bet 16 on the cap gives 51.
        foreach (var row in Rows.Children.OfType<BettingLayerItem>())
            row.UpdateDisplay(row.Bet <= open ? 0 : UnlockLevel(row.Bet), selectBet);
        Active = true;
    }

    private void Btn_Betting(int bet)
    {
        // The offset keeps a bet apart from 0 and 1, which the minus and plus buttons pass: bet 5
        // goes out as 15.
        commonUI.Btn_BetPerLine(bet + 10);
        Close(isSFX: false);
    }
}
