/*
 * Serves the two requests that come without a session key, and answers both with a new one. Enter
 * checks the form, the server status and the token before it opens a transaction. Inside it,
 * CheckAccount compares the token with the stored account, Admit finds or creates the player, and
 * Begin starts the session, saves and has Describe build the reply. A Refusal thrown on the way
 * undoes what the transaction wrote, a newly created player included.
 */
using System.Text.Json.Nodes;
using Tovrel.Backend.Accounts;
using Tovrel.Backend.Economy;
using Tovrel.Backend.Machines;
using Tovrel.Backend.Players;
using Tovrel.Backend.Storage;
using Tovrel.Rules;

namespace Tovrel.Backend.Game;

/// <summary>Join and login: an ID token is exchanged for a new session key.</summary>
internal sealed class Login(GameWorld world, Database database, Tokens tokens)
{
    private const string Join = "join";
    private const int ServerVersion = 1;

    // Shown by the client, never enforced.
    private const int LossLimit = 5_000_000;

    /// <summary>
    /// Describe moves these from the wallet's object to the top level of the reply.
    /// </summary>
    private static readonly string[] TopLevelKeys = ["global", "svr_time", "economy"];

    public static bool Handles(GameForm form) => form.Name is Join or "loginid_multi";

    public async Task<JsonObject> Enter(GameForm form)
    {
        form.Int("ver");
        if (form.Text("ty").Length > 1)
            throw GameForm.Bad("ty");
        if (world.Settings.Status != 0)
            throw new Refusal(LCode.ServerShutDownToSystemMaintenance, "The server is closed for maintenance.");
        // The token must have been issued for login and name the same account as the form; either
        // failure gets the same answer.
        if (await tokens.Read(form.Text("token"), TokenUse.Login) is not { } claims || claims.AccountId != form.Text("cloudID"))
            throw BadToken();

        return await database.Run(sql =>
        {
            // Must come before Admit, which may create a player for the account.
            CheckAccount(sql, claims);
            return Begin(Admit(sql, form, claims.AccountId));
        });
    }

    private static Refusal BadToken() => new(LCode.AuthenticationKeyError, "The ID token is not valid for this account.");

    private static void CheckAccount(Sql sql, TokenClaims claims)
    {
        // The flag is true only for an account with an unconfirmed e-mail and no external login;
        // one external login is enough to pass. Without a row the stamp is null and the flag
        // false, which leaves the decision to Fits.
        var (stamp, onlyUnverifiedEmail) = sql.Rows($"""
            SELECT SecurityStamp,
                Email IS NOT NULL AND NOT EmailConfirmed AND NOT EXISTS (SELECT 1 FROM AspNetUserLogins WHERE UserId = u.Id)
            FROM AspNetUsers u WHERE Id = {claims.AccountId}
            """, row => (row.GetString(0), row.GetBoolean(1))).FirstOrDefault();
        if (!claims.Fits(stamp))
            throw BadToken();
        if (onlyUnverifiedEmail)
            throw new Refusal(LCode.UserID_isInTheProcessOfVerification, "The e-mail address is not verified yet.");
    }

    private static JsonObject Begin(GameCall call)
    {
        // Only the digest is stored, and the key itself goes out in the reply. Overwriting the
        // digest replaces the one from the former login.
        var (player, key) = (call.Player, Secrets.Create());
        (player.State.KeyDigest, player.State.Provider) = (Secrets.Digest(key), call.Form.Text("ty"));
        // Remembered so that Admit can recognise a repeat of this join; a plain login clears it.
        player.State.JoinCt = call.Form.Name == Join ? call.Form.Ct : null;
        call.Sql.Execute($"DELETE FROM Replies WHERE UserNo = {player.UserNo}");
        player.State.ForgottenCts.Clear();

        // The client has forgotten a ticket that it used but did not play, so the inventory offers it again.
        player.MarkInUse(0);
        // Done before Describe counts the gifts for msg_su, so that expired ones are not counted.
        Inbox.DropExpired(call);
        var playedOut = MachineRoom.PlayOut(call);
        var vipGold = PayVipBonus(call);
        // Whatever changes the player stands above this line; Describe only reads and shapes the
        // reply.
        call.Save(call.Form.Ct);
        return Describe(call, key, playedOut, vipGold);
    }

    /// <summary>
    /// Pays at most once for each value of call.Day. A second login on that day gets 0, which
    /// Describe still sends to a VIP, while others get no vip_gold at all.
    /// </summary>
    private static int PayVipBonus(GameCall call)
    {
        if (!call.Player.IsVip(call.Now) || call.State.VipBonusDay == call.Day)
            return 0;

        call.State.VipBonusDay = call.Day;
        return call.Give(new Prize(ItemKind.Gold, Tables.Shipped.Vip.DailyGold)).Count;
    }

    private static JsonObject Describe(GameCall call, string key, long playedOut, int vipGold)
    {
        var user = Wallet.Of(call);
        user["user_no"] = call.Player.UserNo;
        user["ukey"] = key;
        user["nickname"] = call.Player.Nickname;
        user["exp"] = call.Player.Exp;
        user["goldMinus"] = LossLimit;
        user["mag"] = 0;
        user["msg_su"] = call.State.Gifts.Count;
        user["gold_add"] = Wallet.Narrow(playedOut);
        if (call.Player.IsVip(call.Now))
            user["vip_gold"] = vipGold;

        var reply = new JsonObject
        {
            ["user"] = user,
            ["level"] = Levels.Thresholds.ToJsonArray(threshold => threshold),
            ["svr_lst"] = new JsonArray(new JsonObject { ["name"] = "ALL", ["ip"] = call.Form.Origin }),
            ["SERVER_VERSION"] = ServerVersion,
            ["achievement_version"] = Tables.Shipped.Version,
            ["mission_version"] = Tables.Shipped.Version,
        };
        foreach (var name in TopLevelKeys)
        {
            // Removed before it is added again, because a JSON node can have only one parent and
            // assigning an attached one throws.
            var value = user[name];
            user.Remove(name);
            reply[name] = value;
        }

        return reply;
    }

    private GameCall Admit(Sql sql, GameForm form, string accountId)
    {
        if (sql.FindPlayerOf(accountId) is { } member)
        {
            // A join that created the player with Ct 7 may be repeated with 7, as when its reply
            // was lost, and gets a fresh key. A join with 8 is refused, and the refusal names the
            // provider of the last login.
            return form.Name != Join || member.State.JoinCt == form.Ct
                ? new GameCall(world, sql, member, form)
                : throw new Refusal(LCode.AlreadyMember, "This account has a player.") { Reply = { ["ty"] = member.State.Provider } };
        }

        if (form.Name != Join)
            throw new Refusal(LCode.NotMember, "This account has no player yet.");

        // Only a join from an account without a player gets here. The starting prizes are credited
        // directly, while the welcome gift waits in the inbox.
        var call = new GameCall(world, sql, sql.CreatePlayer(accountId), form);
        var welcome = Tables.Shipped.Welcome;
        Array.ForEach(welcome.Start, prize => call.Give(prize));
        Inbox.Send(call, welcome.Gift, welcome.Korean, welcome.English);
        return call;
    }
}
