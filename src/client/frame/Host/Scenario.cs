using System.Globalization;

namespace Tovrel.Frame;

/// <summary>The queue of forced results, one line a spin: the reel set, then one stop from 1 for each reel.</summary>
public static class Scenario
{
    private static Queue<string> Lines => App.State<State>().Lines;

    /// <summary>The reel set of the line that was last read offline.</summary>
    public static string RTP => App.State<State>().RTP;

    public static bool IsActive() => Lines.Count > 0;

    public static string[] GetTexts() => [.. Lines];

    /// <summary>Refills the queue with the lines given to the program, else with those packaged for the machine in play.</summary>
    public static void MakeScenario() => MakeScenario($"{SharedManager.CurProjectID}_Scenario", ClientOptions.Current.ScenarioText);

    public static void MakeScenario(string? resource, string? text)
    {
        Lines.Clear();
        if (string.IsNullOrEmpty(text) && Resources.Exists($"{resource}.txt"))
            text = Resources.ReadText($"{resource}.txt");
        Read(text);
    }

    public static void Read(string? text)
    {
        foreach (string line in (text ?? "").Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line != ""))
            Lines.Enqueue(line);
    }

    /// <summary>The line that forces these stops, from 0, on the machine in play.</summary>
    public static string Line(REEL_TYPE type, params int[][] boards) =>
        SharedManager.Data.Rules.ForcedLine.Write(type, boards.Select(stops => stops.Select(stop => stop + 1)));

    /// <summary>Takes the next line for the spin request; null when there is none.</summary>
    public static string? GetScenarioOnline()
    {
        if (!Lines.TryDequeue(out string? line))
            return null;

        Log.Info($"시나리오 플레이 요청값: {line}");
        return line;
    }

    public static string GetScenarioOffline_MultiMachine() => Lines.Dequeue();

    /// <summary>Takes the next line and writes its stops, from 0. Returns its reel set, or null for a line that cannot be played.</summary>
    public static string? GetScenarioOffline(int[] stops)
    {
        string line = Lines.Dequeue();
        Log.Info($"오프라인 시나리오 플레이: {line}");
        string[] fields = line.Split(',');
        int?[] read = [.. fields.Skip(1).Take(stops.Length).Select(Number)];
        if (read.Length < stops.Length || read.Contains(null))
        {
            Log.Error("시나리오 데이터 조건에 맞지 않습니다.");
            return null;
        }

        for (int reel = 0; reel < stops.Length; reel++)
            stops[reel] = read[reel]!.Value - 1;
        App.State<State>().RTP = fields.Length > 11 ? fields[11] : fields[0];
        return fields[0];
    }

    private static int? Number(string field) => int.TryParse(field, CultureInfo.InvariantCulture, out int value) ? value : null;

    private sealed class State
    {
        public Queue<string> Lines { get; } = new();

        public string RTP { get; set; } = nameof(REEL_TYPE.n92);
    }
}
