/*
 * Shows the leaderboard window and fetches it one page at a time. Opening, changing tab or turning
 * a page sets the wanted type, page and scroll, and Send then empties the list and requests that
 * range. The reply handler fills the rows and calls UpdateDisplay, which alone moves the tab, page
 * number and arrows to match. Until then the wanted type and the shown type may differ.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The leaderboard: players by experience, a page at a time.</summary>
public sealed class RankListLayer : WindowFrame
{
    private const int RowsPerPage = 15;
    private const int Medals = 3;
    private const float ButtonDelay = 0.5f;
    private const float Dimmed = 0.25f;

    private static readonly SKColor OwnName = new(255, 235, 4);

    /// <summary>
    /// The order is a contract: SetData fills rank, name and points by position, and AddRow reaches
    /// for texts 0 and 1.
    /// </summary>
    private static readonly ListColumn[] Columns =
    [
        new("RANKS/Rank", -390, 110, At.Centre, Theme.Heading with { FontSize = 24 }),
        new("RANKS/Player", -250, 380, At.Left, Theme.Strong),
        new("RANKS/Experience", 150, 220, At.Right, Theme.Number with { FontSize = 24 }),
    ];

    private readonly NetLayer overlay;
    private readonly TabBar tabs;
    private readonly ListView list;
    private readonly ListItem m_myRank;
    private readonly Label m_page_display;
    private readonly IconButton previous;
    private readonly IconButton next;
    private int m_rankType;
    /// <summary>
    /// The type whose rows were last received, while m_rankType is the one last asked for. They
    /// part when a tab is picked and meet again in UpdateDisplay.
    /// </summary>
    private int shownType;
    private int m_cur_page = 1;
    private int m_total;
    /// <summary>
    /// The player's place counted from 1, kept from the last reply that named it.
    /// </summary>
    private int m_my_rankingIndex = 1;
    /// <summary>
    /// How far down the page to scroll once its rows arrive, as a share of the list's height from 0
    /// up to 1.
    /// </summary>
    private float m_scrollValue;

    public RankListLayer(NetLayer overlay) : base("RANKS/Title", 900, 650)
    {
        this.overlay = overlay;
        Active = false;
        CloseButton.SetClicked(Close);
        Attach(new BarKeyBlock());

        tabs = Body.Add(new TabBar(220, "RANKS/AllTime", "RANKS/Season") { Dock = At.Top });
        tabs.Picked += Btn_SearchType;
        Body.Add(ListItem.Heads(Columns, -208));
        list = Body.Add(new ListView(Body.Width, 344) { Y = -18 });
        m_myRank = Body.Add(new ListItem(list.RowWidth, Columns) { Name = "Own rank", Y = 187 });
        m_myRank.Ring();

        var footer = Body.Add(new SceneObject { Y = 250 });
        previous = footer.Add(new IconButton("left", ButtonColour.Purple, () => TurnPage(-1), 52) { Name = "Previous page", X = -100 });
        next = footer.Add(new IconButton("right", ButtonColour.Purple, () => TurnPage(1), 52) { Name = "Next page", X = 100 });
        m_page_display = footer.Add(Theme.Heading.Label("", width: 130));
        footer.Add(new TextButton("RANKS/Mine", ButtonColour.Blue, Btn_GotoMyRanking) { Size = new(190, 52), X = 304 });
    }

    /// <summary>
    /// Never below 1, so an empty board reads 1/1 and Clamp in TurnPage gets a valid range. A total
    /// of 31 gives 31 / 15 = 2.07, so 3 pages.
    /// </summary>
    private int LastPage => Math.Max(1, (int)Math.Ceiling(m_total / (double)RowsPerPage));

    /// <summary>
    /// Starts again at page 1, but keeps the type that was last picked.
    /// </summary>
    public void Open()
    {
        Active = true;
        Reset_MyRank();
        Send(0);
    }

    public void Close()
    {
        LobbySound.Cancel();
        Active = false;
    }

    private void Reset_MyRank()
    {
        (m_cur_page, m_scrollValue) = (1, 0);
        m_myRank.SetData("", "", "");
    }

    private void Btn_SearchType(int type)
    {
        LobbySound.Button();

        // A tab lights up once its rows are there.
        tabs.Current = shownType;
        if (type == m_rankType)
            return;
        m_rankType = type;
        Reset_MyRank();
        Send(ButtonDelay);
    }

    /// <summary>
    /// At either end the clamp gives back the current page, so GoTo plays the click but sends
    /// nothing.
    /// </summary>
    private void TurnPage(int by) => GoTo(Math.Clamp(m_cur_page + by, 1, LastPage), 0);

    private void Btn_GotoMyRanking()
    {
        // The whole part finds the page and the fraction the place on it: index 20 gives 1.33, so
        // page 2, scrolled by a third, where the fifth of 15 rows ends.
        float pages = m_my_rankingIndex / (float)RowsPerPage;
        GoTo(Math.Max(1, (int)MathF.Ceiling(pages)), pages % 1);
    }

    private void GoTo(int page, float scroll)
    {
        LobbySound.Button();
        m_scrollValue = scroll;
        if (page == m_cur_page)
            return;
        m_cur_page = page;
        Send(ButtonDelay);
    }

    private void Send(float delay)
    {
        list.Clear();
        // Blank while waiting, so that a list still loading does not claim to be empty;
        // UpdateDisplay puts the text back.
        list.EmptyText.Text = "";
        var request = GetOrAttach<ProtocolRankList>();
        // The range counts from 0 and includes both ends: page 2 asks for 15 to 29.
        request.Send(
            () => request.Init(m_rankType, RowsPerPage * (m_cur_page - 1), RowsPerPage * m_cur_page - 1, delay),
            new(overlay, ExeConnect.RequireOnline, ExeTryConnect.ReTry, IsNetLoading: true),
            RankPage.Read,
            WWWReceive_RankList);
    }

    private void WWWReceive_RankList(Exchange<RankPage> answer)
    {
        // Without an answer the list stays blank, and the tab and page number keep their last
        // shown state.
        if (!answer.IsAnswered)
            return;
        var page = answer.Value;
        // Matches only when the reply holds the player's rank; otherwise the own row and index
        // stay as they were.
        if (page.Mine is var (index, rank))
        {
            m_my_rankingIndex = index;
            m_myRank.SetData(Util.ParsePoint(rank), Markup.Escape(KData.Member.NickName), Util.ParsePoint(KData.Member.Exp));
        }

        // A reply may leave out the total, and the last known one then still sets the page count.
        m_total = page.Total ?? m_total;
        foreach (var row in page.Rows)
            AddRow(row);
        UpdateDisplay();
    }

    private void AddRow(RankPage.Row row)
    {
        var item = list.Rows.Add(new ListItem(list.RowWidth, Columns));
        item.SetData(Util.ParsePoint(row.Rank), Markup.Escape(row.Nickname), Util.ParsePoint(row.Score));
        if (row.Rank is >= 1 and <= Medals)
        {
            // The medal takes the place of the number, which is hidden rather than removed so that
            // its position can be used and the other texts keep their indexes.
            item.m_texts[0].Active = false;
            item.Add(new Picture($"accounts/medal_{row.Rank}") { Size = new(48), X = item.m_texts[0].X });
        }

        if (row.Nickname == KData.Member.NickName)
        {
            item.m_texts[1].Colour = OwnName;
            item.Ring();
        }
    }

    private void UpdateDisplay()
    {
        list.EmptyText.Key = "RANKS/Empty";
        m_page_display.Text = $"{m_cur_page}/{LastPage}";
        tabs.Current = shownType = m_rankType;
        previous.Alpha = m_cur_page == 1 ? Dimmed : 1;
        next.Alpha = m_cur_page >= LastPage ? Dimmed : 1;

        // Ranks count from 1, so the share ends under the player's row: one row less leaves it in sight.
        list.Rows.Arrange();
        list.Scroll.Offset = Math.Max(0, list.Rows.Height * m_scrollValue - ListItem.RowHeight - 2 * list.Rows.Spacing);
    }
}
