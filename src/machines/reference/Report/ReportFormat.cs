namespace Tovrel.Machines;

/// <summary>The file of a machine's play report. The header names the counters, besides "Coin" (the balance) and "TotalBet".</summary>
public sealed record ReportFormat(string Header)
{
    public static ReportFormat Common { get; } = new(
        "BaseSpin,TotalSpin,Coin,BaseLineWinCount,FreeLineWinCount,ScatterTrigger,ScatterReTrigger,PickBonusTrigger," +
        "Lost,EarnBase,EarnFree,EarnPickBonus,TotalBet");

    /// <summary>For four jackpots, in one file whether online or not.</summary>
    public static ReportFormat WithJackpots { get; } = new(Common.Header.Replace("TotalBet", "EarnJackPot,TotalBet,Mini,Minor,Major,Super"))
    {
        Suffix = "_Client_Report.csv",
        OnlinePrefix = "",
    };

    public string Suffix { get; init; } = "_Report.csv";

    public string OnlinePrefix { get; init; } = "Online_";

    /// <summary>The counters, for a header that gives them other names.</summary>
    public string Columns { get; init; } = Header;

    /// <summary>Without one, online play also adds a row for each run.</summary>
    public bool HasOnlineForm { get; init; } = true;

    /// <summary>Whether online saves add a row too, instead of replacing the last.</summary>
    public bool AppendsOnline { get; init; }

    public string Row(PlayReport report, long coins, long totalBet) =>
        string.Join(',', Columns.Split(',').Select(name => name switch { "Coin" => coins, "TotalBet" => totalBet, _ => report[name] }));
}
