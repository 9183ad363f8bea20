using System.Globalization;

namespace Tovrel.Machines.R6;

/// <summary>Reads an offline forced result, such as "n92|1_2_3_4_5/6_7_8_9_10". The reel type that it names is not applied.</summary>
internal static class ForcedBoards
{
    /// <summary>The stops, from 0, of each board that the line names; none for a line that cannot be played.</summary>
    public static int[][] Parse(ForcedLine form, string line, int columns)
    {
        Log.Info($"오프라인 시나리오 플레이: {line}");
        int[][] stops = [.. form.Boards(line).Select(board => board.Take(columns).Select(Stop).ToArray())];
        if (stops.Length > 0 && stops.All(board => board.Length == columns && board.Min() >= 0))
            return stops;

        Log.Error("시나리오 데이터 조건에 맞지 않습니다.");
        return [];
    }

    private static int Stop(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int stop) ? stop - 1 : -1;
}
