namespace Tovrel.Machines;

/// <summary>The four jackpots, two on each side of the logo.</summary>
public sealed class JackpotPanel : SceneObject
{
    private static readonly (float X, SKColor Colour)[] Places = [(440, Theme.Green), (-440, Theme.Sky), (256, new(0xFFFF9CF0)), (-256, Theme.Red)];

    private readonly JackpotMeter[] meters;

    public JackpotPanel(MachineDefinition machine)
    {
        (Y, Order) = (-260, 1);
        meters = [.. Places.Select((place, tier) => Add(new JackpotMeter(machine, $"{(CEREMONY_JACKPOT)tier}", place.Colour) { X = place.X }))];
    }

    public JackpotMeter this[CEREMONY_JACKPOT tier] => meters[(int)tier];

    public void Show(Func<CEREMONY_JACKPOT, string> amountOf)
    {
        foreach (var (tier, meter) in meters.Index())
            meter.Show(amountOf((CEREMONY_JACKPOT)tier));
    }
}
