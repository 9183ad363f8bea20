/*
 * Lays out the information window once, in the constructor: title picture, version, description, a
 * well of credits and a row of document buttons. It starts inactive, and the lobby object it is
 * given supplies the way back to the settings. Open fills in the version and shows the window;
 * Close hides it and calls the lobby.
 */
using Tovrel.Lobby;

namespace Tovrel.Requests;

/// <summary>What the game is, whose work it builds on, and its documents. Closing it leads back to the settings.</summary>
public sealed class InfomationLayer : WindowFrame
{
    /// <summary>
    /// Key is a translation key for the heading, Works the text beside it. The index sets the row's
    /// height in the well, so a further entry needs room there.
    /// </summary>
    private static readonly (string Key, string Works)[] Credits =
    [
        ("INFO/Fonts", "Noto Sans KR, Noto Sans TC, Lilita One, Cinzel (SIL Open Font License 1.1)"),
        ("INFO/Motifs", "Noto Emoji by Google (Apache License 2.0)\nIcons by the authors of game-icons.net (CC BY 3.0), recoloured"),
        ("INFO/Instruments", "Fluid R3 GM sound font by Frank Wen (MIT License)"),
    ];

    private readonly LobbyManager lobby;
    private readonly Label version;

    public InfomationLayer(LobbyManager lobby) : base("SETTINGS/Information", 1000, 640)
    {
        this.lobby = lobby;
        Active = false;
        CloseButton.SetClicked(Close);
        Attach(new BarKeyBlock());

        Body.Add(new Picture("kit/title") { Size = new(300, 150), Fit = Fit.Contain, Position = new(-310, -196) });
        version = Body.Add(Theme.Note.Label("", -310, -104, 300));
        Body.Add(Theme.Body.Paragraph("INFO/About", new(590, 104), 160, -208)).Align = At.Left;
        Body.Add(Theme.Note.Paragraph("INFO/PlayResponsibly", new(590, 54), 160, -120)).Align = At.Left;

        var well = Body.Add(new Picture("kit/well") { Size = new(Body.Width, 260), Y = 58 });
        well.Add(Theme.Heading.Label("INFO/Credits", 0, -96));
        foreach (var (index, (key, works)) in Credits.Index())
        {
            // Measured from the middle of the well: the three rows lie at -42, 22 and 86, inside
            // its half height of 130.
            float y = index * 64 - 42;
            well.Add((Theme.Strong with { Colour = Theme.Gold }).Label(key, -436, y, 160, At.Left));
            well.Add((Theme.Body with { FontSize = 19 }).Label(works, -260, y, 700, At.Left));
        }

        var documents = Body.Add(new RowLayout { Spacing = 12, Dock = At.Bottom, Y = -6 });
        AddDocument("BUTTON/TermsOfUse", LobbyManager.Btn_TermsOfUse);
        AddDocument("BUTTON/PrivacyPolicy", LobbyManager.Btn_PrivacyPolicy);
        AddDocument("BUTTON/OperationPolicy", LobbyManager.Btn_OperationPolicy);

        // Uses the documents row from the enclosing scope, so the calls have to come after that
        // row is created.
        void AddDocument(string caption, Action offer) =>
            documents.Add(new TextButton(caption, ButtonColour.Blue, offer) { Size = new(280, 58) });
    }

    public void Open()
    {
        version.Text = LobbyManager.Version();
        Active = true;
    }

    /// <summary>
    /// Also the action of the close button. It reopens the settings each time, so it does not serve
    /// for merely hiding the window.
    /// </summary>
    public void Close()
    {
        LobbySound.Cancel();
        Active = false;
        lobby.Btn_Setting(false);
    }
}
