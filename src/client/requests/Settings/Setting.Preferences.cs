/*
 * Stores the two switches as integers, where exactly 1 means on; an unset SOUND counts as on.
 */
namespace Tovrel.Requests;

public sealed partial class Setting
{
    public static bool IsSound
    {
        get => Preferences.GetInt("SOUND", 1) == 1;
        set => Preferences.SetInt("SOUND", value ? 1 : 0);
    }

    public static bool EventNotification
    {
        get => Preferences.GetInt("EventNotification") == 1;
        set => Preferences.SetInt("EventNotification", value ? 1 : 0);
    }
}
