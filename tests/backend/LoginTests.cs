/*
 * Covers joining, logging in, the daily VIP payment and the refusal of malformed requests. A
 * client first gets an account token from Auth, trades it through Enter for a session key, and
 * then plays with that key and a request number, Ct. Tests change the token, key, number or clock
 * one at a time, so that a refusal can be put down to that one change.
 */
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class LoginTests : BackendTest
{
    [Fact]
    public async Task A_player_joins_once_and_finds_the_same_gold_after_a_restart()
    {
        // A bare client is used because Join would already have made the player a member.
        var client = new Client(Http);
        await client.Auth("anonymous");
        Assert.Equal(LCode.NotMember, (await client.Enter()).Code());

        var joined = await client.Enter("join", provider: "G");
        Assert.Equal((StartGold, 1, 0), (joined.Long("user.gold"), joined.Long("user.msg_su"), joined.Long("level.0")));
        Assert.Null(joined.At("user.vip_time"));
        // The starting gold must last for at least 500 spins at the lowest bet of each machine.
        Assert.All(MachineCatalog.All, machine => Assert.True(DataOf(machine.Project).Rule.Bets[0] * 500 <= StartGold));

        // Stepping Ct back makes the next join a resend, which gets the first answer again. The
        // join after it has a new number and is told AlreadyMember, with the provider first used.
        client.Ct--;
        Assert.Equal(StartGold, (await client.Enter("join", provider: "G")).Long("user.gold"));
        var again = await client.Enter("join");
        Assert.Equal((LCode.AlreadyMember, "G"), (again.Code(), again.Text("ty")));

        var gold = (await client.Ok("s01n", PaidSpin(Loses))).Long("gold");
        await Restart(Options);
        Assert.Equal(gold, (await client.Enter()).Long("user.gold"));
    }

    [Fact]
    public async Task Only_a_current_token_of_the_account_logs_in_and_only_the_latest_key_plays()
    {
        var (ann, bob) = (await Join(), await Join());
        var token = ann.Account.Text("idToken").Split('.');
        // In turn: no token, no token format, another account's token, a replaced signature, and a
        // replaced header with an empty signature.
        string[] bad =
            ["", "junk", bob.Account.Text("idToken"), $"{token[0]}.{token[1]}.{new string('A', 43)}", $"eyJhbGciOiJub25lIn0.{token[1]}."];
        foreach (var attempt in bad)
            Assert.Equal(LCode.AuthenticationKeyError, (await ann.Enter(token: attempt)).Code());
        Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(LCode.AuthenticationKeyError, (await ann.Enter()).Code());

        var outdated = ann.Key;
        await ann.LoginAfresh();
        // The new key is shown to work first, so the refusals below are due to the keys tried and
        // not to the login.
        await ann.Ok("svr_time");
        foreach (var key in new[] { outdated, bob.Key, "" })
        {
            ann.Key = key;
            await Refused(LCode.AuthenticationKeyError, ann, "s01n", "bet_su=1");
        }
    }

    [Fact]
    public async Task A_vip_is_paid_at_the_first_login_of_each_day_until_the_period_ends()
    {
        var client = await Join();
        Office.Give(client.UserNo, new Prize(ItemKind.VipDays, 2));
        var paid = new List<string?>();
        // The steps add up to 0, 1, 25 and 49 hours. Hour 1 is still the first day and pays 0;
        // hour 49 is past the 48 hours of VIP, so the field is absent.
        foreach (var hours in new[] { 0, 1, 24, 24 })
        {
            Clock.Advance(TimeSpan.FromHours(hours));
            paid.Add((await client.LoginAfresh()).At("user.vip_gold")?.ToString());
        }

        Assert.Equal(["10000", "0", "10000", null], paid);
        Assert.Equal(StartGold + 20_000, Office.Player(client.UserNo).Gold);
    }

    [Fact]
    public async Task Malformed_and_retired_requests_are_refused_in_the_envelope()
    {
        var client = await Join();
        (string Name, string Fields, LCode Code)[] cases =
        [
            ("nothing", "", LCode.InvalidRequests),
            ("r01r", "", LCode.InvalidRequests),
            ("join", "", LCode.InvalidRequests),
            ("msg_get", "db_no=99999999999", LCode.InvalidRequests),
            ("rank_exp", "rank_type=0&start=5&end=4", LCode.InvalidRequests),
            ("rank_exp", "rank_type=0&start=0&end=100", LCode.InvalidRequests),
            ("get_rule", "game_type=9&game_num=1&ver=0", LCode.InvalidGameNumber),
            ("setGoldMinus", "goldMax=1000000", LCode.NoFunctionNumber),
            ("gift_send_gold", "user_id=2&gold=5", LCode.NoFunctionNumber),
            ("../pr/point_up", "gold=999999999&exp=5", LCode.NoFunctionNumber),
            ("tapjoy_recv", "", LCode.NoJewelsToReceiveTapjoy),
        ];
        // The fields of the retired names are well formed, so it is the name alone that brings
        // NoFunctionNumber.
        foreach (var (name, fields, code) in cases)
            await Refused(code, client, name, fields);

        // These bodies are posted raw because the client's usual sending would fill in valid
        // common fields.
        foreach (var body in new[] { "", "ct=x&ukey=&user_no=1", "%%%=%00", new string('k', 5000) + "=1" })
            Assert.Equal(LCode.InvalidRequests, (await client.Post("svr_time", body)).Code());
        // GetStringAsync throws on an HTTP error status, so this also proves that a GET is refused
        // inside a successful response.
        Assert.Contains("\"rt\":91", await Http.GetStringAsync("/sc/svr_time"));
    }
}
