/*
 * Sends seeded random play to a backend that may die at any moment, and keeps what it was told for
 * the ledger audit. Join signs in; Play then mixes machine visits, rewards and fresh logins until
 * it is cancelled. Game requests go through Send, which numbers, repeats, compares and records
 * them, while sign-ins and replays after a restart go through Persist. Replies that disagree go
 * into the findings queue shared with the other players.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

/// <summary>A request that got its answer, in the login it was sent in.</summary>
internal sealed record Answer(string Name, int Ct, string Fields, JsonNode Reply, int Login, bool Writes);

/// <summary>
/// A player who does everything that moves gold, as a client would: plays every machine with its free spins, picks and wheels,
/// takes the day's rewards, gifts and items, buys, and logs in again. It sends again, with the same "ct", whatever gets no answer,
/// throws one answer in five away, and sends one request in six twice at once. Every reply it keeps is told to <paramref name="tally"/>.
/// </summary>
internal sealed class Gambler(HttpClient http, BackendProcess backend, SeededRandom random, ConcurrentQueue<string> findings, Tally tally)
{
    /// <summary>
    /// Retries allowed for one request: the 1,001st failure in a row is no longer caught and ends
    /// the player. In Send, answers thrown away count as well.
    /// </summary>
    private const int GiveUpAfter = 1000;

    private static readonly string DigestSuffix =
        new ConfigurationBuilder().AddJsonFile("settings.json").Build()["Purchase:DigestSuffix"]!;

    private static readonly (int SaleNum, string Product)[] Receipts =
        [(1, "kpv_qrd_jewel4"), (2, "kpv_qrd_jewel3"), (3, "kpv_qrd_jewel2"), (4, "kpv_qrd_jewel1"), (6, "kpv_qrd_vip30days")];

    private readonly Client client = new(http);
    private readonly List<Answer> answers = [];
    /// <summary>
    /// Raised by each successful Enter and stamped on answers, so that ReplayLastAnswer can tell
    /// one given under an earlier key.
    /// </summary>
    private int login;
    private int startsSeen;
    private int picks;
    private PROJECT missionMachine = PROJECT.S1;

    public int UserNo => client.UserNo;

    /// <summary>Requests sent, by name.</summary>
    public Dictionary<string, int> Sent { get; } = [];

    public List<Answer> Answers()
    {
        // The audit copies the list from another task while this player goes on adding to it,
        // hence the lock and the copy.
        lock (answers)
            return [.. answers];
    }

    public async Task Join()
    {
        // The account must exist before Enter, which sends its uid and idToken.
        await Persist(() => client.Auth("anonymous"));
        await Enter("join");
    }

    public async Task Play(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            // Checked before anything new is sent, while the last recorded answer is still the
            // latest request.
            if (backend.Starts != startsSeen)
                await ReplayLastAnswer();

            // Of 40 draws, 0 to 23 visit a machine, 24 to 38 take a reward and 39 logs in again:
            // 60, 37.5 and 2.5 per cent.
            var turn = random.Next(40);
            if (turn < 24)
                await VisitMachine();
            else if (turn < 39)
                await TakeReward();
            else
                await LogInAgain();
        }
    }

    public async Task LogInAgain()
    {
        if (random.Next(4) == 0)
            await Persist(() => client.Auth("refresh"));
        await Enter("loginid_multi");
    }

    /// <summary>
    /// Anything else, such as a failed assertion, is not retried and ends the player's task.
    /// </summary>
    private static bool IsConnectionLoss(Exception e) => e is HttpRequestException or IOException or SocketException;

    private async Task Enter(string name)
    {
        // Not marked as writing, so a login is neither sent twice at once nor compared with its
        // repeat. Its answer is recorded under the former login number, because the counter rises
        // only afterwards.
        var reply = await Send(
            name,
            _ => $"cloudID={client.Account["uid"]}&ty=n&nickName=&token={client.Account.Text("idToken")}&email=&ver=1",
            writes: false);
        Assert.True(reply.Code() == 0, $"{name}: {reply}");
        (client.UserNo, client.Key, login) = ((int)reply.Long("user.user_no"), reply.Text("user.ukey"), login + 1);
    }

    private async Task VisitMachine()
    {
        // One visit in three goes to the mission's machine, the rest to any in the catalogue.
        var machine = random.Next(3) == 0 ? missionMachine : MachineCatalog.All[random.Next(MachineCatalog.All.Count)].Project;
        var visit = new Visit(machine, random);
        if ((await Send("get_rule", visit.Game)).Code() != 0)
            return;

        JsonNode? last = null;
        // Between 3 and 17 plays, cut short by the first that returns null; "last" keeps the reply
        // of the last play that was accepted.
        for (var plays = 3 + random.Next(15); plays > 0 && await PlayOnce(visit) is { } reply; plays--)
            last = reply;
        await Send("room_out", "");
        if (last?["ALLinBGame"]?.ToString() == "true" && (await Send("aGame", "box_no=1")).Code() == 0)
            await Send("aGameMob", "box_no=1");
    }

    /// <returns>The reply, or null when the player cannot play on here: out of gold, most likely.</returns>
    private async Task<JsonNode?> PlayOnce(Visit visit)
    {
        // Each guess is a request of its own with its own ct, so refused guesses are recorded as
        // answers too.
        foreach (var (name, fields) in visit.Requests())
        {
            var reply = await Send(name, fields);
            if (reply.Code() == 0)
            {
                visit.Learn(name, fields, reply);
                return reply;
            }

            // These two codes mean that the guess was wrong and the next is worth trying; any
            // other refusal ends the visit.
            if (reply.Code() is not (LCode.InvalidRequests or LCode.FreeSpinCountError))
                return null;
        }

        return null;
    }

    private async Task TakeReward()
    {
        switch (random.Next(10))
        {
            case 0:
                await Send("day_confirm", $"cl_date={DateTime.Now:yyyy-MM-dd}");
                break;
            case 1:
                // Sends 1, 2, 3 and then 3 each time, as the counter is not set back.
                await Send("minigame_buffalo_pick", $"g_count={Math.Min(++picks, 3)}");
                break;
            case 2:
                await Send("daily_rulette", $"run_type={1 + random.Next(2)}&rulette_no=");
                break;
            case 3:
                await Send("advert", "adv_num=1");
                break;
            case 4:
                if ((await Send("msg_lst", "", writes: false)).At("lst.0") is { } gift)
                    await Send("msg_get", $"db_no={gift.Long("db_no")}");
                break;
            case 5:
                var (saleNum, product) = Receipts[random.Next(Receipts.Length)];
                // Passed as a function because the digest covers the ct, which is known only once
                // Send has drawn it.
                await Send("sale_google", ct => Purchase(ct, saleNum, product));
                break;
            case 6:
                var bought = await Send("sale_jwewl", $"sale_num={7 + random.Next(8)}");
                if (bought.Code() == 0 && bought.List("itemlst").FirstOrDefault(item => item.Long("item_type") is 5 or 6) is { } avatar)
                    await Send("set_avater", $"db_num={avatar.Long("num")}");
                break;
            case 7:
                if ((await Send("item_get_list", "", writes: false))["itemlst"] is JsonArray { Count: > 0 } items)
                    await Send("use_item", $"db_num={items[random.Next(items.Count)].Long("num")}");
                break;
            case 8:
                await Send("get_achievement_user_reward", $"group_id={1 + random.Next(9)}");
                break;
            default:
                await ClaimMission();
                break;
        }
    }

    private async Task ClaimMission()
    {
        var mission = (await Send("get_mission_data", "", writes: false))["mission"];
        if (mission is null)
            return;

        // Remembered even if nothing can be claimed yet, so that VisitMachine can go there.
        missionMachine = ProjectNames.Parse(mission.Text("gameType"));
        if (mission.Long("claimed") == 0 && mission.Long("progress_value") >= mission.Long("complete_value"))
            await Send("get_mission_reward", $"mission_no={mission.Long("mission_no")}&progress_value={mission.Long("progress_value")}");
    }

    /// <summary>The fields of a stand-in purchase, keyed for the "ct" that carries them.</summary>
    private string Purchase(int ct, int saleNum, string productId)
    {
        // Player 7 with ct 12 gets order "7-12". The ct rises with each new request, so only a
        // repeat of the same request carries the same order.
        var orderid = $"{client.UserNo}-{ct}";
        var raw = JsonSerializer.Serialize(
            new { orderid, packageName = "tovrel.slots", productId, purchaseState = "0", receipt = "stand-in" });
        // The parts are joined without separators, so their order matters. The hash goes out as
        // lower-case hex after an escaped "#".
        var key = SHA256.HashData(Encoding.ASCII.GetBytes($"{ct}{client.UserNo}{client.Key}{saleNum}{orderid}{DigestSuffix}"));
        return $"RawReceipt={Uri.EscapeDataString(raw)}&google_key=%23{Convert.ToHexStringLower(key)}&sale_num={saleNum}";
    }

    /// <summary>After a restart the last answer of this login must still be replayed as it was given.</summary>
    private async Task ReplayLastAnswer()
    {
        // Noted before the replay: if the backend restarts again meanwhile, Starts moves on and
        // the next turn checks once more.
        startsSeen = backend.Starts;
        if (Answers().LastOrDefault() is not { Writes: true } last || last.Login != login)
            return;

        var again = await Persist(() => client.Resend(last.Ct, last.Name, last.Fields));
        Compare(last, last.Reply, again, "sent again after a restart");
    }

    private Task<JsonNode> Send(string name, string fields, bool writes = true) => Send(name, _ => fields, writes);

    /// <param name="writes">Whether the request is one whose repeat must replay its first answer.</param>
    private async Task<JsonNode> Send(string name, Func<int, string> fieldsFor, bool writes = true)
    {
        // The ct is drawn and the fields are built once, outside the loop, so that each repeat is
        // the same request.
        var (ct, lost) = (++client.Ct, (JsonNode?)null);
        var fields = fieldsFor(ct);
        Sent[name] = Sent.GetValueOrDefault(name) + 1;
        for (var failures = 0; ; failures++)
        {
            try
            {
                var reply = writes && random.Next(6) == 0 ? await SendTwiceAtOnce(ct, name, fields) : await client.Resend(ct, name, fields);
                if (random.Next(5) == 0)
                {
                    // Keeps the first answer thrown away, even if several are, because that is the
                    // one a repeat must match.
                    lost ??= reply;
                    continue;
                }

                var answer = new Answer(name, ct, fields, reply, login, writes);
                // Refusals are not compared here, only successful answers.
                if (writes && lost is not null && lost.Code() == 0)
                    Compare(answer, lost, reply, "sent again after its answer was lost");
                lock (answers)
                    answers.Add(answer);
                // Counted after it is in the list: the count may wake the run to kill and audit,
                // and by then the answer must be found there.
                tally.Add();
                return reply;
            }
            catch (Exception e) when (IsConnectionLoss(e) && failures < GiveUpAfter)
            {
                await backend.Up;
            }
        }
    }

    private async Task<JsonNode> SendTwiceAtOnce(int ct, string name, string fields)
    {
        // If either copy loses its connection, the await throws and Send repeats the request under
        // the same ct.
        var both = await Task.WhenAll(client.Resend(ct, name, fields), client.Resend(ct, name, fields));
        Compare(new Answer(name, ct, fields, both[0], login, Writes: true), both[0], both[1], "sent twice at once");
        return both[0];
    }

    private void Compare(Answer request, JsonNode first, JsonNode again, string how)
    {
        // Compares the JSON text, so even a changed order of fields is a finding.
        if (first.ToJsonString() != again.ToJsonString())
            findings.Enqueue($"Player {client.UserNo}'s {request.Name} with ct {request.Ct}, {how}, got {again} after {first}");
    }

    /// <summary>
    /// Retries like Send, but draws no ct, throws nothing away and records no answer.
    /// </summary>
    private async Task<T> Persist<T>(Func<Task<T>> send)
    {
        for (var failures = 0; ; failures++)
        {
            try
            {
                return await send();
            }
            catch (Exception e) when (IsConnectionLoss(e) && failures < GiveUpAfter)
            {
                await backend.Up;
            }
        }
    }
}
