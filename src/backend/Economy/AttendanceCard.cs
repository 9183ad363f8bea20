using System.Text.Json.Nodes;
using Tovrel.Backend.Game;
using Tovrel.Backend.Players;

namespace Tovrel.Backend.Economy;

internal static class AttendanceCard
{
    private static Prize[] Prizes => Tables.Shipped.Attendance;

    /// <summary>A second request on the same day gives nothing but is no error: it is how a restarted client learns the card.</summary>
    public static JsonObject Stamp(GameCall call)
    {
        call.Form.Text("cl_date");
        var card = call.State.Attendance;
        if (card.LastDay == call.Day)
            return Wallet.Of(call).With("stamped", 0);

        var streak = Streak(call) + 1;
        call.State.Attendance = new Attendance(call.Day, card.Total + 1, streak, Math.Max(card.LongestStreak, streak));
        return Wallet.AfterPrize(call, call.Give(Prizes[card.Total % Prizes.Length])).With("stamped", 1);
    }

    public static JsonObject Describe(GameCall call)
    {
        var card = call.State.Attendance;
        var today = card.LastDay == call.Day ? 1 : 0;
        return new JsonObject
        {
            ["prizes"] = Prizes.ToJsonArray(prize => prize.ToJson()),

            // A full card stays full until the day ends.
            ["count"] = ((card.Total - today) % Prizes.Length) + today,
            ["today"] = today,
            ["streak"] = Streak(call),
            ["total"] = card.Total,
        };
    }

    private static int Streak(GameCall call) => call.Day - call.State.Attendance.LastDay <= 1 ? call.State.Attendance.Streak : 0;
}
