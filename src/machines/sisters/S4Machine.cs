namespace Tovrel.Machines.Sisters;

/// <summary>Crown of Cards logs every board that it plays offline.</summary>
public sealed class S4Machine() : SisterMachine(PROJECT.S4)
{
    public override SlotMachine CreateMachine(GameManager scene) => new BoardLoggingMachine(scene, logsRandomBoards: true);
}
