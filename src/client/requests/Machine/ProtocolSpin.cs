using Tovrel.Economy;
using static Tovrel.Requests.MemberKeys;

namespace Tovrel.Requests;

/// <summary>Every spin, free spin, pick and wheel turn of every machine.</summary>
public sealed class ProtocolSpin : ProtocolBase
{
    /// <summary>The last reply that said so offered the bonus chance to a player who cannot pay the next bet.</summary>
    public static bool IsBonusChanceGame
    {
        get => App.State<Offer>().Stands;
        internal set => App.State<Offer>().Stands = value;
    }

    public PROJECT m_projectID { get; private set; }

    public string m_gameMode { get; private set; } = "";

    /// <param name="gameMode">"N" paid spin, "F" free spin, "B" pick, "R" and "W" wheels.</param>
    /// <param name="board">A forced result, which only a server in test mode honours.</param>
    public void Init(
        PROJECT projectID, string gameMode, int betSu, string? board, IEnumerable<KeyValuePair<string, string>>? dic, int level)
    {
        (m_projectID, m_gameMode) = (projectID, gameMode);
        Begin($"/run/{projectID.RequestName()}{(gameMode is "N" or "F" or "B" or "R" or "W" ? gameMode.ToLowerInvariant() : "")}");
        if (projectID.HasLevels())
            Add("level", level);
        if (gameMode is "N" or "F")
            Add("bet_su", betSu);
        if (gameMode is "B")
            Add("box_num", "1000");
        foreach (var (field, value) in dic ?? [])
            Add(field, value);
        if (!string.IsNullOrEmpty(board))
            AddForcedResult(board);
        AddSession();
        GrandJackpotManager.Instance.MiningReady(GGameItem.GemPearl);
    }

    /// <summary>The spin's own keys come first, so its reply step places the common ones among them.</summary>
    protected override ReplyKeys Keys => [];

    protected override void SetUpdateData(ReplyStep step)
    {
        if (m_gameMode == "N")
            step.Do(() => MissionManager.AddCount_NormalSpin(m_projectID));
        if (m_gameMode == "F")
            step.Do(() => MissionManager.AddCount_FreeSpin(m_projectID));
        step.Long("winCoin", win => MissionManager.Add_WinCoins(m_projectID, win));
        SessionKey(step);
        Season(step);
        step.Long("exp", SharedManager.SetExp);
        MachineGold(step);
        GrantedGold(step);
        step.Text("ALLinBGame", text => IsBonusChanceGame = text.Equals("true", StringComparison.OrdinalIgnoreCase));
        if (step.Inside("season") is { } season)
        {
            SeasonBet(season);
            SeasonPayWin(season);

            // The spin that wins the season mined its pearls in the season it closed, which "global" has already left.
            if (season.Reply.Find("season_winner") is not { Long: > 0 })
                season.Int("season_pearl_add", MinePearls);
            SeasonWinner(season);
        }
    }

    private static void MinePearls(int count)
    {
        GrandJackpotManager.Instance.AddGemCount(GGameItem.GemPearl, count);
        GrandJackpotManager.Instance.SetMining(GGameItem.GemPearl, count);
    }

    private void AddForcedResult(string board)
    {
        foreach (var (field, value) in (MachineCatalog.Find(m_projectID)?.ForcedLine ?? ForcedLine.OneBoard).Fields(board))
            Add(field, value);
    }

    private sealed class Offer
    {
        public bool Stands { get; set; }
    }
}
