using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>The game server's door: one request is one transaction, and whatever happens the answer is a JSON object with "rt".</summary>
internal sealed class GameEndpoint(
    GameWorld world, Database database, IGameWriter writer, Login login, FullDisk fullDisk, ILogger<GameEndpoint> log)
{
    private const int KeptReplies = 4;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.Map("/sc/{**name}", Answer);
        routes.Map("/pr/{**name}", Answer);
    }

    private static string Success(JsonObject reply)
    {
        reply.Insert(0, "rt", 0);
        return reply.ToJsonString();
    }

    private async Task Answer(HttpContext http)
    {
        var form = new GameForm(http.GetRouteValue("name") as string ?? "", http.Origin(), await http.TryReadForm());
        string reply;
        try
        {
            reply = Login.Handles(form) ? Success(await login.Enter(form)) : await Serve(http, form, Routes.Find(form.Name));
        }
        catch (Refusal refusal)
        {
            reply = refusal.Reply.ToJsonString();
        }
        catch (BalanceFull full)
        {
            reply = new Refusal(LCode.DataError, full.Message).Reply.ToJsonString();
        }
        catch (Exception e)
        {
            if (!fullDisk.Explains(e))
                log.LogError(e, "The request {Name} failed", form.Name);
            reply = new Refusal(LCode.ServerError, "The server failed.").Reply.ToJsonString();
        }

        if (!http.Response.HasStarted)
            await http.WriteJson(reply);
    }

    // What only reads goes beside the transactions, so that a long list never holds up a spin.
    private Task<string> Serve(HttpContext http, GameForm form, Route route) => route.Effect == Effect.Reads
        ? database.Read(sql => Serve(sql, form, route))
        : writer.Write(http, sql => Serve(sql, form, route));

    private string Serve(Sql sql, GameForm form, Route route)
    {
        var (ct, key) = (form.Ct, form.Text("ukey"));
        if (sql.FindPlayer(form.Int("user_no")) is not { } player || !Secrets.Same(player.State.KeyDigest, Secrets.Digest(key)))
            throw new Refusal(LCode.AuthenticationKeyError, "The session key is wrong or outdated.");
        if (route.Effect == Effect.Reads)
            return Success(route.Handle(new GameCall(world, sql, player, form)));
        if (sql.Text($"SELECT Body FROM Replies WHERE UserNo = {player.UserNo} AND Ct = {ct} AND Request = {form.Name}") is { } stored)
            return stored;

        if (ct <= player.State.ForgottenCts.GetValueOrDefault(form.Name))
            throw new Refusal(LCode.SpinRequestKeyError, "The reply to this ct was let go: it is too old to be a retry.");

        var call = new GameCall(world, sql, player, form);
        var reply = Success(route.Handle(call));
        sql.Execute($"INSERT INTO Replies (UserNo, Ct, Request, Body) VALUES ({player.UserNo}, {ct}, {form.Name}, {reply})");

        // A retry repeats the "ct" of a request that is still waiting for its answer, and a client waits for one request of a kind at a
        // time; the last few of each kind are more than enough. The highest "ct" let go bars every one up to it, which would otherwise
        // be settled again.
        var forgotten = sql.Rows($"""
            DELETE FROM Replies WHERE UserNo = {player.UserNo} AND Request = {form.Name} AND Ct NOT IN (
                SELECT Ct FROM Replies WHERE UserNo = {player.UserNo} AND Request = {form.Name} ORDER BY rowid DESC LIMIT {KeptReplies})
            RETURNING Ct
            """, row => row.GetInt32(0));
        if (forgotten.Count > 0)
            call.State.ForgottenCts[form.Name] = Math.Max(forgotten.Max(), call.State.ForgottenCts.GetValueOrDefault(form.Name));
        call.Save(ct, route.Effect == Effect.Plays);
        return reply;
    }
}
