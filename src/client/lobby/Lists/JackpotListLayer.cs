/*
 * Shows jackpot wins in a table with two tabs, the latest and the biggest. Open and Btn_SearchType
 * both go through Send, which empties the list and requests the rows of listType; ReadRows turns
 * the reply into texts, and WWWReceive_JackpotList adds them and lights the tab. While a request
 * runs, listType is the tab asked for and shownType the one whose rows last arrived.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The latest and the biggest jackpot wins.</summary>
public sealed class JackpotListLayer : WindowFrame
{
    /// <summary>
    /// The order must match the six values that ReadRow returns, since cells are filled from that
    /// array.
    /// </summary>
    private static readonly ListColumn[] Columns =
    [
        new("WINNERS/Number", -516, 60, At.Centre, Theme.Heading with { FontSize = 22 }),
        new("WINNERS/Date", -440, 170, At.Left, Theme.Note),
        new("RANKS/Player", -256, 210, At.Left, Theme.Strong),
        new("WINNERS/Machine", -30, 250, At.Left, Theme.Body with { FontSize = 20 }),
        new("WINNERS/Jackpot", 230, 120, At.Centre, Theme.Heading with { FontSize = 20, Colour = Theme.Sky }),
        new("WINNERS/Win", 360, 144, At.Right, Theme.Number with { FontSize = 24 }),
    ];

    private readonly NetLayer overlay;
    private readonly TabBar tabs;
    private readonly ListView list;
    private int listType;
    private int shownType;

    public JackpotListLayer(NetLayer overlay) : base("WINNERS/Title", 1150, 640)
    {
        this.overlay = overlay;
        Active = false;
        CloseButton.SetClicked(Close);
        Attach(new BarKeyBlock());

        tabs = Body.Add(new TabBar(220, "WINNERS/Latest", "WINNERS/Biggest") { Dock = At.Top });
        tabs.Picked += Btn_SearchType;
        Body.Add(ListItem.Heads(Columns, -203));
        list = Body.Add(new ListView(Body.Width, 460) { Dock = At.Bottom });
    }

    public void Open()
    {
        Active = true;
        // Asks for listType as it was left, so reopening returns to the tab last chosen.
        Send(0);
    }

    public void Close()
    {
        LobbySound.Cancel();
        Active = false;
    }

    private static List<string[]> ReadRows(Reply reply) => [.. reply["user_lst"].Items.Select(ReadRow)];

    private static string[] ReadRow(Reply row)
    {
        // Escaped before the colour tag is put round it, so that markup in a player's name is not
        // obeyed. The comparison with the player's own name uses the raw text.
        string nickname = Markup.Escape(row["nickName"].Text);
        return
        [
            row["idx"].Text,
            row["date_time"].LocalTime("yyyy-MM-dd HH:mm"),
            row["nickName"].Text == KData.Member.NickName ? $"<color=#FFBE1C>{nickname}</color>" : nickname,
            KData.GameName(row["game_type"].Int, row["game_num"].Int),
            row["jackpot_type"].Text,
            KData.ParsePoint(row["gold"].Long),
        ];
    }

    private void Btn_SearchType(int type)
    {
        LobbySound.Button();

        // A tab lights up once its rows are there.
        tabs.Current = shownType;
        // Picking the tab already asked for sends nothing. From tab 0, picking 1 puts the light
        // back on 0 and sets listType to 1; the light moves when the answer comes.
        if (type == listType)
            return;
        listType = type;
        Send(0.5f);
    }

    private void Send(float delay)
    {
        // The empty notice is blanked too, or it would claim that there are no wins while the
        // answer is awaited.
        list.Clear();
        list.EmptyText.Text = "";
        var request = GetOrAttach<ProtocolJackpotList>();
        var route = new Route(overlay, ExeConnect.RequireOnline, ExeTryConnect.ReTry, IsNetLoading: true);
        request.Send(() => request.Init(delay, listType), route, ReadRows, WWWReceive_JackpotList);
    }

    private void WWWReceive_JackpotList(Exchange<List<string[]>> answer)
    {
        if (!answer.IsAnswered)
            return;
        foreach (string[] row in answer.Value)
            list.Rows.Add(new ListItem(list.RowWidth, Columns)).SetData(row);
        list.EmptyText.Key = "WINNERS/Empty";
        tabs.Current = shownType = listType;
    }
}
