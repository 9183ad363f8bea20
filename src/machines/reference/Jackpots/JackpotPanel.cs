namespace Tovrel.Machines;

/// <summary>The four jackpots, two on each side of the logo.</summary>
public sealed class JackpotPanel : SceneObject
{
    private const float Gap = 8;

    private readonly JackpotMeter[] meters;

    /// <summary>Each side's meters fill the room between these distances from the centre.</summary>
    public JackpotPanel(MachineDefinition machine, float from = 168, float to = 528)
    {
        (Y, Order) = (-260, 1);
        float width = (to - from - Gap) / 2;
        var (inner, outer) = (from + width / 2, to - width / 2);
        (float X, SKColor Colour)[] places = [(outer, Theme.Green), (-outer, Theme.Sky), (inner, new(0xFFFF9CF0)), (-inner, Theme.Red)];
        meters =
        [
            .. places.Select((place, tier) =>
                Add(new JackpotMeter(machine, $"{(CEREMONY_JACKPOT)tier}", place.Colour, width) { X = place.X })),
        ];
    }

    public JackpotMeter this[CEREMONY_JACKPOT tier] => meters[(int)tier];

    public void Show(Func<CEREMONY_JACKPOT, string> amountOf)
    {
        foreach (var (tier, meter) in meters.Index())
            meter.Show(amountOf((CEREMONY_JACKPOT)tier));
    }
}
