namespace Tovrel.Requests;

// What all requests share: the counter, the offline mode and the game server's address.
public abstract partial class ProtocolBase
{
    /// <summary>The login's list of game servers by machine, or null before it.</summary>
    public static IReadOnlyList<(string Name, string Ip)>? ServerList
    {
        get => Shared.Servers;
        set => Shared.Servers = value;
    }

    public static bool OFFLINE_MODE
    {
        get => Shared.Offline;
        private set => Shared.Offline = value;
    }

    /// <summary>The "ct" of the request sent last.</summary>
    public static int COUNT
    {
        get => Shared.Count;
        private set => Shared.Count = value;
    }

    public static string ServerURL => LDefine.URL_GAMESERVER.Contains("http") ? LDefine.URL_GAMESERVER : $"http://{LDefine.URL_GAMESERVER}";

    private static Session Shared => App.State<Session>();

    /// <summary>Chooses the machine's own server, else its family's, else the common one, for all later requests.</summary>
    public static void ChangeServerIP(PROJECT project)
    {
        string machine = project.ToString();
        string own = "";
        string family = "";
        foreach (var (name, ip) in project == PROJECT.NONE ? [] : ServerList ?? [])
        {
            if (name == "ALL")
            {
                LDefine.URL_GAMESERVERBASE = ip;
            }
            else if (name == $"{machine[0]}0")
            {
                family = ip;
            }
            else if (name == machine)
            {
                own = ip;
                break;
            }
        }

        LDefine.URL_GAMESERVER = own != "" ? own : family != "" ? family : LDefine.URL_GAMESERVERBASE;
    }

    private sealed class Session
    {
        public IReadOnlyList<(string Name, string Ip)>? Servers { get; set; }

        public bool Offline { get; set; }

        public int Count { get; set; }
    }
}
