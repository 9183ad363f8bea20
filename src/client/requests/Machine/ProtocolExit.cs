namespace Tovrel.Requests;

/// <summary>Sent when the application quits or returns to the intro.</summary>
public sealed class ProtocolExit : ProtocolBase
{
    public void Init() => BeginSession("/run/exit");

    /// <summary>
    /// Sends the exit of the session of the moment. One asked for while an earlier exit still runs, as when a player who signed out signs
    /// in and quits at once, or a second quit follows the first, waits for it and then goes out, so that <paramref name="done"/> never
    /// runs before the earlier exit's reply.
    /// </summary>
    public void SendAfterAnyRunning(Route route, Action? done)
    {
        if (!runing)
            Send(Init, route, _ => done?.Invoke());
        else
            Run(AfterRunning());

        IEnumerator AfterRunning()
        {
            yield return Wait.While(() => runing);
            SendAfterAnyRunning(route, done);
        }
    }
}
