/*
 * Shows gold and jewels in two pills that start from the member's balances and then follow
 * BalanceDisplays. The handlers are attached on enable and removed on disable, in matching pairs.
 * Without the removal the static events would keep a closed bar alive, and enabling it again would
 * attach each handler twice.
 */
namespace Tovrel.Economy;

/// <summary>The player's gold and jewels, for a window that hides the top bar. It follows the lobby's count-ups.</summary>
public sealed class BalanceBar : RowLayout
{
    public BalanceBar()
    {
        Spacing = 10;
        Gold = Add(new Picture("kit/pill") { Size = new(230, 42) }).Add(AmountLabel.Coins(KData.Member.Gold, 24, 206));
        Jewels = Add(new Picture("kit/pill") { Size = new(160, 42) }).Add(AmountLabel.Jewels(KData.Member.Jewel, 24, 136));
        Arrange();
    }

    public AmountLabel Gold { get; }

    public AmountLabel Jewels { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        BalanceDisplays.Credits += ShowGold;
        BalanceDisplays.Jewels += ShowJewels;
    }

    protected override void OnDisable()
    {
        BalanceDisplays.Credits -= ShowGold;
        BalanceDisplays.Jewels -= ShowJewels;
    }

    private void ShowGold(long gold, bool bAchievement) => Gold.Value = gold;

    private void ShowJewels(int jewels, bool bAchievement) => Jewels.Value = jewels;
}
