using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Tovrel.Backend;

internal static class HttpReplies
{
    /// <summary>
    /// No other site may show a reply inside its own, where a click meant for that site could land on a button here: not a page, and
    /// not an answer that is not found or not allowed either, which a browser shows as a page too.
    /// </summary>
    public static IApplicationBuilder UseNoFraming(this IApplicationBuilder app) => app.Use((http, next) =>
    {
        http.Response.Headers.XFrameOptions = "DENY";
        http.Response.Headers.ContentSecurityPolicy = "frame-ancestors 'none'";
        return next(http);
    });

    public static Task WriteJson(this HttpContext http, JsonNode json) => http.WriteJson(json.ToJsonString());

    public static Task WriteJson(this HttpContext http, string json) => http.Write("application/json", json);

    public static Task Write(this HttpContext http, string type, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        http.Response.ContentType = type + "; charset=utf-8";
        http.Response.ContentLength = bytes.Length;
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.Body.WriteAsync(bytes).AsTask();
    }

    /// <summary>The backend's address as this client knows it.</summary>
    public static string Origin(this HttpContext http) => $"{http.Request.Scheme}://{http.Request.Host}";

    /// <summary>The posted form, or an empty one when the body is no form or cannot be read.</summary>
    public static async Task<IFormCollection> ReadForm(this HttpContext http) => await http.TryReadForm() ?? FormCollection.Empty;

    /// <summary>
    /// The posted form, an empty one when the body is no form, or null when it cannot be read, breaks the size limits or is cut off,
    /// as by a close for room: its request then ends as one whose client has gone.
    /// </summary>
    public static async Task<IFormCollection?> TryReadForm(this HttpContext http)
    {
        var request = http.Request;
        try
        {
            if (!request.HasFormContentType)
                return FormCollection.Empty;

            // The body is read whole through its stream, and the form from what came. The form reader looks at what has come without
            // taking it and asks for more; when the client has cut the body off, the server's reader then fails leaving its own read
            // of the connection open, and the server ends the connection as one broken on its side.
            var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            body.Position = 0;
            request.Body = body;
            return await request.ReadFormAsync();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException or InvalidOperationException
            or OperationCanceledException)
        {
            return null;
        }
    }

    public static JsonArray ToJsonArray<T>(this IEnumerable<T> rows, Func<T, JsonNode?> write) => [.. rows.Select(write)];
}
