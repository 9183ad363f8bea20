using Tovrel.Economy;

namespace Tovrel.Requests;

/// <summary>What the join and the login share: the identity that they send, and the player record that their reply fills.</summary>
public abstract class ProtocolLogin(string path) : ProtocolBase
{
    private static RMember Member => KData.Member;

    /// <param name="email">The signed-in user's address; empty for an account without one.</param>
    public void Init(string email)
    {
        delayConnect = 1;
        Begin(path);
        Add("cloudID", Member.CloudID);
        Add("ty", Member.LoginProvider);
        Add("nickName", Member.NickName);
        Add("token", Member.Token);
        Add("email", email);
        Add("ver", LDefine.ServerVersion);
    }

    protected override void SetUpdateData(ReplyStep step)
    {
        var record = step.Reply["user"];
        var required = (record["user_no"].Int, record["ukey"].Text, record["exp"].Long, record["daily_r"].Int, record["gold"].Long);
        step.Do(() => (Member.UserNo, Member.UKey, Member.Exp, Member.Daily, Member.Gold) = required);
        step.Take("svr_lst", list => list.Items.Select(row => (row["name"].Text, row["ip"].Text)).ToList(), list => ServerList = list);

        step.Season();
        step.Tables();

        var user = step.Inside("user")!;
        user.Int("goldMinus", limit => Member.LossLimit = limit);
        user.Items();
        user.Jewels();
        user.Text("nickname", nickname => Member.NickName = nickname);
        user.GrantedGold();
        user.Gift();
        user.Int("avater", avatar => Member.AvatarIndex = avatar);
        user.Int("mag", grade => Member.Mag = grade);
        user.Long("season_bet", bet => Member.SeasonBetCoin = bet);
        user.Long("season_paywin", won => Member.SeasonPayWin = won);
        user.Long("season_jewel_used", used => Member.SeasonJewelUsed = used);
        user.Gems();
    }
}
