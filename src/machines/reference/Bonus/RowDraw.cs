namespace Tovrel.Machines;

/// <summary>Asks which row of a prize table was won: the server, or chance when offline. A row outside the table is no answer.</summary>
public sealed class RowDraw : Wait
{
    private readonly MachineRequest<(int Row, long WinCoin)>? request;
    private readonly int? localRow;

    private RowDraw(IReadOnlyList<RBonusSlot> rows, MachineRequest<(int Row, long WinCoin)>? request, Func<int> offline)
    {
        (Rows, this.request) = (rows, request);
        if (request?.IsOffline != false)
            localRow = offline();
    }

    public override bool IsDone => request?.IsDone != false;

    public IReadOnlyList<RBonusSlot> Rows { get; }

    /// <summary>From 0; null when the request has failed, and nothing was won.</summary>
    public int? Row => Answer?.Row ?? localRow;

    /// <summary>What the server credited; null when it was not asked or did not answer.</summary>
    public long? WinCoin => Answer?.WinCoin;

    private (int Row, long WinCoin)? Answer =>
        request is { IsAnswered: true, Value.Row: >= 0 } && request.Value.Row < Rows.Count ? request.Value : null;

    /// <summary>The pick that bonus symbols have earned, on the machine's own table.</summary>
    public static RowDraw Pick(SlotMachine machine) =>
        Ask("B", "bouns_num", Table(machine.Definition.Rules.PickTable(machine.eRTP)), machine.Luck);

    /// <summary>A draw by the request of that mode, whose reply names the row, from 1, under <paramref name="key"/>.</summary>
    public static RowDraw Ask(string mode, string key, IReadOnlyList<RBonusSlot> rows, IRandomSource luck) =>
        new(rows, MachineRequest.Bonus(mode, reply => (reply[key].Int - 1, reply["winCoin"].Long)), () => RBonusRule.Draw(rows, luck));

    /// <summary>What a box of a <see cref="PairGame"/> shows. <paramref name="opened"/> counts this box too.</summary>
    public static RowDraw Reveal(IReadOnlyList<RBonusSlot> rows, int opened, Func<int> offline) => new(
        rows,
        MachineRequest.Bonus("B", reply => (reply["bouns_lv"].Int - 1, reply.Find("winCoin")?.Long ?? 0), [new("g_count", $"{opened}")]),
        offline);

    /// <summary>A draw that no server hears of.</summary>
    public static RowDraw Local(IReadOnlyList<RBonusSlot> rows, IRandomSource luck) => new(rows, null, () => RBonusRule.Draw(rows, luck));

    /// <summary>A bonus table of the rule in play.</summary>
    public static IReadOnlyList<RBonusSlot> Table(string key) => SharedManager.GetPlayProject().GetBonusRule()!.GetSlots(key);
}
