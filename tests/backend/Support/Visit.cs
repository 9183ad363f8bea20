using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>
/// A player's stay at one machine. It guesses the request owed next from the keys of the last reply, as far as they tell it, and
/// otherwise tries the others in turn: a request that is not owed is refused and changes nothing. One paid spin in eight is forced,
/// where the machine allows it, onto a board that opens a feature, so that the rarer requests come up on every machine.
/// </summary>
internal sealed class Visit(PROJECT machine, SeededRandom random)
{
    private static readonly ConcurrentDictionary<PROJECT, string[]> FeatureBoards = [];

    private readonly List<char> hinted = [];
    private int level = 1;
    private bool freeSpinsOwed = true;

    public string Game => $"game_type={machine.GameType()}&game_num={machine.GameNumber()}&ver=0";

    /// <summary>The requests to try for the next play, the likeliest first.</summary>
    public IEnumerable<(string Name, string Fields)> Requests()
    {
        var modes = hinted.ToList();
        if (freeSpinsOwed)
            modes.Add('f');
        modes.Add('n');
        if (!freeSpinsOwed)
            modes.Add('f');
        foreach (var mode in modes)
            yield return Request(mode, level);

        // Only the board tells some machines' clients of a change of level.
        if (machine.HasLevels())
        {
            foreach (var other in Enumerable.Range(1, 4).Where(other => other != level))
            {
                yield return Request('n', other);
                yield return Request('f', other);
            }
        }
    }

    public void Learn(string name, string fields, JsonNode reply)
    {
        var mode = name[^1];
        hinted.Clear();
        if (Positive(reply, "pickBonus"))
            hinted.Add('b');
        if (Positive(reply, "kindCoin"))
            hinted.Insert(0, 'w');
        if (Positive(reply, "rulette_ct"))
            hinted.Insert(0, 'r');
        if (mode is not ('n' or 'f'))
            return;

        freeSpinsOwed = Positive(reply, "freeSpin_ct");
        level = reply["nextLevel"] is not null ? (int)reply.Long("nextLevel")
            : machine.HasLevels() ? int.Parse(fields.Split('&')[0]["level=".Length..]) : 1;
    }

    private static bool Positive(JsonNode reply, string key) => reply[key] is not null && reply.Long(key) > 0;

    // Levels and several boards make forcing a matter of each machine's own; those play as dealt.
    private static string[] FindFeatureBoards(PROJECT machine)
    {
        if (machine.HasLevels())
            return [];

        var data = BackendTest.DataOf(machine);
        List<Func<MatchLogic, bool>> features =
            [logic => logic.IsFreeSpin(), logic => logic.matchResult.GetSpecial(ICON_TYPE.PICKBONUS) is not null];
        if (machine == PROJECT.R2)
            features.Add(logic => Tovrel.Rules.R2.R2Rules.IsWildFiveOfaKind(logic.matchResult));
        return [.. features.Select(wanted => data.TryFindStops(REEL_TYPE.n92, wanted, level: 0, draws: 200_000))
            .OfType<int[]>().Select(stops => Client.Forced(REEL_TYPE.n92, stops))];
    }

    private (string, string) Request(char mode, int spinLevel)
    {
        var levelField = machine.HasLevels() ? $"level={(mode is 'n' or 'f' ? spinLevel : 0)}&" : "";
        var fields = mode switch
        {
            'n' when FeatureBoards.GetOrAdd(machine, FindFeatureBoards) is { Length: > 0 } boards && random.Next(8) == 0 =>
                "bet_su=1" + boards[random.Next(boards.Length)],
            'n' => "bet_su=1",
            'f' => "bet_su=0",
            'b' => "box_num=1000",
            _ => "",
        };
        return (machine.RequestName() + mode, levelField + fields);
    }
}
