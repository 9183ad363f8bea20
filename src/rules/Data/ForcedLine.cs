using System.Text.Json;

namespace Tovrel.Rules;

/// <summary>
/// How a machine writes a forced result as a line of text, one line a turn: the reel set, then the stops, from 1, of each board. The
/// scenario files, the developer panel and the spin request all go through the machine's one form.
/// </summary>
public abstract class ForcedLine
{
    /// <summary>"n92,3,17,5,9,20": one board, a stop for each reel.</summary>
    public static ForcedLine OneBoard { get; } = new OneBoardLine();

    /// <summary>"n92|3_17_5_9_20/1_2_3_4_5": a board for each reel set in play, its stops joined by "_".</summary>
    public static ForcedLine ManyBoards { get; } = new ManyBoardsLine();

    public abstract string Write(REEL_TYPE type, IEnumerable<IEnumerable<string>> boards);

    public string Write(REEL_TYPE type, IEnumerable<IEnumerable<int>> boards) =>
        Write(type, boards.Select(stops => stops.Select(stop => $"{stop}")));

    /// <summary>The stops of each board that the line names, as written; none where it names no board.</summary>
    public abstract string[][] Boards(string line);

    /// <summary>The fields that a spin request carries for the line: "rtp", then the "board_" fields.</summary>
    public abstract IEnumerable<KeyValuePair<string, string>> Fields(string line);

    private sealed class OneBoardLine : ForcedLine
    {
        public override string Write(REEL_TYPE type, IEnumerable<IEnumerable<string>> boards) =>
            $"{type},{string.Join(',', boards.First())}";

        public override string[][] Boards(string line) => line.Split(',') is [_, _, ..] parts ? [parts[1..]] : [];

        // One stop in each of "board_1" onwards.
        public override IEnumerable<KeyValuePair<string, string>> Fields(string line) =>
        [
            new("rtp", line.Split(',')[0]),
            .. Boards(line).SelectMany(stops => stops).Select((stop, reel) => new KeyValuePair<string, string>($"board_{reel + 1}", stop)),
        ];
    }

    private sealed class ManyBoardsLine : ForcedLine
    {
        public override string Write(REEL_TYPE type, IEnumerable<IEnumerable<string>> boards) =>
            $"{type}|{string.Join('/', boards.Select(stops => string.Join('_', stops)))}";

        public override string[][] Boards(string line) =>
            line.Split('|') is [_, var boards, ..] ? [.. boards.Split('/').Select(stops => stops.Split('_'))] : [];

        // A list of stops in each of "board_0" onwards.
        public override IEnumerable<KeyValuePair<string, string>> Fields(string line) =>
        [
            new("rtp", line.Split('|')[0]),
            .. Boards(line).Select((stops, set) => new KeyValuePair<string, string>($"board_{set}", JsonSerializer.Serialize(stops))),
        ];
    }
}
