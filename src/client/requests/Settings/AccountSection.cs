/*
 * Builds a nickname row, one row for each of three identities, a sign-out button and a message for
 * guests, once, in the constructor. Show then fills them from CloudAuthManager and the member
 * data, and has to run again after a change of account or language. Clicks on the identity buttons
 * go to AccountLinks, whose owner calls Show afterwards through a callback. Links must be set
 * before the first click.
 */
namespace Tovrel.Requests;

/// <summary>Shows the nickname and the linked identities, with the buttons that change them.</summary>
internal sealed class AccountSection : ColumnLayout
{
    private readonly AccountRow nickname;
    private readonly TextButton btnNickname;
    private readonly Entry password;
    /// <summary>
    /// Password is kept apart from these because its row also grows and carries the two mail
    /// buttons.
    /// </summary>
    private readonly Entry[] profiles;
    private readonly TextButton btnPasswordReset;
    private readonly TextButton btnPasswordVerification;
    private readonly SceneObject logout;
    private readonly Label anonymousMessage;

    public AccountSection(float width, Action changeNickname, Action logOut)
    {
        Spacing = 8;
        nickname = Add(new AccountRow("accounts/badge_guest", width));
        btnNickname = nickname.AddButton("Change nickname", "SETTINGS/Change", ButtonColour.Blue, changeNickname);
        password = AddEntry(AuthProvider.Password, width);
        profiles = [AddEntry(AuthProvider.Google, width), AddEntry(AuthProvider.Facebook, width)];

        // The mail buttons sit at the bottom of the password row. SetTall raises it from 80 to
        // 132, and the added 52 take their height of 44.
        var mails = password.Row.Add(new RowLayout { Spacing = 8, Dock = At.BottomLeft, Position = new(84, -12) });
        btnPasswordReset = mails.Add(new TextButton("BUTTON/PasswordReset", ButtonColour.Purple, AccountLinks.Btn_PasswordReset));
        // The lambda reads Links at the click. A method group would read it now, while it is still
        // null; the password reset is static and needs no instance.
        btnPasswordVerification = mails.Add(new TextButton("SETTINGS/Verify", ButtonColour.Gold, () => Links.Btn_EmailVerification()));
        btnPasswordReset.Size = btnPasswordVerification.Size = new(200, 44);

        logout = Add(new SceneObject { Size = new(width, 78) });
        logout.Add(new TextButton("SETTINGS/SignOut", ButtonColour.Red, logOut)
        {
            Name = "Sign out",
            Size = new(260, 60),
            Icon = "kit/icons/exit",
        });
        anonymousMessage = Add(Theme.Note.Paragraph("", new(width - 40, 126)));
        anonymousMessage.Localise(() =>
            $"<color=#FFD45E><b>{KData.GetTranslation("GUEST/state")}</b></color>\n{KData.GetTranslation("GUEST/stateMessage")}");
    }

    /// <summary>
    /// Assigned after construction, because AccountLinks itself needs a callback that redraws this
    /// section.
    /// </summary>
    public AccountLinks Links { get; set; } = null!;

    /// <summary>Whether the section offers to verify the address, as the last record of the user read from the service has it.</summary>
    public bool OffersVerification => btnPasswordVerification.Active;

    /// <param name="hasAccount">False in practice play, where there is nothing to rename or link.</param>
    public void Show(bool hasAccount)
    {
        CloudAuthManager.Instance!.UpdateProvider();
        nickname.Show(KData.GetTranslation("Nickname"), KData.Member.NickName);
        btnNickname.Interactable = hasAccount;
        // The guest message and the sign-out button exclude each other: a guest sees the message
        // in place of the button.
        anonymousMessage.Active = CloudAuthManager.IsAnonymous;
        logout.Active = !anonymousMessage.Active;

        bool linked = password.Show("Email & Password", provider => provider.Email, hasAccount);
        password.Row.SetTall(linked);
        btnPasswordReset.Active = linked;
        // Without a user the comparison is null == false, which is false, so the button stays
        // hidden. It shows only for an address known to be unverified.
        btnPasswordVerification.Active = linked && CloudAuthManager.User?.IsEmailVerified == false;
        foreach (var entry in profiles)
            entry.Show(entry.Kind.ToString(), NameAndAddress, hasAccount);
    }

    /// <summary>
    /// With an email the detail reads as the name followed by the address in parentheses; with an
    /// empty one only the name and a space remain.
    /// </summary>
    private static string NameAndAddress(BaseAuth provider) =>
        $"{provider.DisplayName} {(provider.Email == "" ? "" : $"({provider.Email})")}";

    private Entry AddEntry(AuthProvider kind, float width)
    {
        var row = Add(new AccountRow(ProviderButton.Badge(kind), width));
        // AddButton docks both buttons at the same spot of the row, which works because Entry.Show
        // activates exactly one of them.
        return new(
            kind,
            row,
            row.AddButton($"Link {kind}", "SETTINGS/Link", ButtonColour.Green, () => Links.Btn_Connect(kind)),
            row.AddButton($"Unlink {kind}", "SETTINGS/Unlink", ButtonColour.Red, () => Links.Btn_Disconnect(kind)));
    }

    /// <summary>
    /// Ties an identity to its row and buttons, so that one Show serves the password and the
    /// profiles alike; the caller supplies the title and the way to word the detail.
    /// </summary>
    private sealed record Entry(AuthProvider Kind, AccountRow Row, Button Connect, Button Disconnect)
    {
        /// <returns>Whether the identity is linked.</returns>
        public bool Show(string title, Func<BaseAuth, string> detail, bool hasAccount)
        {
            var provider = CloudAuthManager.Instance!.GetAuthProvider(Kind)!;
            bool linked = provider.IsConnectedCloud();
            Row.Show(title, linked ? detail(provider) : null);
            (Connect.Active, Disconnect.Active) = (!linked, linked);
            // Without an account the button that applies stays visible but cannot be pressed.
            Connect.Interactable = Disconnect.Interactable = hasAccount;
            return linked;
        }
    }
}
