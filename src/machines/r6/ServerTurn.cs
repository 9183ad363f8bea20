using Tovrel.Requests;

namespace Tovrel.Machines.R6;

/// <summary>The server's account of a turn. The client tells the player where its own differs, and plays on with its own.</summary>
/// <param name="NextLevel">From 0. Like the two counts, the value after the turn.</param>
internal sealed record ServerTurn(long Win, int FreeSpinCount, int SpecialCount, int NextLevel)
{
    public static ServerTurn Read(Reply reply) =>
        new(reply["winCoin"].Long, reply["freeSpin_ct"].Int, reply["bonusSpin_ct"].Int, reply["nextLevel"].Int - 1);

    public IEnumerator CheckPayout(int freeSpins, long win)
    {
        yield return Check(FreeSpinCount, freeSpins, $"프리스핀 값 오류: s.{FreeSpinCount}, c.{freeSpins}");
        yield return Check(Win, win, $"획득 코인 값 오류: s.{Win}, c.{win}");
    }

    public IEnumerator CheckLevel(int level, int bonusSpins)
    {
        yield return Check(NextLevel, level, $"다음 스페셜 레벨 값 오류: s.{NextLevel}, c.{level}");
        yield return Check(SpecialCount, bonusSpins, $"스페셜 카운트 값 오류: s.{SpecialCount} c.{bonusSpins}");
    }

    /// <summary>The server sends −1 for a value that it does not know.</summary>
    private static IEnumerator Check(long server, long client, string complaint)
    {
        if (server != -1 && server != client)
            yield return GameManager.PopupMessageCoroutine("에러", complaint);
    }
}
