/*
 * Resizes the window to the typed width and height when the button is clicked, and switches full
 * screen as soon as the box changes.
 */
namespace Tovrel.Lobby;

/// <summary>For developers: tries the game at another size of window.</summary>
internal sealed class ResolutionControls : RowLayout
{
    private const int Smallest = 320;
    private const int Largest = 7680;

    private readonly TextField width;
    private readonly TextField height;

    public ResolutionControls()
    {
        Spacing = 8;
        Scale = new(0.7f);
        // Keeps the screen's present proportions at a height of 720: on 1920 by 1080 the field
        // starts with 720 * 1920 / 1080 = 1280.
        width = Add(new TextField(width: 110) { Name = "Width", Text = $"{720 * Screen.PixelSize.Width / Screen.PixelSize.Height}" });
        height = Add(new TextField(width: 110) { Name = "Height", Text = "720" });
        Add(new TextButton("Resize", ButtonColour.Blue, Btn_ChangeResolution) { Size = new(140, 56) });
        Add(new CheckBox("Full screen", 200)).Changed += Toggle_FullScreen;
    }

    private static void Toggle_FullScreen(bool on)
    {
        LobbySound.Button();
        Platform.SetFullScreen(on);
    }

    private void Btn_ChangeResolution()
    {
        // If either text isn't a whole number, nothing happens. Numbers out of range are pulled to
        // the nearest bound, so 100 becomes 320.
        if (int.TryParse(width.Text, out int across) && int.TryParse(height.Text, out int down))
            Platform.ResizeWindow(Math.Clamp(across, Smallest, Largest), Math.Clamp(down, Smallest, Largest));
    }
}
