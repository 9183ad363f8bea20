using static Tovrel.Requests.MemberKeys;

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

    /// <summary>Most of the player's keys come inside "user"; the reply step takes them from there.</summary>
    protected override ReplyKeys Keys => [];

    protected override void SetUpdateData(ReplyStep step)
    {
        var record = step.Reply["user"];
        var required = (record["user_no"].Int, record["ukey"].Text, record["exp"].Long, record["daily_r"].Int, record["gold"].Long);
        step.Do(() => (Member.UserNo, Member.UKey, Member.Exp, Member.Daily, Member.Gold) = required);
        step.Take("svr_lst", list => list.Items.Select(row => (row["name"].Text, row["ip"].Text)).ToList(), list => ServerList = list);

        Season(step);
        Tables(step);

        var user = step.Inside("user")!;
        LossLimit(user);
        Items(user);
        Jewels(user);
        user.Text("nickname", nickname => Member.NickName = nickname);
        GrantedGold(user);
        Gift(user);
        Avatar(user);
        user.Int("mag", grade => Member.Mag = grade);
        SeasonBet(user);
        SeasonPayWin(user);
        SeasonJewelUsed(user);
        Gems(user);
    }
}
