using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tovrel.Backend;

/// <summary>Tells a request's place in the <see cref="ConnectionRoom"/> when its reply begins and when it has gone.</summary>
internal static class ReplyWatch
{
    public static void Use(IApplicationBuilder app) => app.Use(async (http, next) =>
    {
        // A request read after its client has gone, such as one of many sent together before it left, would be answered to nobody:
        // the server goes on reading those it holds, but none is run.
        if (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }

        if (http.Features.Get<ConnectionRoom.Place>() is not { } place)
        {
            await next(http);
            return;
        }

        http.Response.OnStarting(static place =>
        {
            ((ConnectionRoom.Place)place).Replies();
            return Task.CompletedTask;
        }, place);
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
            await ReadToEnd(http.Request);
        }
    });

    /// <summary>
    /// Reads what is left of a request's body before its reply is done. The server would read it only after, and it would count as
    /// the start of a next request, whose wait for the request after it would then hold the connection at work.
    /// </summary>
    private static async Task ReadToEnd(HttpRequest request)
    {
        // A connection that is gone has nothing left to read, and a read cancelled halfway would leave the body to the server
        // in the middle of one.
        if (request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false }
            || request.HttpContext.RequestAborted.IsCancellationRequested)
            return;
        try
        {
            await request.Body.CopyToAsync(Stream.Null);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or BadHttpRequestException or InvalidOperationException)
        {
            // A body that breaks the limits or is cut off ends the connection. Past the limit, the server ends it once its reply has
            // gone; any other failure ends it here, as the server's own read of what is left would fail on the read that this one
            // leaves open, and log it as an error.
            if (e is not BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
                request.HttpContext.Abort();
        }
    }
}
