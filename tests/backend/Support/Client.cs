/*
 * Speaks to two services through one HttpClient: JSON to the authentication service, form fields
 * to the game. Auth stores the account, Enter trades its idToken for a member number and key, and
 * Send stamps both on each request with a fresh ct. So Auth comes first, then Enter, then play;
 * Resend repeats a request under a ct already used.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>One player's side of the protocol. Own fields are written as a query: "bet_su=1&amp;level=2".</summary>
internal sealed class Client(HttpClient http)
{
    public JsonNode Account { get; set; } = new JsonObject();

    public int UserNo { get; set; }

    public string Key { get; set; } = "";

    public int Ct { get; set; }

    /// <summary>Calls the authentication service; an account in the answer becomes the signed-in one.</summary>
    public async Task<JsonNode> Auth(string name, object? body = null)
    {
        var fields = body is null ? [] : System.Text.Json.JsonSerializer.SerializeToNode(body)!.AsObject();
        // A refreshToken given in the body wins over the signed-in account's. The clone is needed
        // because a JsonNode can have only one parent, and the token still belongs to Account.
        fields["refreshToken"] ??= Account["refreshToken"]?.DeepClone();
        using var response = await http.PostAsJsonAsync("/auth/" + name, fields);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        // Status and body must agree: an answer with an "error" comes as 400, one without as 200.
        Assert.Equal(answer["error"] is null ? HttpStatusCode.OK : HttpStatusCode.BadRequest, response.StatusCode);
        if (answer["uid"] is not null)
            Account = answer;
        return answer;
    }

    public async Task<string?> AuthError(string name, object? body = null) => (await Auth(name, body))["error"]?.ToString();

    public async Task<JsonNode> Enter(string name = "loginid_multi", string? token = null, string provider = "n")
    {
        var reply =
            await Send(name, $"cloudID={Account["uid"]}&ty={provider}&nickName=&token={token ?? Account.Text("idToken")}&email=&ver=1");
        // A refused login leaves the former number and key in place.
        if (reply.Code() == 0)
            (UserNo, Key) = ((int)reply.Long("user.user_no"), reply.Text("user.ukey"));
        return reply;
    }

    public async Task<JsonNode> LoginAfresh()
    {
        await Auth("refresh");
        return await Enter();
    }

    public Task<JsonNode> Send(string name, string fields = "") => Resend(++Ct, name, fields);

    public Task<JsonNode> Resend(int ct, string name, string fields) => Post(name, $"ct={ct}&ukey={Key}&user_no={UserNo}&{fields}");

    public async Task<JsonNode> Post(string name, string body)
    {
        using var response = await http.PostAsync("/sc/" + name, new StringContent(body, null, "application/x-www-form-urlencoded"));
        // Refusals by the game also come with status 200; they show only in the reply's "rt",
        // which Ok checks and Send leaves to its caller.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    public async Task<JsonNode> Ok(string name, string fields = "")
    {
        var reply = await Send(name, fields);
        Assert.True(reply.Code() == 0, $"{name} {fields}: {reply}");
        return reply;
    }

    /// <summary>The fields that force these stops.</summary>
    public static string Forced(REEL_TYPE type, int[] stops) =>
        $"&rtp={type}" + string.Concat(stops.Select((stop, reel) => $"&board_{reel + 1}={stop + 1}"));
}
