using Microsoft.AspNetCore.Http;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>
/// The test-mode fault that the crash test must catch: the player hears of a change that a crash can still undo. Each reply goes out
/// from inside its transaction, and the commit then waits as a slow disk would, so that a kill finds the gap.
/// </summary>
internal sealed class ReplyBeforeCommit(Database database) : IGameWriter
{
    private static readonly TimeSpan HeldCommit = TimeSpan.FromMilliseconds(200);

    public Task<string> Write(HttpContext http, Func<Sql, string> serve) => database.Run(sql =>
    {
        var reply = serve(sql);
        http.WriteJson(reply).GetAwaiter().GetResult();
        http.Response.Body.FlushAsync().GetAwaiter().GetResult();
#pragma warning disable RS0030 // Blocking the writer is the fault: it is what a slow disk does.
        Thread.Sleep(HeldCommit);
#pragma warning restore RS0030
        return reply;
    });
}
