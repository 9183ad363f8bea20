/*
 * Shows a notice in one of two ways that share Show and Btn_Close: Open leaves it to itself, while
 * OpenCoroutine lets a caller wait until it is gone. The flag waitCoroutine tells them apart, and
 * clearing it is what wakes the waiting coroutine. SetMessage and SetCallback only store what the
 * next showing and closing use.
 */
namespace Tovrel.Lobby;

/// <summary>A window with a text from the server, in Korean or in English.</summary>
public sealed class NoticeLayer : WindowFrame
{
    private readonly Label message;
    private string msg = "";
    private string msgEng = "";
    /// <summary>
    /// Kept after a close, so they run at each one until SetCallback replaces them.
    /// </summary>
    private Action[] callbacks = [];
    private bool waitCoroutine;

    public NoticeLayer(string title, string picture) : base(title, 860, 500)
    {
        Active = false;
        Body.Add(new Picture("kit/rays") { Size = new(300), Position = new(-290, -44), Tint = Theme.Gold, Alpha = 0.4f, Additive = true });
        Body.Add(new Picture(picture) { Position = new(-290, -44) });
        var well = Body.Add(new Picture("kit/well") { Size = new(570, 320), Dock = At.TopRight });
        message = well.Add(Theme.Body.Paragraph("", well.Size - new Vector2(48, 32)));
        Keys.First = Body.Add(new TextButton("BUTTON/OK", ButtonColour.Green, Btn_Close) { Dock = At.Bottom, Y = -4 });
        CloseButton.Clicked += Btn_Close;
        Attach(new BarKeyBlock());
    }

    public void SetMessage(string korean, string english) => (msg, msgEng) = (korean, english);

    public bool Ready() => msg != "" && msgEng != "";

    /// <summary>What is to run as soon as the player closes the notice.</summary>
    public void SetCallback(params Action[] actions) => callbacks = actions;

    public void Open()
    {
        LobbySound.Button();
        Show(waited: false);
    }

    /// <summary>Shows the notice, and ends when it has been closed and has faded out.</summary>
    public IEnumerator OpenCoroutine()
    {
        Show(waited: true);
        yield return Wait.While(() => waitCoroutine);
        // A notice closed within its first half second is still fading in, which would work
        // against the fade-out.
        this.KillTweens();
        yield return this.FadeTo(0, 0.25f);
        Active = false;
    }

    public void Btn_Close()
    {
        // A waited notice stays visible while it fades out; a second click then must not run the
        // callbacks again.
        if (!Interactable)
            return;

        LobbySound.Cancel();
        Interactable = false;
        // Reads the flag before the next line clears it. A waited notice stays active for
        // OpenCoroutine to fade out; any other disappears at once.
        Active = waitCoroutine;
        waitCoroutine = false;
        foreach (var callback in callbacks)
            callback();
    }

    private void Show(bool waited)
    {
        waitCoroutine = waited;
        message.Localise(() => LobbyManager.IsKorean ? msg : msgEng);
        this.KillTweens();
        (Alpha, Interactable, Active) = (0, true, true);
        this.FadeTo(1, 0.5f);
    }
}
