using Microsoft.AspNetCore.Http;
using Tovrel.Backend.Storage;

namespace Tovrel.Backend.Game;

/// <summary>Runs the transaction of a request that writes; its reply is handed on only once the transaction is on the disk.</summary>
internal interface IGameWriter
{
    Task<string> Write(HttpContext http, Func<Sql, string> serve);
}

internal sealed class QueuedWriter(Database database) : IGameWriter
{
    public Task<string> Write(HttpContext http, Func<Sql, string> serve) => database.Run(serve);
}
