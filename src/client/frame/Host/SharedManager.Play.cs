namespace Tovrel.Frame;

// The balances, bets and gold buff of the player in the machine.
public sealed partial class SharedManager
{
    private static RMember? Player => Instance?.member;

    public static long GetCoin() => Player?.Gold ?? KData.OfflineCoin;

    /// <summary>Changes the balance without showing it.</summary>
    public static void SetCoin(long gold) => Player?.Gold = gold;

    public static long GetCoinPrev() => Player?.PrevCoin ?? 0;

    public static void SetCoinPrev(long gold) => Player?.PrevCoin = gold;

    public static int GetLevel() => Player?.Level ?? 1;

    public static void SetExp(long exp)
    {
        if (Player == null)
            return;

        Player.Exp = exp;
        Lobby?.Set_Exp(exp);
    }

    /// <summary>How many bets a player of that level may choose; level 0 stands for all.</summary>
    public static int GetBettingMax(int level) => Data.Rule.GetBettingMax(level);

    public static int GetBettingCoins(int bet) => Data.Rule.GetBetCoins(bet);

    /// <summary>The bet index of an amount; 0 when it is no bet.</summary>
    public static int GetBet(int coins) => Data.Rule.GetBet(coins);

    public static int GetSystemBet(int bet) => Data.Rule.GetSystemBet(bet);

    public static bool IsGoldBuff() => IsHttp && Player!.AvatarIndex == (int)GGameItem.Lisko;

    public static long GetGoldBuff(long amount) => GoldBuff.Apply(amount, IsGoldBuff());

    public static CEREMONYWIN GetCoinEvent(int betCoins, long win) =>
        win < 10_000 || win < 100L * betCoins ? CEREMONYWIN.BASE
        : win < 250L * betCoins ? CEREMONYWIN.BIG
        : win < 500L * betCoins ? CEREMONYWIN.MEGA
        : win < 1000L * betCoins ? CEREMONYWIN.SUPER
        : CEREMONYWIN.EPIC;
}
