using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrel.Rules.Tests;

/// <summary>
/// A machine on made-up data that can show any board, so that amounts can be worked out by hand and do not move with the tuning.
/// Its paylines are the three rows; bet 1 is 300 coins, a pay unit of 10; every bonus row multiplies by 7; pools take a tenth.
/// A board is written as its rows: W and V the wilds, S scatter, B bonus, J jackpot, H the best symbol, I the fifth, L the last,
/// and a dot a symbol that no other reel shows.
/// </summary>
internal sealed class Rig(PROJECT project, bool buffed = false)
{
    public const string Blank = "...../...../.....";

    private readonly MachineRules _rules = MachineCatalog.Find(project)!;
    private readonly SeededRandom _random = new(1);

    public MachineState State { get; private set; } = new();

    public JackpotPools Pools { get; } = new();

    public PlayerStanding Player { get; set; } = new(Gold: 1_000_000, Level: 1, buffed);

    /// <summary>The coins of bet 1; the other bets are its multiples, save bet 2, which is 333.</summary>
    public int FirstBet { get; init; } = 300;

    /// <summary>The reply to the last request that was played.</summary>
    public JsonObject Reply { get; private set; } = [];

    public long this[string key] => long.Parse(Reply[key]!.ToString());

    public MatchLogic Match(string board, int level = 0, SPIN_MODE mode = SPIN_MODE.NORMAL)
    {
        var logic = Data(Blank).CreateLogic();
        logic.Do_Match(Parse(board), bet: 1, level, mode);
        return logic;
    }

    public PlayOutcome Spin(params string[] boards) => Play(new PlayRequest(PlayMode.Normal, 1), boards);

    public PlayOutcome Free(string board = Blank) => Play(new PlayRequest(PlayMode.Free), board);

    public PlayOutcome Play(PlayMode mode) => Play(new PlayRequest(mode));

    public PlayOutcome Play(PlayRequest request, params string[] boards)
    {
        var offset = _rules.StopOffset(State.Level);
        if (boards.Length > 0)
            request = request with { ForcedStops = [.. boards.Select((_, index) => Enumerable.Repeat((3 * index) - offset, 5).ToArray())] };
        var outcome = Settlement(boards).Play(request, Player);
        if (outcome.Refusal == null)
            outcome.WriteReply(Reply = []);
        return outcome;
    }

    /// <summary>A new settlement on the stored and reloaded state, as the backend makes one for each request.</summary>
    public MachineSettlement Settlement(params string[] boards)
    {
        State = MachineState.FromJson(State.ToJson());
        return Data(boards.Length > 0 ? boards : [Blank]).CreateSettlement(State, Pools, _random);
    }

    public int[] Parse(string board)
    {
        int[] wilds = [.. _rules.Symbols.Where(symbol => symbol.IsWild).Select(symbol => symbol.eID)];
        int[] paying = [.. _rules.Symbols.Where(symbol => symbol.eTYPE == ICON_TYPE.SYMBOLS).Select(symbol => symbol.eID)];
        int[] dots = [paying[1], paying[2], paying[3], paying[5], paying[6]];
        return [.. board.Replace("/", "").Select((letter, slot) => letter switch
        {
            'W' => wilds[0],
            'V' => wilds[1],
            'S' => _rules.Find(ICON_TYPE.SCATTER)!.eID,
            'B' => _rules.Find(ICON_TYPE.PICKBONUS)!.eID,
            'J' => _rules.Find(ICON_TYPE.JACKPOT)!.eID,
            'H' => paying[0],
            'I' => paying[4],
            'L' => paying[^1],
            _ => dots[slot % 5],
        })];
    }

    /// <summary>The made-up data, with strips that show these boards.</summary>
    public MachineData Data(params string[] boards)
    {
        var strips =
            Enumerable.Range(0, 5).Select(column => boards.SelectMany(board => Parse(board).Where((_, slot) => slot % 5 == column)));
        var sets = Enum.GetNames<REEL_TYPE>().ToDictionary(type => type, _ => strips.Select(strip => strip.Select(symbol => symbol + 1)));
        var table = Enumerable.Range(0, 7).Select(row => new { pro = row, value = 7 });
        var option = JsonSerializer.SerializeToNode(new
        {
            gameType = project.ToString(),
            open_level = 1,
            jackpot_type = 1,
            jackpot_pro = 100,
            coin = Enumerable.Range(1, 12).Select(bet => bet == 2 ? 333 : FirstBet * bet),
            Percentage = Pays(0),
            Percentage_1 = Pays(8),
            Percentage_2 = Pays(0),
            Percentage_3 = Pays(0),
            Bouns_Game = table,
            Bouns_Game92 = table,
            Bouns_Game86 = table.Select(row => row with { value = 3 }),
            Reelset = project.HasLevels() ? (object)Enumerable.Range(1, 4).ToDictionary(level => $"Reelset{level}", _ => sets) : sets,
        });
        int[][] lines = [[0, 1, 2, 3, 4], [5, 6, 7, 8, 9], [10, 11, 12, 13, 14], [1, 2, 3], [6, 7, 8], [11, 12, 13]];
        return new MachineData(new RProject(option), [.. lines.Take(project == PROJECT.R4 ? 6 : 3).Select(slots => new PayLine(slots, 0))]);
    }

    private IEnumerable<object> Pays(int loneWild) => _rules.Symbols.Select(symbol => new
    {
        no = symbol.eID + 1,
        combo = symbol switch
        {
            { eID: 0 } => [loneWild, 2 * loneWild, 50, 200, 1000],
            { IsWild: true } => [0, 0, 60, 250, 1500],
            _ when symbol == _rules.Find(ICON_TYPE.SYMBOLS) => [0, 0, 40, 50, 200],
            _ => new[] { 0, 0, 5, 10, 30 },
        },
    });
}
