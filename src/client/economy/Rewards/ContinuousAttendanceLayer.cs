/*
 * Builds one AttendanceDay for each gift in the tables and stamps the day's once the server has
 * confirmed it. Btn_Open asks for the stamp only if today's is missing or the tables are stale.
 * FirstOpenCoroutine asks each time, then fades the window out and destroys it. Both draw the card
 * with ShowCard before they run Confirm.
 */
using Tovrel.Requests;

namespace Tovrel.Economy;

/// <summary>The attendance card: a stamp and a gift for each day on which the player comes.</summary>
public sealed class ContinuousAttendanceLayer : EconomyWindow
{
    private readonly List<AttendanceDay> days = [];
    private readonly Label record;
    private readonly Label message;

    private const int PerRow = 5;
    private const float Pitch = 214;

    public ContinuousAttendanceLayer() : base("ATTENDANCE/Title", 1140, 630)
    {
        foreach (var (index, gift) in Tables.Attendance.Index())
        {
            days.Add(Body.Add(new AttendanceDay(index + 1, gift, isLast: index == Tables.Attendance.Count - 1)));
            // Index 6, the seventh day, falls in column 1 of row 1: x = (1 - 2) * 214 = -214 and y
            // = -113 + 214 = 101.
            days[index].Position = new((index % PerRow - (PerRow - 1) / 2f) * Pitch, -113 + index / PerRow * Pitch);
        }

        record = Body.Add(Theme.Strong.Label("", 0, -246, 860));
        message = Body.Add(Theme.Heading.Label("", 0, 240, 860));
    }

    /// <summary>
    /// Converts the login time from UTC so that cl_date names the local day: 23:30 UTC is already
    /// the next day at UTC+9.
    /// </summary>
    private static DateTime LoginDate =>
        TimeZoneInfo.ConvertTimeFromUtc(KData.Member.GetLoginDate(), App.Current.Options.Clock.LocalTimeZone);

    public void Btn_Open()
    {
        LobbySound.Button();
        Active = true;
        ShowCard(Tables.Stamps);
        if (!Tables.StampedToday || Tables.IsStale)
            Perform(Confirm());
    }

    /// <summary>Shows the card for as long as the day's stamp takes.</summary>
    public IEnumerator FirstOpenCoroutine()
    {
        (PopsIn, CloseButton.Interactable, Alpha, Active) = (false, false, 0, true);
        ShowCard(Tables.Stamps);
        this.FadeTo(1, 0.3f);
        yield return Perform(Confirm());
        yield return Wait.Seconds(1.8f);
        yield return this.FadeTo(0, 0.25f);
        Destroy();
    }

    /// <summary>
    /// The count may be below Tables.Stamps: Confirm passes one less to keep the new day bare for
    /// its animation. The message about tomorrow then stays empty, as it needs the two to match.
    /// </summary>
    private void ShowCard(int stamps)
    {
        foreach (var (index, day) in days.Index())
            day.IsStamped = index < stamps;
        record.Text = Words.Of("ATTENDANCE/Record{0}{1}", Tables.Streak, Tables.DaysInAll);
        message.Text = Tables.StampedToday && stamps == Tables.Stamps ? Words.Of("ATTENDANCE/Tomorrow") : "";
    }

    private IEnumerator Confirm()
    {
        var request = GetOrAttach<ProtocolDayConfirm>();
        var route = EconomyRoute.Online(ExeTryConnect.None, isNetLoading: false);
        var answer = request.Send(() => request.Init($"{LoginDate:yyyy-MM-dd}"), route, ProtocolDayConfirm.Read);
        yield return answer;
        // A null gift means that the day had its stamp already, so the card is only redrawn from
        // the tables, without animation or payout.
        if (!answer.IsAnswered || answer.Value is not { } gift)
        {
            ShowCard(Tables.Stamps);
            yield break;
        }

        ProtocolItemList.IsActiveProtocol = true;
        // The tables count the new stamp by now and must hold at least one. With 4 stamps, days 1
        // to 3 are drawn stamped and index 3, the fourth day, gets the animation.
        ShowCard(Tables.Stamps - 1);
        yield return days[Tables.Stamps - 1].Stamp();
        message.Text = Words.Of("ITEMS/DoneGift{0}", gift.Title());
        message.PopIn();
        AchievementManager.SetValue(AchievementGroupID.ATTENDANCE_CHECK, 1);

        // This group holds the longest streak, which a new one has to pass first.
        if (AchievementManager.Find(AchievementGroupID.CONSECUTIVE_ATTENDANCE)?.Value < Tables.Streak)
            AchievementManager.SetValue(AchievementGroupID.CONSECUTIVE_ATTENDANCE, 1);
        yield return Payout.HandOut(gift);
    }
}
