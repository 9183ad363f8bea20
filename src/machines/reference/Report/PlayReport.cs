namespace Tovrel.Machines;

/// <summary>
/// A machine's running totals for testing its return, by the column that each feeds. A machine adds its own with <see cref="Add"/>.
/// </summary>
public sealed class PlayReport
{
    private readonly Dictionary<string, long> counters = [];

    public long this[string column] => counters.GetValueOrDefault(column);

    public void Add(string column, long amount = 1) => counters[column] = this[column] + amount;

    public void Reset() => counters.Clear();

    /// <summary>The paid spins.</summary>
    public long GetSpinCount() => this["BaseSpin"];

    /// <summary>A count of 0 is due only before the first paid spin.</summary>
    public bool IsDueOnline(int checkCount) => (checkCount == 0 ? GetSpinCount() : GetSpinCount() % checkCount) == 0;

    public void Spin() => Add("TotalSpin");

    public void BaseSpin(long stake)
    {
        Add("BaseSpin");
        Add("Lost", stake);
    }

    public void LineTrigger(SPIN_MODE mode, int lines) => Add(mode == SPIN_MODE.NORMAL ? "BaseLineWinCount" : "FreeLineWinCount", lines);

    public void FreeSpinTrigger() => Add("ScatterTrigger");

    public void FreeSpinReTrigger() => Add("ScatterReTrigger");

    public void EarnBaseSpin(long win) => Add("EarnBase", win);

    public void EarnFreeSpin(long win) => Add("EarnFree", win);

    public void EarnPickBonus(long prize)
    {
        Add("PickBonusTrigger");
        Add("EarnPickBonus", prize);
    }
}
