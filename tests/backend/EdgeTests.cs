using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>What a stranger meets first: calls from other sites' pages, forms that cannot be read, what an answer's time tells.</summary>
public sealed class EdgeTests : BackendTest
{
    private const string Ann = """{"email": "ann@example.com", "password": "hunter22", "language": "en"}""";

    [Fact]
    public async Task The_authentication_service_takes_only_json_and_a_call_it_refuses_counts_against_no_limit()
    {
        Host.Settings.RateLimits = new() { Accounts = new() { Permits = 1, Minutes = 60 }, SignIns = new(), Mails = new() };

        // What a page of another site can make its visitor's browser send without asking the backend first.
        string?[] types = ["text/plain", "application/x-www-form-urlencoded", "multipart/form-data; boundary=x", null];
        foreach (var type in types)
        {
            foreach (var call in new[] { "anonymous", "sign-up", "send-reset", "sign-in" })
            {
                using var body = new StringContent(Ann, Encoding.UTF8);
                body.Headers.ContentType = type is null ? null : System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);
                using var response = await Http.PostAsync("/auth/" + call, body);
                var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync());
                Assert.Equal((call, type, HttpStatusCode.BadRequest, "Failure"), (call, type, response.StatusCode, answer.Text("error")));
            }
        }

        Assert.Empty(Office.Mail());
        var client = new Client(Http);
        Assert.Equal("UserNotFound", await client.AuthError("sign-in", new { email = "ann@example.com", password = "hunter22" }));
        Assert.Null(await client.AuthError("anonymous"));
        Assert.Equal("TooManyRequests", await client.AuthError("anonymous"));
    }

    [Theory]
    [InlineData("GET", "/", HttpStatusCode.OK)]
    [InlineData("GET", "/pages/terms", HttpStatusCode.OK)]
    [InlineData("GET", "/auth/verify?token=forged", HttpStatusCode.BadRequest)]
    [InlineData("GET", "/auth/reset?token=forged", HttpStatusCode.BadRequest)]
    [InlineData("GET", "/nothing", HttpStatusCode.NotFound)]
    [InlineData("GET", "/pages/nothing", HttpStatusCode.NotFound)]
    [InlineData("GET", "/tovrel_file/Android/3/unknown", HttpStatusCode.NotFound)]
    [InlineData("POST", "/pages/terms", HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET", "/auth/sign-up", HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST", "/auth/sign-up", HttpStatusCode.BadRequest)]
    [InlineData("POST", "/sc/nothing", HttpStatusCode.OK)]
    public async Task No_reply_may_be_shown_inside_another_sites(string method, string path, HttpStatusCode status)
    {
        using var response = await Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));
        Assert.Equal((path, status), (path, response.StatusCode));
        Assert.Equal(["DENY"], response.Headers.GetValues("X-Frame-Options"));
        Assert.Equal(["frame-ancestors 'none'"], response.Headers.GetValues("Content-Security-Policy"));
    }

    [Theory]
    [InlineData("a NUL in a field", "nickname", "nickname=a%00b")]
    [InlineData("a raw NUL in a field", "nickname", "nickname=a\0b")]
    [InlineData("a raw NUL after a number", "s01n", "bet_su=1\0")]
    [InlineData("a raw NUL as a field's name", "s01n", "bet_su=1&\0=1")]
    [InlineData("1,100 fields", "nickname", "1100")]
    public async Task A_form_that_cannot_be_read_is_answered_as_unreadable_and_changes_nothing(string what, string name, string fields)
    {
        var client = await Join();
        if (int.TryParse(fields, out var count))
            fields = "nickname=ann" + string.Concat(Enumerable.Range(0, count).Select(i => $"&f{i}=1"));
        var (player, ledger) = (System.Text.Json.JsonSerializer.Serialize(Office.Player(client.UserNo)), Office.Ledger(client.UserNo));
        var reply = await client.Send(name, fields);
        Assert.Equal((what, LCode.InvalidRequests), (what, reply.Code()));
        Assert.Contains("cannot be read", reply.Text("error"));
        Assert.Equal(player, System.Text.Json.JsonSerializer.Serialize(Office.Player(client.UserNo)));
        Assert.Equal(ledger, Office.Ledger(client.UserNo));
    }

    [Theory]
    [InlineData("a game form", "/sc/svr_time", "application/x-www-form-urlencoded", "ct=1&bet_su=")]
    [InlineData("a mailed link's form", "/auth/reset", "application/x-www-form-urlencoded", "token=x&pass")]
    [InlineData("a game form in parts", "/sc/svr_time", "multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-da")]
    [InlineData("an account call", "/auth/sign-in", "application/json", "{\"email\": \"ann@exa")]
    [InlineData("an account call refused unread", "/auth/sign-in", "text/plain", "{\"email\": \"ann@exa")]
    public async Task A_body_that_its_client_cuts_off_is_a_client_gone_and_leaves_nothing_in_the_log(
        string what, string path, string type, string part)
    {
        // One after another, as a client that keeps leaving would.
        for (var i = 0; i < 8; i++)
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(IPAddress.Loopback, Host.Address.Port);
            await socket.SendAsync(Encoding.ASCII.GetBytes(
                $"POST {path} HTTP/1.1\r\nHost: tovrel\r\nContent-Type: {type}\r\nContent-Length: 100\r\n\r\n{part}"));
            await Task.Delay(10);
        }

        // Whatever the server says of a connection, it has said once it stops.
        await Host.DisposeAsync();

        var warnings = Log.Where(line => line.Split(' ')[0] is "Warning" or "Error" or "Critical");
        Assert.True(!warnings.Any(), what + ": " + string.Join('\n', warnings));
    }

    [Theory]
    [InlineData("/nowhere", "application/x-www-form-urlencoded", HttpStatusCode.NotFound)]
    [InlineData("/auth/sign-up", "text/plain", HttpStatusCode.BadRequest)]
    public async Task A_body_past_the_limit_that_nothing_reads_still_has_its_reply(string path, string type, HttpStatusCode status)
    {
        using var body = new ByteArrayContent(new byte[100_000]);
        body.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(type);
        using var response = await Http.PostAsync(path, body);
        Assert.Equal((path, status), (path, response.StatusCode));
    }

    [Fact]
    public async Task A_wrong_password_takes_as_long_for_an_address_with_no_account_as_for_one_with_an_account()
    {
        string[] owners = ["ann@example.com", "bea@example.com"];
        foreach (var email in owners)
            await new Client(Http).Auth("sign-up", new { email, password = "hunter22" });

        // The fastest of several, taken in turns, so that a busy machine slows both alike; four wrong passwords lock no account.
        var (known, unknown) = (TimeSpan.MaxValue, TimeSpan.MaxValue);
        for (var i = 0; i < 4; i++)
        {
            foreach (var email in owners)
            {
                known = Min(known, await SignInTime(email, "WrongPassword"));
                unknown = Min(unknown, await SignInTime($"nobody{i}{email}", "UserNotFound"));
            }
        }

        Assert.True(unknown > known / 2, $"{unknown.TotalMilliseconds} ms without an account, {known.TotalMilliseconds} ms with one");
    }

    private static TimeSpan Min(TimeSpan left, TimeSpan right) => left < right ? left : right;

    private async Task<TimeSpan> SignInTime(string email, string error)
    {
        var clock = Stopwatch.StartNew();
        using var response = await Http.PostAsJsonAsync("/auth/sign-in", new { email, password = "wrong1" });
        var took = clock.Elapsed;
        Assert.Equal(error, JsonNode.Parse(await response.Content.ReadAsStringAsync()).Text("error"));
        return took;
    }
}
