/*
 * Asks the server for a nickname, then stores and displays the one an accepted reply returns, not
 * the one sent.
 */
namespace Tovrel.Requests;

public sealed class ProtocolNickname : ProtocolBase
{
    public void Init(string nickname)
    {
        BeginSession("/run/nickname");
        Add("nickname", nickname);
        delayConnect = 1;
    }

    protected override void SetUpdateData(ReplyStep step) => step.Text("nickname", nickname =>
    {
        KData.Member.NickName = nickname;
        App.Single<IRequestHost>()?.Display_Nickname(nickname);
    });
}
