/*
 * Fills the profile window from KData.Member. Open sets what stays fixed while it is up, then the
 * balances, then calls UpdatePlayerInfoDisplay for the rest. While the window is enabled, the
 * events of BalanceDisplays call the same display methods, so opening and live changes share one
 * path. The level figures are taken from the lobby's top bar, while the tier figures are worked
 * out here from the tier points.
 */
using Tovrel.Requests;

namespace Tovrel.Lobby;

/// <summary>The player's profile, which follows the balances and the level while it is open.</summary>
internal sealed class MyInfoLayer : WindowFrame
{
    private readonly AvatarView m_avata;
    private readonly Label m_nickname;
    private readonly Label m_userInfo;
    private readonly AmountLabel m_credits;
    private readonly AmountLabel m_jewels;
    private readonly StandingRow level;
    private readonly StandingRow tier;
    private readonly Label m_fameValue;
    /// <summary>
    /// Each tile's label with the function that words it, kept so that UpdatePlayerInfoDisplay can
    /// word them again after the member changes.
    /// </summary>
    private readonly List<(Label Label, Func<string> Words)> buffs = [];
    private TitleCatalogue? m_titleLayer;

    public MyInfoLayer() : base("PROFILE/Title", 1000, 590)
    {
        Active = false;
        var card = Body.Add(new Picture("kit/well") { Size = new(300, Body.Height), Dock = At.Left });
        card.Add(new Picture("kit/rays") { Size = new(296), Y = -110, Tint = Theme.Gold, Alpha = 0.45f, Additive = true });
        m_avata = card.Add(new AvatarView(230) { Y = -110 });
        m_nickname = card.Add(new Label("", Theme.Title) { Y = 34, Width = 270, Markup = false });
        m_fameValue = card.Add(Theme.Strong.Label("", 0, 78, 270));
        card.Add(new TextButton("PROFILE/Titles", ButtonColour.Purple, Btn_PopupChangeTitle) { Size = new(220, 56), Y = 138 });
        m_userInfo = card.Add((Theme.Note with { FontSize = 16 }).Label("", 0, 208, 270));

        var figures = Body.Add(new SceneObject { Size = new(620, Body.Height), Dock = At.Right });
        m_credits = AddTile(figures, At.TopLeft, 0, 76).Add(AmountLabel.Coins(0, 32, 270));
        m_jewels = AddTile(figures, At.TopRight, 0, 76).Add(AmountLabel.Jewels(0, 32, 270));
        level = figures.Add(new StandingRow("kit/star") { Dock = At.Top, Y = 86 });
        tier = figures.Add(new StandingRow(LobbyManager.tierSprite(0)) { Dock = At.Top, Y = 216 });
        AddBuff(figures, At.TopLeft, 346, "kit/star", "BuffExp{0}", GGameItem.Zevrin);
        AddBuff(figures, At.TopRight, 346, "kit/coin", "BuffGold{0}", GGameItem.Lisko);
        AddBuff(figures, At.TopLeft, 428, "lobby/fame", "BuffFame{0}", null);
        AddBuff(figures, At.TopRight, 428, "lobby/luck", "BuffLuck{0}", null);

        CloseButton.Clicked += Btn_Close;
    }

    private static RMember Member => KData.Member;

    public void Open()
    {
        Active = true;
        m_userInfo.Text = $"USER NO.{Util.ParsePoint(Member.UserNo)}\n{LobbyManager.Version()}";
        // The handlers run only when an event is raised, so the present balances have to be put in
        // by hand on opening.
        Display_Credits(Member.Gold, false);
        Display_Jewel(Member.Jewel, false);
        UpdatePlayerInfoDisplay();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BalanceDisplays.PlayerState += UpdatePlayerInfoDisplay;
        BalanceDisplays.Credits += Display_Credits;
        BalanceDisplays.Jewels += Display_Jewel;
    }

    protected override void OnDisable()
    {
        // Must mirror OnEnable: a handler left attached would run while the window is closed, and
        // be attached a second time at the next opening.
        BalanceDisplays.PlayerState -= UpdatePlayerInfoDisplay;
        BalanceDisplays.Credits -= Display_Credits;
        BalanceDisplays.Jewels -= Display_Jewel;
    }

    private static Picture AddTile(SceneObject parent, Vector2 side, float y, float height) =>
        parent.Add(new Picture("kit/row") { Size = new(305, height), Dock = side, Y = y });

    /// <summary>
    /// The number is fixed when this is called; only the translation is looked up each time the
    /// returned function runs. New points therefore need a new call.
    /// </summary>
    private static Func<string> Points(string key, long points) => () => KData.GetTranslation(key, Util.ParsePoint(points));

    private void AddBuff(SceneObject parent, Vector2 side, float y, string icon, string key, GGameItem? avatar)
    {
        var tile = AddTile(parent, side, y, 72);
        tile.Add(new Picture(icon) { Size = new(46), X = -114 });
        var label = tile.Add(Theme.Strong.Label("", -80, 0, 220, At.Left));
        // Evaluated on each call, so it follows a change of avatar. The tile shows the worn
        // avatar's description when its kind is the tile's own, and otherwise the translation with
        // "0".
        buffs.Add((label, () => Member.AvatarCore is { } worn && worn.Kind == avatar ? worn.GetDesc() : KData.GetTranslation(key, "0")));
    }

    /// <summary>
    /// The flag is not used here; the parameter is there to fit the event.
    /// </summary>
    private void Display_Credits(long gold, bool bAchievement) => m_credits.Value = gold;

    private void Display_Jewel(int jewels, bool bAchievement) => m_jewels.Value = jewels;

    private void UpdatePlayerInfoDisplay()
    {
        m_avata.Show(Member);
        m_nickname.Text = Member.NickName;
        m_fameValue.Localise(Points("FamePoint{0}", Member.Fame));
        buffs.ForEach(buff => buff.Label.Localise(buff.Words));

        // Needs a living LobbyManager, as the null check is waived.
        var meter = LobbyManager.Instance!.topLayer.Level;
        // The level's name is read from the top bar each time the function runs, but the progress
        // text and the fill are copied now. They change only with the next update.
        level.Show(() => meter.tLevel.Text, Points("ExpPoint{0}", Member.Exp), meter.tExp.Text, meter.iPercent.Value);

        // A 0 is put before the steps as the start of the first tier: steps of 100 and 300 are
        // passed as 0, 100, 300.
        var reached = LevelProgress.Of(Member.TierPoint, [0, .. LDefine.TierSteps]);
        // "MAX" depends on Member.Tier, as does the icon, while the name and the fill come from
        // the tier points.
        string progress = Member.Tier == LDefine.TierSteps.Count ? "MAX" : reached.Text;
        tier.Icon.Source = LobbyManager.tierSprite(Member.Tier);
        // Two digits are needed to match the key: level 3 gives "TIER/STEP_03".
        string tierName = $"TIER/STEP_{reached.Level:00}";
        tier.Show(() => KData.GetTranslation(tierName), Points("TierPoint{0}", Member.TierPoint), progress, reached.Fill);
    }

    /// <summary>
    /// The catalogue is built at the first press and only switched on again after that.
    /// </summary>
    private void Btn_PopupChangeTitle()
    {
        LobbySound.Cancel();
        (m_titleLayer ??= Add(new TitleCatalogue())).Active = true;
    }

    private void Btn_Close()
    {
        LobbySound.Cancel();
        Active = false;
    }
}
