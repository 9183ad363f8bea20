/*
 * Keeps the running season's number, point and gem counts in one shared instance, and runs the
 * counter on the lobby's sign. Writing SeasonJackpotPoint raises PointChanged for listeners, while
 * the sign's loop reads the point afresh at each step. EnterSeason clears the gem counts, so it
 * has to run before the new season's counts are stored.
 */
using Tovrel.Lobby;

namespace Tovrel.Economy;

/// <summary>The running season: its point, the player's gems, and the counter on the lobby's sign.</summary>
public sealed class GrandJackpotManager
{
    private const int RunUp = 5;
    private const float StepSeconds = 0.25f;

    private readonly Dictionary<GGameItem, int> gems = [];
    private long point;
    /// <summary>
    /// What the sign last showed. EnterSeason puts it back to 0, or starting the counter would lift
    /// a new season's lower point to the old figure.
    /// </summary>
    private long displayed;
    private int minedPearls;
    private Sequence? counter;

    /// <summary>Raised whenever the season's point is written.</summary>
    public event Action? PointChanged;

    public static GrandJackpotManager Instance => App.State<GrandJackpotManager>();

    public static long SeasonJackpotPoint
    {
        get => Instance.point;
        set
        {
            Instance.point = value;
            Instance.PointChanged?.Invoke();
        }
    }

    /// <summary>0 until a reply has named it.</summary>
    public int SeasonNo { get; private set; }

    public static void PushAddGemNotification(GGameItem gem, int count) =>
        LobbyManager.Instance?.notificationTopDownLayer.AddToQueue(new GemNotice(gem.Item(count)));

    public int GetGemCount(GGameItem gem) => gems.GetValueOrDefault(gem);

    public void InitGemCount(IEnumerable<(GGameItem Gem, int Count)> list)
    {
        // The list holds totals, so only the difference is added: with 3 held and 5 listed, 2 is
        // added. Kinds missing from the list keep their counts.
        foreach (var (gem, count) in list)
            AddGemCount(gem, count - GetGemCount(gem));
    }

    public void AddGemCount(GGameItem gem, int amount)
    {
        // Relies on the gems lying together in the enum; kinds outside that range are ignored.
        if (gem is >= GGameItem.GemEmerald and <= GGameItem.GemDiamond)
            gems[gem] = GetGemCount(gem) + amount;
    }

    public void MiningReady(GGameItem gem) => SetMining(gem, 0);

    /// <summary>Spins only mine pearls.</summary>
    public void SetMining(GGameItem gem, int amount) => minedPearls = gem == GGameItem.GemPearl ? amount : minedPearls;

    public int GetMining(GGameItem gem) => gem == GGameItem.GemPearl ? minedPearls : 0;

    /// <summary>When someone has won the season, all that the player gathered in it starts from 0.</summary>
    public void EnterSeason(int number)
    {
        // The same number again must change nothing, or it would wipe what was gathered so far.
        if (number == SeasonNo)
            return;

        (SeasonNo, displayed) = (number, 0);
        gems.Clear();
        KData.Member.SeasonBetCoin = KData.Member.SeasonPayWin = KData.Member.SeasonJewelUsed = 0;
        AchievementManager.RestartSeason();
    }

    public void StartCoroutineDisplayJackpot()
    {
        StopCoroutineDisplayJackpot();
        // Keeps a restarted sign from running backwards. This writes the field itself, so
        // PointChanged is not raised.
        point = Math.Max(point, displayed);
        counter = LobbyManager.Instance!.Run(RunCounter(LobbyManager.Instance.tGrandJackpot));
    }

    public void StopCoroutineDisplayJackpot() => counter?.Stop();

    private IEnumerator RunCounter(Label sign)
    {
        while (true)
        {
            // With displayed at 0 and the point at 1000, the sign shows 995, climbs by 1 each step
            // to 1000 and holds there until the point moves.
            displayed = Math.Clamp(displayed + 1, point - RunUp, point);
            sign.Text = Util.ParsePoint(displayed);
            yield return Wait.RealSeconds(StepSeconds);
        }
    }
}
