namespace Tovrel.Backend.Players;

/// <summary>One player, for the length of one transaction. Balances change only here, so that the ledger misses nothing.</summary>
internal sealed class Player(int userNo, long gold, int jewels, long exp, PlayerState state)
{
    private const int SecondsPerDay = 86_400;

    public int UserNo => userNo;

    public PlayerState State => state;

    public string Nickname { get; set; } = "";

    public long Exp { get; set; } = exp;

    public long Gold => gold + GoldChange;

    public int Jewels => jewels + JewelChange;

    public long GoldChange { get; private set; }

    public int JewelChange { get; private set; }

    /// <summary>The gold bet in this transaction.</summary>
    public long Staked { get; private set; }

    public void AddGold(long amount)
    {
        if (amount > 0 && Gold > long.MaxValue - amount)
            throw new BalanceFull("gold");
        GoldChange += amount;
        state.MostGold = Math.Max(state.MostGold, Gold);
    }

    public void AddJewels(int amount)
    {
        if (amount > 0 && Jewels > int.MaxValue - amount)
            throw new BalanceFull("jewels");
        JewelChange += amount;
        state.MostJewels = Math.Max(state.MostJewels, Jewels);
    }

    public void Stake(long bet)
    {
        Staked += bet;
        AddGold(-bet);
    }

    public bool IsVip(DateTimeOffset now) => state.VipUntil > now.ToUnixTimeSeconds();

    public Item? FindItem(int num) => state.Items.Find(item => item.Num == num);

    public Item? FindItem(ItemKind kind) => state.Items.Find(item => item.Content.Kind == kind);

    /// <summary>Credits a prize to the balance, counter or inventory where its kind belongs.</summary>
    public void Give(Prize prize, DateTimeOffset now)
    {
        switch (prize.Kind)
        {
            case ItemKind.Gold:
                AddGold(prize.Count);
                break;
            case ItemKind.Jewel:
                AddJewels(prize.Count);
                break;
            case ItemKind.VipDays:
                state.VipUntil = Math.Max(state.VipUntil, now.ToUnixTimeSeconds()) + ((long)prize.Count * SecondsPerDay);
                break;
            case >= ItemKind.Emerald:
                state.Season.Gems[prize.Kind] = state.Season.Gems.GetValueOrDefault(prize.Kind) + prize.Count;
                break;
            case ItemKind.RouletteTicket when FindItem(prize.Kind) is { } stack:
                ChangeCount(stack, prize.Count);
                break;
            default:
                if (!prize.IsAvatar || FindItem(prize.Kind) is null)
                    AddItem(prize);
                break;
        }
    }

    public void AddItem(Prize content) => state.Items.Add(new Item(++state.LastNum, content));

    /// <summary>An item whose count reaches 0 leaves the inventory.</summary>
    public void ChangeCount(Item item, int change)
    {
        var count = item.Content.Count + change;
        if (count > 0)
            state.Items[state.Items.IndexOf(item)] = item with { Content = item.Content with { Count = count } };
        else
            state.Items.Remove(item);
    }

    /// <summary>Takes one ticket off the inventory's list and puts any other back on it; 0 puts all back.</summary>
    public void MarkInUse(int num) => state.Items = state.Items.ConvertAll(item => item with { InUse = item.Num == num });
}
