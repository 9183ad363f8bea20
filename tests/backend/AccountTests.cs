/*
 * Drives the account calls of a running backend over HTTP and checks who may get into which
 * account, and with what proof. A test acts through one or more Client objects, each standing for
 * a player's device, then reads the mails from Office and opens their links with Verify or
 * ChooseNewPassword. Time moves only when a test advances Clock, so expiry and throttling are
 * exact. Mails are picked by index in the order sent, so an added or removed mail call shifts the
 * indexes after it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Tovrel.Dev.Crowd;
using Tovrel.Rules;

namespace Tovrel.Backend.Tests;

public sealed class AccountTests : BackendTest
{
    /// <summary>
    /// Long enough to be accepted as a profile's secret; Bad_calls_get_their_error_names shows a
    /// short one refused as InvalidCredential.
    /// </summary>
    private const string Secret = "0123456789abcdef0123456789abcdef";

    private static readonly object Ann = new { provider = "password", email = "ann@example.com", password = "hunter22" };
    /// <summary>
    /// Claimed and Owned are one address in different case with different passwords. The case shows
    /// that addresses are matched without it, and the password tells which of the two people is
    /// calling.
    /// </summary>
    private static readonly object Claimed = new { provider = "password", email = "owner@example.com", password = "guests11" };
    private static readonly object Owned = new { provider = "password", email = "Owner@example.com", password = "owners22" };
    /// <summary>
    /// Its address differs from those of the password accounts, so linking it beside one of them
    /// causes no clash.
    /// </summary>
    private static readonly object Profile = new { provider = "google", secret = Secret, displayName = "Ann", email = "g@example.com" };

    [Fact]
    public async Task An_email_account_may_play_only_after_its_mailed_link_was_opened()
    {
        var client = new Client(Http);
        await client.Auth("sign-up", Ann);
        Assert.Equal(LCode.UserID_isInTheProcessOfVerification, (await client.Enter("join")).Code());

        await client.Auth("send-verification", new { language = "ko-KR" });
        var mail = Assert.Single(Office.Mail());
        Assert.Equal("ann@example.com", mail.To);
        Assert.Contains("인증", mail.Subject);

        // The link is opened only after the restart, so neither it nor its language may live in
        // memory alone: the page still answers in the language that the send call named.
        await Restart(Options);
        Assert.Contains("아직 플레이어가 없습니다", mail.Body);
        Assert.Contains("인증되었습니다", (await Verify(mail.Link, "hunter22")).Page);
        Assert.True((bool)(await client.Auth("refresh"))["emailVerified"]!);
        // The same call that was refused above now succeeds, with rt 0.
        Assert.Equal(0, (await client.Enter("join")).Long("rt"));
    }

    [Theory]
    [InlineData("send-verification", "/auth/reset")]
    [InlineData("send-reset", "/auth/verify")]
    public async Task A_mailed_link_serves_only_the_address_it_went_to_and_only_its_own_use(string mail, string otherPage)
    {
        var client = await Join();
        await client.Auth("link", Ann);
        await client.Auth(mail, Ann);
        var link = Office.Mail()[0].Link;
        // The mail name stands on both sides only so that a failure message shows which case of
        // the theory broke.
        Assert.Equal((mail, HttpStatusCode.OK), (mail, (await Http.GetAsync(link)).StatusCode));
        // The same token on the other page must fail, or a verification mail could be used to set
        // a password.
        Assert.Equal((mail, HttpStatusCode.BadRequest), (mail, (await Http.GetAsync(otherPage + link.Query)).StatusCode));

        // A link is good for a day.
        Clock.Advance(TimeSpan.FromDays(1));
        // The clock stands at exactly 24 hours, so the limit itself is already too late. The next
        // send makes a second mail, at index 1.
        Assert.Equal((mail, HttpStatusCode.BadRequest), (mail, (await Http.GetAsync(link)).StatusCode));
        await client.Auth(mail, Ann);
        link = Office.Mail()[1].Link;
        Assert.Equal((mail, HttpStatusCode.OK), (mail, (await Http.GetAsync(link)).StatusCode));

        // The link was good a moment ago and has not expired. Changing the address under the
        // account must end it, since it would otherwise prove an address that it was never sent
        // to.
        await client.Auth("unlink", new { provider = "password" });
        await client.Auth("link", new { provider = "password", email = "victim@example.com", password = "hunter22" });
        Assert.Equal((mail, HttpStatusCode.BadRequest), (mail, (await Http.GetAsync(link)).StatusCode));
        // This posts to the reset page in both cases, so the verification token is tried there
        // too. The last check signs in with the old password, which shows that the refused post
        // changed nothing.
        Assert.Equal((mail, HttpStatusCode.BadRequest), (mail, await ChooseNewPassword(link, "newpass1")));
        Assert.False((bool)(await client.Auth("refresh"))["emailVerified"]!);
        Assert.Null(await client.AuthError("sign-in", new { email = "victim@example.com", password = "hunter22" }));
    }

    [Fact]
    public async Task With_a_mail_server_set_mail_goes_there_and_a_failure_is_reported()
    {
        // Port 0 lets the system choose a free port, which can be read from LocalEndpoint only
        // after Start.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Set on the running host, so the next mail must already use it.
        Host.Settings.Mail =
            new MailSettings { SmtpHost = "127.0.0.1", SmtpPort = ((IPEndPoint)server.LocalEndpoint).Port, SmtpTls = false };
        var client = new Client(Http);
        await client.Auth("sign-up", Ann);

        // Not awaited yet: the call answers only once the mail is handed over, and the test itself
        // plays the mail server in the next line. Awaiting here would hang.
        var sending = client.AuthError("send-verification");
        var mail = await ReceiveMail(server).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Null(await sending);
        Assert.Contains("To: ann@example.com", mail);
        // The body starts after the first blank line, and ReceiveMail joins lines with a bare line
        // feed, hence the split at two of them. Line breaks within the Base64 text do not disturb
        // the decoding.
        Assert.Contains("/auth/verify?", Encoding.UTF8.GetString(Convert.FromBase64String(mail.Split("\n\n", 2)[1])));
        Assert.Empty(Office.Mail());

        // With nobody listening the connection fails, and the caller must be told instead of
        // getting a silent success.
        server.Stop();
        Assert.Equal("Failure", await client.AuthError("send-verification"));
    }

    [Fact]
    public async Task A_reset_link_works_once_and_ends_every_sign_in()
    {
        var client = new Client(Http);
        await client.Auth("sign-up", Ann);
        // A foreign Host header must not get into the mailed link, which has to carry the
        // backend's own authority. The capitals in the next call must still find Ann's account.
        Http.DefaultRequestHeaders.Host = "attacker.example";
        await client.Auth("send-reset", new { email = "ANN@example.com" });
        var link = Office.Mail()[0].Link;
        Assert.Equal(Host.Address.Authority, link.Authority);
        Assert.Contains("type=\"password\"", await Http.GetStringAsync(link));

        // The order matters: a refused password leaves the link usable, the accepted one uses it
        // up, and the third try finds it spent.
        Assert.Equal(HttpStatusCode.BadRequest, await ChooseNewPassword(link, "short"));
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(link, "newpass1"));
        Assert.Equal(HttpStatusCode.BadRequest, await ChooseNewPassword(link, "newpass2"));

        // The old refresh token, entry to the game and the old password must all fail after the
        // reset; the new password works.
        Assert.Equal("InvalidUserToken", await client.AuthError("refresh"));
        Assert.Equal(LCode.AuthenticationKeyError, (await client.Enter("join")).Code());
        Assert.Equal("WrongPassword", await client.AuthError("sign-in", Ann));
        Assert.Null(await client.AuthError("sign-in", new { email = "ann@example.com", password = "newpass1" }));
    }

    [Fact]
    public async Task A_password_reset_ends_the_session_key_of_the_game_as_well()
    {
        var client = await Join();
        await client.Auth("link", Ann);
        // Read while the session key still works, because the list could not be fetched after the
        // reset.
        var gift = $"db_no={(await client.Ok("msg_lst")).Long("lst.0.db_no")}";
        await client.Ok("s01n", "bet_su=1");
        await client.Auth("send-reset", Ann);
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(Office.Mail()[0].Link, "newpass1"));

        // The same spin succeeded before the reset, so the refusal comes from the ended key and
        // not from the request.
        await Refused(LCode.AuthenticationKeyError, client, "s01n", "bet_su=1");
        await Refused(LCode.AuthenticationKeyError, client, "msg_get", gift);
        await client.Auth("sign-in", new { email = "ann@example.com", password = "newpass1" });
        await client.Enter();
        // The gift is still there to claim, so the refused request above did not take it.
        await client.Ok("msg_get", gift);
    }

    [Fact]
    public async Task Wrong_passwords_and_floods_of_mail_are_throttled_for_a_while()
    {
        var client = new Client(Http);
        await client.Auth("sign-up", Ann);
        var guess = new { email = "ann@example.com", password = "wrong1" };
        // Sent at once to show that checking and counting a guess cannot be interleaved; otherwise
        // more than five of the twelve could get through.
        var answers = (await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => client.AuthError("sign-in", guess)))).ToList();
        for (var i = 0; i < 5; i++)
            answers.Add(await client.AuthError("sign-in", guess));
        // Of 17 guesses, 12 at once and 5 in turn, exactly five are tested against the password.
        // After that even the right one is turned away.
        Assert.Equal(5, answers.Count(error => error == "WrongPassword"));
        Assert.Equal("TooManyRequests", await client.AuthError("sign-in", Ann));

        // Calls 0 to 9 are accepted and call 10 is refused. The sign-in lockout does not stop
        // reset mails, which have a count of their own.
        for (var i = 0; i < 11; i++)
            Assert.Equal(i < 10 ? null : "TooManyRequests", await client.AuthError("send-reset", Ann));

        // Ten minutes are enough to lift both limits.
        Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Null(await client.AuthError("sign-in", Ann));
        Assert.Null(await client.AuthError("send-reset", Ann));
    }

    [Fact]
    public async Task Whatever_mail_the_owner_opens_the_account_made_with_the_address_stays_theirs()
    {
        var owner = new Client(Http);
        await owner.Auth("sign-up", Owned);
        await owner.Auth("send-verification");
        // The guest links a profile but never gets the address, so it has no password provider and
        // nothing to verify. Signing in with its password reaches the owner's account and is wrong
        // there.
        var guest = await Join();
        await guest.Auth("link", Profile);
        Assert.Equal("EmailAlreadyInUse", await guest.AuthError("link", Claimed));
        Assert.Equal("NoSuchProvider", await guest.AuthError("send-verification"));
        Assert.Equal("WrongPassword", await new Client(Http).AuthError("sign-in", Claimed));

        // The only mail names the owner's account, and proves the address only with that account's password.
        var mail = Assert.Single(Office.Mail());
        Assert.Contains("Owner@example.com on 2030-03-10 12:00 UTC, which has no player yet", mail.Body);
        // A wrong password does not use up the link: the same one works in the next line with the
        // owner's password.
        Assert.Equal(HttpStatusCode.BadRequest, (await Verify(mail.Link, "guests11")).Status);
        Assert.Equal(HttpStatusCode.OK, (await Verify(mail.Link, "owners22")).Status);
        Assert.Equal(0, (await owner.Enter("join")).Long("rt"));

        // So does the reset mail: it opens the account that the owner made, with its player.
        await new Client(Http).Auth("send-reset", Owned);
        // The newest mail. The owner has joined since the first one, so the text now names the
        // player instead of saying that there is none.
        var reset = Office.Mail()[^1];
        Assert.Contains($"player no. {owner.UserNo}", reset.Body);
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(reset.Link, "owners44"));
        // A client without earlier tokens, so the player it enters with is found through the new
        // password alone.
        var again = new Client(Http);
        await again.Auth("sign-in", new { email = "owner@example.com", password = "owners44" });
        Assert.Equal(owner.UserNo, (await again.Enter()).Long("user.user_no"));
        // The failed claim left the guest with its profile and nothing else.
        Assert.Equal("google", Assert.Single((await guest.Auth("refresh")).List("providers")).Text("providerId"));
    }

    [Fact]
    public async Task An_address_that_a_guest_claimed_first_bars_other_claims_and_its_mail_proves_nothing_without_the_guests_password()
    {
        var guest = await Join();
        await guest.Auth("link", Profile);
        await guest.Auth("link", Claimed);
        await guest.Auth("send-verification");
        // The guest's claim is unverified and still blocks both ways of taking the address, by
        // sign-up and by link.
        Assert.Equal("EmailAlreadyInUse", await new Client(Http).AuthError("sign-up", Owned));
        Assert.Equal("EmailAlreadyInUse", await (await Join()).AuthError("link", Owned));

        // The owner made no account; opening the guest's mail in the owner's mailbox does not give it the address.
        var link = Office.Mail()[^1].Link;
        // The page names the guest's player, so whoever opens the mail can see whose account it
        // would confirm.
        Assert.Contains($"player no. {guest.UserNo}", await Http.GetStringAsync(link));
        Assert.Equal(HttpStatusCode.BadRequest, (await Verify(link, "owners22")).Status);
        Assert.False((bool)(await guest.Auth("refresh"))["emailVerified"]!);

        // Of claims made at once, one stands.
        var answers = await Task.WhenAll(Enumerable.Range(0, 10)
            .Select(i => new Client(Http).AuthError("sign-up", new { email = "race@example.com", password = $"racer{i}0" })));
        // Ten sign-ups with different passwords race for one address. Exactly one may succeed; the
        // others may fail for the address or because the rate limit came first, depending on
        // timing.
        Assert.Single(answers, answer => answer is null);
        Assert.All(answers, answer => Assert.True(answer is null or "EmailAlreadyInUse" or "TooManyRequests", answer));
    }

    [Fact]
    public async Task Proving_an_address_by_a_reset_mail_takes_the_account_without_the_profiles_linked_beside_it()
    {
        var guest = await Join();
        await guest.Auth("link", Profile);
        await guest.Auth("link", Claimed);
        var owner = new Client(Http);
        // Only the address matters in this call. It was never verified, so the reset is the first
        // proof of who reads its mail.
        await owner.Auth("send-reset", Owned);
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(Office.Mail()[0].Link, "owners44"));

        var entered = await owner.Auth("sign-in", new { email = "owner@example.com", password = "owners44" });
        // The account keeps the password provider alone and counts as verified, since the reset
        // link came through that mailbox.
        Assert.Equal(("password", "true"), (Assert.Single(entered.List("providers")).Text("providerId"), entered.Text("emailVerified")));
        Assert.Equal("InvalidUserToken", await guest.AuthError("refresh"));
        var outsider = new Client(Http);
        // The guest's profile was detached, not carried along: signing in with it opens a
        // different account, which has no player.
        Assert.NotEqual(entered.Text("uid"), (await outsider.Auth("sign-in", Profile)).Text("uid"));
        Assert.Equal(LCode.NotMember, (await outsider.Enter()).Code());
    }

    [Fact]
    public async Task A_reset_of_an_address_proved_before_keeps_the_profiles_linked_beside_it()
    {
        var owner = await Join();
        await owner.Auth("link", Profile);
        await owner.Auth("link", Ann);
        await owner.Auth("send-verification");
        // This is the difference from the test above: the address is proved before the reset, so
        // the profile beside it was linked by the same person and may stay.
        Assert.Equal(HttpStatusCode.OK, (await Verify(Office.Mail()[0].Link, "hunter22")).Status);
        await owner.Auth("send-reset", Ann);
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(Office.Mail()[1].Link, "newpass1"));

        var entered = await owner.Auth("sign-in", new { email = "ann@example.com", password = "newpass1" });
        // Sorted first, so the order in which the backend lists providers does not matter.
        Assert.Equal(["google", "password"], entered.List("providers").Select(row => row.Text("providerId")).Order());
        Assert.Equal(entered.Text("uid"), (await new Client(Http).Auth("sign-in", Profile)).Text("uid"));
    }

    [Fact]
    public async Task A_reset_by_mail_lifts_a_lockout_and_calls_at_once_never_fail_for_each_other()
    {
        var owner = new Client(Http);
        await owner.Auth("sign-up", Ann);
        // Each guess comes from a new client, so the failures are counted without regard to the
        // client object. The sixth try has the right password and is still refused.
        for (var i = 0; i < 5; i++)
        {
            var guess = new { email = "ann@example.com", password = "guess" + i };
            Assert.Equal("WrongPassword", await new Client(Http).AuthError("sign-in", guess));
        }
        Assert.Equal("TooManyRequests", await owner.AuthError("sign-in", Ann));

        var answers = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => new Client(Http).AuthError("send-reset", Ann)));
        Assert.All(answers, answer => Assert.True(answer is null or "TooManyRequests", answer));
        // The upper bound is the ten reset mails that one address may get; the lower one rules out
        // that the calls block each other completely.
        Assert.InRange(Office.Mail().Count, 1, 10);
        // A call may report success only if its mail was really sent, and a refused call may not
        // send one.
        Assert.Equal(Office.Mail().Count, answers.Count(answer => answer is null));

        // The first link still works although later mails may have followed it. The sign-in after
        // it succeeds without moving the clock, so the reset itself lifts the lockout.
        Assert.Equal(HttpStatusCode.OK, await ChooseNewPassword(Office.Mail()[0].Link, "newpass1"));
        Assert.Null(await owner.AuthError("sign-in", new { email = "ann@example.com", password = "newpass1" }));

        // No account has this profile yet, so ten calls race to create it.
        var entries = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => new Client(Http).Auth("sign-in", Profile)));
        Assert.All(entries, entry => Assert.True(entry["error"] is null || entry.Text("error") == "TooManyRequests", entry.ToString()));
        // Refused calls have no uid and are left out. The rest must share one, which means that a
        // single account was made; if none had succeeded, this would fail as well.
        Assert.Single(entries.Where(entry => entry["uid"] is not null).Select(entry => entry.Text("uid")).Distinct());
    }

    [Fact]
    public async Task One_client_address_makes_accounts_signs_in_and_has_mail_sent_only_so_often()
    {
        // Small limits that the test can use up in a few calls, set on the running host.
        Host.Settings.RateLimits = new()
        {
            Accounts = new() { Permits = 2, Minutes = 60 },
            SignIns = new() { Permits = 3, Minutes = 10 },
            Mails = new() { Permits = 1, Minutes = 60 },
        };
        var client = new Client(Http);
        // Making an account, by either call, counts towards one limit; a refresh towards none.
        (string Call, object Body, int Allowed, bool Limited)[] cases =
        [
            ("anonymous", new { }, 1, false), ("sign-up", Ann, 1, true), ("anonymous", new { }, 0, true), ("sign-in", Ann, 3, true),
            ("send-reset", Ann, 1, true), ("refresh", new { }, 9, false),
        ];
        // The rows run in order and share limits. Two accounts are permitted: the first anonymous
        // call takes one and sign-up the other, so the second anonymous row has none left. Its row
        // allows 0 and checks just the refusal.
        foreach (var (call, body, allowed, limited) in cases)
        {
            for (var i = 0; i < allowed; i++)
                Assert.Equal((call, i, (string?)null), (call, i, await client.AuthError(call, body)));
            // A new client is refused too, so the limit belongs to the network address and not to
            // the client's tokens.
            if (limited)
                Assert.Equal((call, "TooManyRequests"), (call, await new Client(Http).AuthError(call, body)));
        }

        // Another address has limits of its own.
        var fromNeighbour = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancel) => new NetworkStream(
                await LoopbackCrowd.Connect(context.DnsEndPoint, IPAddress.Parse("127.0.0.2"), cancel), ownsSocket: true),
        };
        // The first address has spent its account permits, yet this call from a second loopback
        // address succeeds.
        using (var neighbour = new HttpClient(fromNeighbour) { BaseAddress = Host.Address })
            Assert.Null(await new Client(neighbour).AuthError("anonymous"));

        // The refused send-reset sent nothing.
        Assert.Single(Office.Mail());
        // Lifting the limits takes effect at once, without waiting for the old period to end.
        Host.Settings.RateLimits = RateLimitSettings.None;
        Assert.Null(await client.AuthError("anonymous"));
    }

    [Fact]
    public async Task A_linked_profile_leads_back_to_the_same_player_and_only_its_secret_does()
    {
        var (guest, other) = (await Join(), await Join());
        var linked = await guest.Auth("link", Profile);
        Assert.Equal(
            ("false", "g@example.com", "Ann"),
            (linked.Text("isAnonymous"), linked.Text("email"), linked.Text("providers.0.displayName")));
        // Linking twice has two errors: one when the caller's own account has the provider, the
        // other when the profile belongs to someone else.
        Assert.Equal("ProviderAlreadyLinked", await guest.AuthError("link", Profile));
        Assert.Equal("CredentialAlreadyInUse", await other.AuthError("link", Profile));

        // Beside a profile, an unverified address does not bar the way.
        await guest.Auth("link", Ann);
        await other.Auth("sign-in", Profile);
        Assert.Equal(guest.UserNo, (await other.Enter()).Long("user.user_no"));

        // Name and address are the same and only the secret differs by one character. It leads to
        // another account without a player, so the address of a profile identifies nobody.
        await other.Auth("sign-in", new { provider = "google", secret = Secret + "x", displayName = "Ann", email = "g@example.com" });
        Assert.Equal(LCode.NotMember, (await other.Enter()).Code());

        Assert.Equal("password", Assert.Single((await guest.Auth("unlink", Profile)).List("providers")).Text("providerId"));
        // Once unlinked, the same secret no longer leads to the guest's account.
        Assert.NotEqual(guest.Account.Text("uid"), (await other.Auth("sign-in", Profile)).Text("uid"));
    }

    [Fact]
    public async Task Deleting_an_account_that_has_a_player_needs_a_recent_sign_in()
    {
        var (player, stranger) = (await Join(), new Client(Http));
        await player.Auth("link", Profile);
        await stranger.Auth("anonymous");
        // Makes both sign-ins too old for deleting an account with a player. The stranger has no
        // player and is let through.
        Clock.Advance(TimeSpan.FromMinutes(6));

        Assert.Null(await stranger.AuthError("delete"));
        Assert.Equal(LCode.AuthenticationKeyError, (await stranger.Enter("join")).Code());
        // Refused with code 9. Signing in again with the linked profile makes the sign-in recent,
        // and the same call then succeeds.
        Assert.Equal(9, (await player.Auth("delete")).Long("code"));

        await player.Auth("sign-in", Profile);
        Assert.Null(await player.AuthError("delete"));
        // The player goes with the account.
        Assert.Empty(Office.Players());
    }

    [Fact]
    public async Task Bad_calls_get_their_error_names()
    {
        var client = await Join();
        (string Call, object Body, string? Error)[] cases =
        [
            ("sign-up", new { email = "nobody", password = "hunter22" }, "InvalidEmail"),
            ("sign-up", new { email = "\"a\r\nBcc: b\"@example.com", password = "hunter22" }, "InvalidEmail"),
            ("sign-up", new { email = "a@example.com", password = "Hunter22" }, "WeakPassword"),
            ("sign-up", new { email = 5 }, "Failure"),
            ("sign-in", Ann, "UserNotFound"),
            ("sign-in", new { provider = "google", secret = "guessable" }, "InvalidCredential"),
            ("link", new { provider = "apple", secret = Secret }, "InvalidCredential"),
            ("unlink", new { provider = "facebook" }, "NoSuchProvider"),
            ("send-verification", new { }, "NoSuchProvider"),
            ("refresh", new { refreshToken = "forged" }, "InvalidUserToken"),
            ("unlink", new { provider = "password" }, "NoSuchProvider"),
            ("link", Ann, null),
            ("link", new { provider = "password", email = "bea@example.com", password = "hunter22" }, "ProviderAlreadyLinked"),
        ];
        // The rows run in order on one client, and some depend on it. Unlinking a password and
        // signing in as Ann fail only because Ann is linked further down, and the last row fails
        // because she is. The address with a line break would add a header to the mail if it were
        // accepted.
        foreach (var (call, body, error) in cases)
            Assert.Equal((call, error), (call, await client.AuthError(call, body)));
    }

    [Fact]
    public async Task Neither_the_database_nor_the_log_holds_a_secret()
    {
        var client = await Join();
        await client.Auth("link", Profile);
        await client.Auth("link", Ann);
        await client.Auth("send-verification");
        var link = Office.Mail()[0].Link;
        await Verify(link, "hunter22");
        await client.Ok("s01n", "bet_su=1");
        // The host is stopped before the file is read, so that late writes and log lines are
        // included.
        await Host.DisposeAsync();

        // Latin-1 turns each byte into one character, so text inside the binary file can be
        // searched without decoding losses.
        var written = string.Concat(Log) + Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Folder, "backend/tovrel.db")));
        // Shows that the search works at all; with an empty file or log the checks below would
        // pass for nothing.
        Assert.Contains("ann@example.com", written);
        // The link counts by the last 30 characters of its query, which belong to the token, so a
        // token stored without the rest of the link is found too.
        string[] secrets =
            ["hunter22", Secret, client.Key, client.Account.Text("refreshToken"), client.Account.Text("idToken"), link.Query[^30..]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    /// <summary>Opens the verification page of a link and posts the password in its form, as a browser would.</summary>
    private async Task<(HttpStatusCode Status, string Page)> Verify(Uri link, string password)
    {
        // The token and the target are taken from the page and not from the link, so the form
        // itself is tested.
        var page = await Http.GetStringAsync(link);
        // Attribute values are escaped in HTML, for example an ampersand in the action, and must
        // be decoded before they are posted.
        string Field(string pattern) => WebUtility.HtmlDecode(Regex.Match(page, pattern).Groups[1].Value);
        using var response = await Http.PostAsync(
            Field("action=\"([^\"]+)\""),
            new FormUrlEncodedContent([new("token", Field("name=\"token\" value=\"([^\"]+)\"")), new("password", password)]));
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Posts straight to the reset page without opening it. The token is taken as all that follows
    /// "token=", so it has to be the last parameter of the link.
    /// </summary>
    private async Task<HttpStatusCode> ChooseNewPassword(Uri link, string password) => (await Http.PostAsync(
        "/auth/reset", new FormUrlEncodedContent([new("token", link.Query.Split("token=")[1]), new("password", password)]))).StatusCode;

    /// <summary>
    /// Plays just enough of an SMTP server to take one mail from one connection, and returns its
    /// headers and body.
    /// </summary>
    private static async Task<string> ReceiveMail(TcpListener server)
    {
        using var peer = await server.AcceptTcpClientAsync();
        using var reader = new StreamReader(peer.GetStream());
        // The sender looks at the code; the text after it is filler. SMTP ends a reply with
        // carriage return and line feed.
        Task Say(string code) => peer.Client.SendAsync(Encoding.ASCII.GetBytes(code + " ok\r\n"));

        await Say("220");
        // Greeting, sender and recipient commands are all accepted alike until DATA. A closed
        // connection gives null and ends the loop too.
        while (await reader.ReadLineAsync() is not (null or "DATA"))
            await Say("250");
        await Say("354");
        var mail = new StringBuilder();
        // A line with a single dot ends the mail. Lines are joined with a bare line feed, on which
        // the caller's split relies.
        while (await reader.ReadLineAsync() is not (null or ".") and var line)
            mail.Append(line).Append('\n');
        // Without this last confirmation the sender could not report success. Returning then
        // closes the connection.
        await Say("250");
        return mail.ToString();
    }
}
