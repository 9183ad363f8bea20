/*
 * Asks for a nickname, checks it locally and sends it to the game server. OpenNew is a coroutine
 * that lasts as long as the window is shown, while OpenEdit returns at once and has its callback
 * run after a change. Both go through Open, which sets whether the window can be closed. Btn_Ok
 * sends only a text that passes GetError, and hides the window only when an answer has come.
 */
using Tovrel.Rules;

namespace Tovrel.Requests;

/// <summary>Chooses a nickname: the first one, which cannot be put off, or a new one.</summary>
public sealed class PopupNickname : WindowFrame
{
    private readonly NetLayer overlay;
    private readonly TextField m_nickname;
    private readonly Label m_tErrorMsg;
    private readonly Label welcome;
    private readonly SceneObject m_curNickname;
    private readonly Label m_tCurNickname;
    /// <summary>
    /// The list of banned words is optional: if the file does not exist, the rule gets null in its
    /// place.
    /// </summary>
    private readonly NicknameRule rule =
        new(Resources.Exists(NicknameRule.BannedWordsFile) ? Resources.ReadText(NicknameRule.BannedWordsFile) : null);

    /// <summary>
    /// Runs after an accepted change; null for a first nickname, where the caller waits on OpenNew.
    /// </summary>
    private Action? m_callback;

    public PopupNickname(NetLayer overlay) : base("NicknameInput", 620, 440)
    {
        this.overlay = overlay;
        Active = false;
        Layer = Layers.Windows + 1;
        welcome = Body.Add(Theme.Body.Paragraph("NICKNAME/Welcome", new(520, 72), 0, -122));
        m_curNickname = Body.Add(new SceneObject { Y = -122 });
        m_curNickname.Add(Theme.Note.Label("NICKNAME/Current", 0, -20));
        m_tCurNickname = m_curNickname.Add((Theme.Strong with { FontSize = 28, Colour = Theme.Gold }).Label("", 0, 14, 520));
        m_nickname = Body.Add(new TextField("NICKNAME/Rule", 460) { Name = "Nickname", Y = -30 });
        m_tErrorMsg = Body.Add(Theme.Error.Paragraph("", new(540, 60), 0, 46));
        var m_btnOK = Body.Add(new TextButton("BUTTON/OK", ButtonColour.Green, Btn_Ok) { Dock = At.Bottom, Y = -6 });
        // Keeps the backslash and the space out of the field altogether; other forbidden
        // characters are reported by GetError when OK is pressed.
        m_nickname.Accepts = typed => typed is not ('\\' or ' ');
        m_nickname.Changed += _ => m_tErrorMsg.Text = "";
        m_nickname.Submitted += _ => m_btnOK.Press();
        CloseButton.SetClicked(Btn_Close);
        Keys.First = m_btnOK;
    }

    /// <summary>Lasts until the server has accepted a nickname.</summary>
    public IEnumerator OpenNew()
    {
        Open(isEdit: false, null);
        yield return Wait.While(() => Active);
    }

    public void OpenEdit(Action? changed) => Open(isEdit: true, changed);

    /// <summary>The forbidden character in the text, or the banned word that is the whole of it; else empty.</summary>
    public string IsBannedWord(string text) => rule.IsBannedWord(text);

    private void Open(bool isEdit, Action? changed)
    {
        m_callback = changed;
        m_nickname.Text = m_tErrorMsg.Text = "";
        m_tCurNickname.Text = Markup.Escape(KData.Member.NickName);
        Title.Key = isEdit ? "NicknameEdit" : "NicknameInput";
        CloseButton.Active = m_curNickname.Active = isEdit;
        welcome.Active = !isEdit;
        // The window is used for both modes, so a first nickname has to take away the closing
        // click that an earlier edit put on the dimmer.
        Dimmer.SetClicked(isEdit ? Btn_Close : null);
        Active = true;
        m_nickname.Focus();
    }

    /// <summary>
    /// The first failing check gives the message, and an empty text has one of its own, ahead of
    /// the length check. A forbidden character that cannot be seen is named by its code, a tab as
    /// U+0009.
    /// </summary>
    private string GetError(string text) =>
        text == "" ? KData.GetTranslation("MESSAGE/NicknameInputEmptyWarning")
        : !NicknameRule.HasLength(text) ? KData.GetTranslation("MESSAGE/NicknameLengthWarning")
        : IsBannedWord(text) is not "" and var banned ? KData.GetTranslation("MESSAGE/NicknameBannedWordWarning{0}", Shown(banned))
        : "";

    /// <summary>A character that does not show, a tab or a zero-width space, by its code; anything else as it is.</summary>
    private static string Shown(string banned) =>
        banned is [var c] && NicknameRule.IsForbidden(c) && c is not ('`' or '\\' or '\'')
            ? $"U+{(int)c:X4}"
            : Markup.Escape(banned);

    private void Btn_Ok()
    {
        LobbySound.Button();
        // Assigned even when there is no error, which also clears an older message.
        m_tErrorMsg.Text = GetError(m_nickname.Text);
        if (m_tErrorMsg.Text != "")
            return;

        // The keys are the overlay's while it is up.
        Input.Selected = null;
        var pNickname = GetOrAttach<ProtocolNickname>();
        var route = new Route(overlay, ExeConnect.RequireOnline, ExeTryConnect.None, IsNetLoading: true);
        pNickname.Send(() => pNickname.Init(m_nickname.Text), route, answer =>
        {
            // Without an answer the window stays open with the typed text, so that the player can
            // press OK again.
            if (!answer.IsAnswered)
                return;
            // This also ends the wait in OpenNew.
            Active = false;
            m_callback?.Invoke();
        });
    }

    /// <summary>
    /// Does not run the callback, so whoever called OpenEdit hears only of a real change.
    /// </summary>
    private void Btn_Close()
    {
        LobbySound.Button();
        Active = false;
    }
}
