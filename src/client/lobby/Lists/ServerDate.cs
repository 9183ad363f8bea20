using System.Globalization;
using Tovrel.Requests;

namespace Tovrel.Lobby;

internal static class ServerDate
{
    /// <summary>A reply's date as the player's clock shows it; empty for an empty text.</summary>
    public static string LocalTime(this Reply date, string format)
    {
        if (date.Text == "")
            return "";
        if (!DateTimeOffset.TryParse(date.Text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment))
            throw new UnreadableReplyException($"\"{date.Text}\" is no date.");
        return TimeZoneInfo.ConvertTime(moment, App.Current.Options.Clock.LocalTimeZone).ToString(format, CultureInfo.InvariantCulture);
    }
}
