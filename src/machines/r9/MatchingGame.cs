namespace Tovrel.Machines.R9;

/// <summary>Ten amphorae for the lightning to break. The server only tells of the pair; the prize is the one on show.</summary>
public sealed class MatchingGame(SlotMachine machine, int symbolCount) : PairGame(machine, symbolCount, Look)
{
    private static readonly PairGameLook Look = new()
    {
        Backdrop = "backdrop_free",
        Boxes = PairGameLook.Grid(5, 2, new(160, 158)),
        BoxSize = new(146, 140),
        BoxStates = ("Loop", "Selection", "Disable"),
        RevealSeconds = 2,
        PrizeSize = new(192, 64),
        PrizeStep = new(198, 0),
        FactorStep = new(0, 60),
        PickSound = SOUNDFX.BTN,
        OkSound = SOUNDFX.BTN,
    };

    protected override void OnOpening()
    {
        SoundManager.SetBGM_Volume(1, 1);
        foreach (var prize in Prizes)
        {
            prize.Amount.Alpha = 0;
            prize.Amount.FadeTo(1, 1).Delayed(6);
        }
    }
}
