namespace Tovrel.Machines.Sisters;

/// <summary>A controller that logs the stops it chooses offline, from 1. Stops that the server gives are never logged.</summary>
internal sealed class BoardLoggingMachine(GameManager scene, bool logsRandomBoards) : SlotMachine(scene)
{
    protected override void OnForcedResult(string reelSet, int[] stops) => LogBoard("forced", stops);

    protected override int[] DrawStops(ReelBoard board)
    {
        int[] stops = base.DrawStops(board);
        if (logsRandomBoards)
            LogBoard("random", stops);
        return stops;
    }

    private void LogBoard(string origin, int[] stops) =>
        Log.Info($"{Definition.Project} {origin} board: {string.Join(", ", stops.Select(stop => stop + 1))}");
}
