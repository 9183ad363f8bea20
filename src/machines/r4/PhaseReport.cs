namespace Tovrel.Machines.R4;

/// <summary>The play report's counters by phase.</summary>
internal static class PhaseReport
{
    // The byte-order mark tells a spreadsheet how to read the Korean header.
    public static ReportFormat Format { get; } = new(
        "\uFEFF베팅,사용금액,남은금액,전체스핀,스핀L1,스핀L2,스핀L3,스핀L2Free,획득L1,획득L2,획득L2Free,획득L3,L2Free진입,L2Free재진입,L3진입")
    {
        Columns = "TotalBet,Lost,Coin,BaseSpin,SpinL1,SpinL2,SpinL3,SpinL2Free,EarnL1,EarnL2,EarnL2Free,EarnL3," +
            "ScatterTrigger,ScatterReTrigger,Level3Trigger",
        HasOnlineForm = false,
    };

    public static void PhaseSpin(this PlayReport report, MACHINE_LEVEL level, bool isFreeSpin) =>
        report.Add(Column("Spin", level, isFreeSpin));

    /// <param name="earn">Before the gold buff, and without a jackpot.</param>
    public static void EarnSpin(this PlayReport report, MACHINE_LEVEL level, long earn, bool isFreeSpin) =>
        report.Add(Column("Earn", level, isFreeSpin), earn);

    public static void Level3Trigger(this PlayReport report) => report.Add("Level3Trigger");

    private static string Column(string what, MACHINE_LEVEL level, bool isFreeSpin) =>
        $"{what}L{(int)level + 1}{(isFreeSpin ? "Free" : "")}";
}
