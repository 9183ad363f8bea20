using System.Text.Json.Nodes;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Economy;

/// <summary>The running season of the grand jackpot, shared by all players.</summary>
internal sealed class Season
{
    private const string Name = "season";

    private readonly Stored loaded;
    private Stored current;

    private Season(Stored stored) => loaded = current = stored;

    public int Number => current.Number;

    /// <summary>The prize. It becomes an item, whose count is 32 bits wide.</summary>
    public int Point => Wallet.Narrow(Tables.Shipped.Season.StartPoint + (current.Bets / Tables.Shipped.Season.BetPerPoint));

    public static Season Load(Sql sql) => new(sql.Document(Name, () => new Stored(1, 0)));

    public void AddBet(long gold) => current = current with { Bets = current.Bets + gold };

    public void BeginNext() => current = new Stored(Number + 1, 0);

    /// <summary>Closes a player's account of an earlier season. Each player's is closed when the player next calls.</summary>
    public void Admit(Player player)
    {
        var last = player.State.Season;
        if (last.Number == Number)
            return;

        var gems = Tables.Shipped.Season.Needs.Sum(need => Math.Min(need.Value, last.Gems.GetValueOrDefault(need.Key)));
        if (gems > 0)
            player.State.PastSeasons.Add(new SeasonShare(last.Number, gems));
        player.State.Season = new SeasonProgress { Number = Number };
    }

    public void SaveIfChanged(Sql sql)
    {
        if (current != loaded)
            sql.SaveDocument(Name, current);
    }

    public JsonObject ToJson() => new() { ["season_no"] = Number, ["season_jackpot_point"] = Point };

    private sealed record Stored(int Number, long Bets);
}
