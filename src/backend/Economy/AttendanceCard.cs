using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;

namespace Tovrel.Backend.Economy;

internal static class AttendanceCard
{
    /// <summary>The length of the card before it had ten days. A record of then tells only how many stamps it has in all.</summary>
    private const int FormerLength = 7;

    private static Prize[] Prizes => Tables.Shipped.Attendance;

    /// <summary>A second request on the same day gives nothing but is no error: it is how a restarted client learns the card.</summary>
    public static JsonObject Stamp(GameCall call)
    {
        call.Form.Text("cl_date");
        var card = call.State.Attendance;
        if (card.LastDay == call.Day)
            return Wallet.Of(call).With("stamped", 0);

        var streak = Streak(call) + 1;
        var place = NextPlace(card);
        call.State.Attendance = new Attendance(call.Day, card.Total + 1, streak, Math.Max(card.LongestStreak, streak), place + 1);
        return Wallet.AfterPrize(call, call.Give(Prizes[place])).With("stamped", 1);
    }

    public static JsonObject Describe(GameCall call)
    {
        var card = call.State.Attendance;
        var today = card.LastDay == call.Day;
        return new JsonObject
        {
            ["prizes"] = Prizes.ToJsonArray(prize => prize.ToJson()),

            // A full card stays full until the day ends.
            ["count"] = today ? Math.Min(Stamped(card, today: true), Prizes.Length) : NextPlace(card),
            ["today"] = today ? 1 : 0,
            ["streak"] = Streak(call),
            ["total"] = card.Total,
        };
    }

    /// <summary>Where the next stamp goes, from 0: after the last one, or at the start of a new card once one is full.</summary>
    private static int NextPlace(Attendance card) => Stamped(card, today: false) is var stamped && stamped < Prizes.Length ? stamped : 0;

    /// <summary>A former record carries its days over: its card began anew after seven, but stayed full on its last stamp's day.</summary>
    private static int Stamped(Attendance card, bool today) => card.OnCard
        ?? (card.Total > 0 && card.Total % FormerLength == 0 && today ? FormerLength : card.Total % FormerLength);

    private static int Streak(GameCall call) => call.Day - call.State.Attendance.LastDay <= 1 ? call.State.Attendance.Streak : 0;
}
