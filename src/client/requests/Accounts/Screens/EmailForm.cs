/*
 * Holds the fields, the checks and the lock that the e-mail windows share, while a derived form
 * decides what submitting and closing mean. Show prepares the window for an existing or a new
 * password. Submit checks the input, locks the form and passes the input to OnSubmitted. A derived
 * form that stays open must call Unlock when its work is over, or neither the fields nor the close
 * button can be used.
 */
using System.Net.Mail;
using System.Text.RegularExpressions;

namespace Tovrel.Requests;

/// <summary>A window that collects and checks an address and a password. A new password is asked for twice.</summary>
public abstract partial class EmailForm : WindowFrame
{
    private const float FieldWidth = 520;

    private readonly Label m_errorMsg;
    private readonly TextButton m_btnOK;

    protected EmailForm() : base("", 640, 580)
    {
        Active = false;
        Layer = Layers.Windows + 1;
        m_email = AddField("Email", "SIGNIN/Email", -166);
        m_pw = AddField("Password", "SIGNIN/Password", -66);
        m_pwCheck = AddField("Password again", "SIGNIN/PasswordAgain", 34);
        m_pw.IsPassword = m_pwCheck.IsPassword = true;
        m_pw.Placeholder.Key = "SIGNIN/PasswordRule";
        m_errorMsg = Body.Add(Theme.Error.Paragraph("", new(FieldWidth, 64), 0, 124));
        m_btnOK = Body.Add(new TextButton("BUTTON/OK", ButtonColour.Green, Submit) { Width = 260, Dock = At.Bottom, Y = -6 });
        CloseButton.SetClicked(() =>
        {
            LobbySound.Button();
            Active = false;
            OnClosed();
        });
    }

    protected TextField m_email { get; }

    protected TextField m_pw { get; }

    protected TextField m_pwCheck { get; }

    /// <summary>Empty for a good address.</summary>
    public static string GetEmailAddressError(string address) =>
        MailAddress.TryCreate(address, out _) ? "" : Markup.Escape(address) + KData.GetTranslation("MESSAGE/EmaillNotAllowed");

    public static bool CheckRegexPW(string password) => PasswordRule().IsMatch(password);

    /// <summary>
    /// The address stays from last time, so the focus goes to the password if there is one.
    /// Unlocking is needed because a form may have been hidden while still locked, as
    /// PasswordConnect does after a submission.
    /// </summary>
    protected void Show(string title, bool newPassword)
    {
        Title.Key = title;
        m_pwCheck.Active = newPassword;
        m_pw.Text = "";
        ErrorDisplay("");
        Unlock();
        Active = true;
        (m_email.Text == "" ? m_email : m_pw).Focus();
    }

    protected void Unlock() => SetUsable(true);

    protected void ErrorDisplay(string text) => m_errorMsg.Text = text;

    /// <summary>The form is valid, and locked until <see cref="Unlock"/>.</summary>
    protected abstract void OnSubmitted(string email, string password);

    protected abstract void OnClosed();

    /// <summary>
    /// Six to sixteen lower-case ASCII letters or digits: "abc123" passes, "abc12" is too short and
    /// "Abc123" has a capital. The \z matters, as $ would also accept a line break at the end.
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9]{6,16}\z")]
    private static partial Regex PasswordRule();

    private TextField AddField(string name, string caption, float y)
    {
        var field = Body.Add(new TextField("", FieldWidth) { Name = name, Y = y });
        field.Add(Theme.Note.Label(caption, -FieldWidth / 2 + 6, -44, FieldWidth, At.Left));
        field.Changed += _ => ErrorDisplay("");
        field.Submitted += _ => m_btnOK.Press();
        return field;
    }

    /// <summary>
    /// The close button is locked too, so that OnClosed does not run while a submission is being
    /// worked on.
    /// </summary>
    private void SetUsable(bool usable) =>
        m_email.Interactable = m_pw.Interactable = m_pwCheck.Interactable = m_btnOK.Interactable = CloseButton.Interactable = usable;

    /// <summary>
    /// The first failing check gives the message. The two passwords are compared only while the
    /// second field is shown, so text left in the hidden field cannot stop a sign-in.
    /// </summary>
    private string GetError() =>
        GetEmailAddressError(m_email.Text) is not "" and var wrongAddress ? wrongAddress
        : m_pwCheck.Active && m_pw.Text != m_pwCheck.Text ? KData.GetTranslation("MESSAGE/PasswordDifferent")
        : !CheckRegexPW(m_pw.Text) ? KData.GetTranslation("MESSAGE/PasswordRegexError")
        : "";

    private void Submit()
    {
        LobbySound.Button();
        string error = GetError();
        ErrorDisplay(error);
        if (error != "")
            return;
        // Locked before the call, since OnSubmitted may unlock the form itself; the other way
        // round, the form would end up locked.
        SetUsable(false);
        OnSubmitted(m_email.Text, m_pw.Text);
    }
}
