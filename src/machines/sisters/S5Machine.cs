namespace Tovrel.Machines.Sisters;

/// <summary>Crimson Peak Corsairs logs the forced boards that it plays offline.</summary>
public sealed class S5Machine() : SisterMachine(PROJECT.S5)
{
    public override SlotMachine CreateMachine(GameManager scene) => new BoardLoggingMachine(scene, logsRandomBoards: false);
}
