namespace Tovrel.Machines;

/// <summary>Writes a play report: offline a further row for each run, online the latest totals alone.</summary>
public sealed class ReportFile(MachineDefinition machine, bool online)
{
    private const int Attempts = 3;

    public string FullPath { get; } = Path.Combine(
        App.Current.Options.DataFolder,
        $"{(online ? machine.Report.OnlinePrefix : "")}{machine.Info.projectName}_{Util.GetDevice()}{machine.Report.Suffix}");

    public bool IsWritten { get; private set; }

    /// <summary>Tries on a few frames and then gives up, so that play goes on.</summary>
    public IEnumerator Save(PlayReport report, long coins, long totalBet)
    {
        string row = machine.Report.Row(report, coins, totalBet);
        for (int attempt = 0; attempt < Attempts && !TryWrite(row); attempt++)
            yield return null;
    }

    private bool TryWrite(string row)
    {
        try
        {
            if ((online && !machine.Report.AppendsOnline) || !File.Exists(FullPath))
                AtomicFile.Write(FullPath, $"{machine.Report.Header}\n{row}\n");
            else
                File.AppendAllText(FullPath, $"{row}\n");
            IsWritten = true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ReportSave Error: {exception.Message}");
        }

        return IsWritten;
    }
}
