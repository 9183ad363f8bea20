namespace Tovrel.Machines.Sisters;

/// <summary>Kitchen Garden Party keeps its backdrop in free spins, and applies the reel set of an offline forced result.</summary>
public sealed class S2Machine() : SisterMachine(PROJECT.S2)
{
    public override bool HasFreeSpinBackground => false;

    public override SlotMachine CreateMachine(GameManager scene) => new Controller(scene);

    private sealed class Controller(GameManager scene) : SlotMachine(scene)
    {
        protected override void OnForcedResult(string reelSet, int[] stops)
        {
            if (ReelTypes.TryParse(reelSet, out var type))
                eRTP = type;
            else
                Log.Warning($"The forced result names no reel set (\"{reelSet}\"); it is played on {eRTP}.");
        }
    }
}
