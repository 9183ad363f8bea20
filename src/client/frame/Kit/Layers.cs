namespace Tovrel.Frame;

/// <summary>The values of <see cref="SceneObject.Layer"/>, from back to front. The lobby itself is layer 0.</summary>
public static class Layers
{
    public const int Machine = 10;
    public const int MachinePopups = 15;
    public const int BottomBar = 20;
    public const int TopBar = 30;

    /// <summary>A machine's help pages and its win ceremonies.</summary>
    public const int Ceremonies = 35;

    /// <summary>The title screen, which hides the lobby and any machine, but no window.</summary>
    public const int Intro = 38;

    /// <summary>The lobby's windows.</summary>
    public const int Windows = 40;

    /// <summary>Notices that slide down from the top.</summary>
    public const int Notices = 60;
    public const int Dialogs = 70;
    public const int Loading = 80;
    public const int Overlay = 99;
    public const int Developer = 110;
}
