using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tovrel.Rules;

/// <summary>One spin, pick or wheel request.</summary>
/// <param name="Bet">The bet index, from 1; read for a paid spin only.</param>
public readonly record struct PlayRequest(PlayMode Mode, int Bet = 0)
{
    /// <summary>The level, from 1, that the client believes it is on; a spin on another is refused. 0 claims none.</summary>
    public int Level { get; init; }

    public REEL_TYPE? ForcedType { get; init; }

    /// <summary>Forced stops from 0, one array for each board.</summary>
    public IReadOnlyList<int[]>? ForcedStops { get; init; }

    /// <summary>The forced wedge of a wheel, from 0.</summary>
    public int? ForcedWedge { get; init; }

    /// <summary>Splits a request name such as "s01n"; false when it names no playable machine or no mode.</summary>
    public static bool TryParseName(string name, out PROJECT project, out PlayMode mode)
    {
        var letter = name.Length == 4 ? "nfbrw".IndexOf(name[3]) : -1;
        (project, mode) = letter < 0 ? (PROJECT.NONE, default) : (ProjectNames.FromRequestName(name[..3]), (PlayMode)letter);
        return MachineCatalog.Find(project) != null;
    }

    /// <summary>
    /// Reads a posted form through <paramref name="field"/>, which gives null for an absent field. Null when a required field is missing
    /// or a value is out of its range. Forced results are read only in test mode.
    /// </summary>
    public static PlayRequest? FromForm(PROJECT project, PlayMode mode, Func<string, string?> field, bool testMode)
    {
        var rules = MachineCatalog.Find(project);
        var isSpin = mode is PlayMode.Normal or PlayMode.Free;
        int bet = 0, level = 0, wedge = -1;
        if (isSpin && (!int.TryParse(field("bet_su"), out bet) || bet < 0))
            return null;
        if (rules is { HasLevels: true }
            && (!int.TryParse(field("level"), out level) || level < (isSpin ? 1 : 0) || level > rules.Levels))
            return null;
        if (mode == PlayMode.Bonus && !int.TryParse(field("box_num"), out _))
            return null;
        if (mode == PlayMode.Bonus && field("g_count") is { } opened && (!int.TryParse(opened, out var boxes) || boxes < 1))
            return null;

        // Bounded by the machine's own wheel; a machine without one ignores the wedge.
        if (field("rulette_no") is { Length: > 0 } number
            && (!int.TryParse(number, out wedge) || wedge < -1 || (rules?.Wheel is { } wheel && wedge >= wheel.Count)))
            return null;

        var request = new PlayRequest(mode, bet) { Level = level, ForcedWedge = testMode && wedge >= 0 ? wedge : null };
        if (!testMode || !isSpin || field("rtp") is not { Length: > 0 } typeName)
            return request;

        return ReelTypes.TryParse(typeName, out var type) && ReadBoards(field) is { } boards
            ? request with { ForcedType = type, ForcedStops = boards.Count > 0 ? boards : null }
            : null;
    }

    // Several boards come as lists in "board_0" onwards; a single board as one stop in each of "board_1" onwards.
    private static List<int[]>? ReadBoards(Func<string, string?> field)
    {
        List<string?> From(int first) =>
            [.. Enumerable.Range(first, 16).Select(index => field($"board_{index}")).TakeWhile(text => text != null)];
        static int[] Stops(IEnumerable<string?> texts) => [.. texts.Select(text => int.TryParse(text, out var stop) ? stop - 1 : -1)];

        if (field("board_0") == null)
            return From(1) is { Count: > 0 } texts ? [Stops(texts)] : [];

        try
        {
            return [.. From(0).Select(list => Stops((JsonNode.Parse(list!) as JsonArray ?? []).Select(stop => stop?.ToString())))];
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
