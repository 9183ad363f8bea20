using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrel.Backend;

/// <summary>Tells a request's place in the <see cref="ConnectionRoom"/> when the request has come and when its reply has gone.</summary>
internal static class ReplyWatch
{
    public static void Use(IApplicationBuilder app) => app.Use(async (http, next) =>
    {
        if (http.Features.Get<ConnectionRoom.Place>() is not { } place)
        {
            await next(http);
            return;
        }

        place.Arrives();
        http.Response.OnCompleted(static place =>
        {
            ((ConnectionRoom.Place)place).Rests();
            return Task.CompletedTask;
        }, place);
        try
        {
            await next(http);
        }
        finally
        {
            await ReadToEnd(http.Request, place);
        }
    });

    /// <summary>
    /// Reads what is left of a request's body before its reply is done. The server would read it only after, and it would count as
    /// the start of a next request, holding the connection at work.
    /// </summary>
    private static async Task ReadToEnd(HttpRequest request, ConnectionRoom.Place place)
    {
        // A connection that is gone has nothing left to read, and a read cancelled halfway would leave the body to the server
        // in the middle of one.
        if (request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false }
            || request.HttpContext.RequestAborted.IsCancellationRequested)
            return;
        try
        {
            // Most bodies are whole by now: only one that must still be waited for trickles.
            var reading = request.Body.CopyToAsync(Stream.Null);
            if (!reading.IsCompleted)
                place.Trickles();
            await reading;
            place.Drained();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or BadHttpRequestException or InvalidOperationException)
        {
            // A body that breaks the limits or is cut off ends the connection.
        }
    }
}
