/*
 * Keeps a list of local profiles for one provider in a secret file and plays the part of that
 * provider's sign-in window. SignIn remembers the caller's callback, rebuilds the rows from the
 * file and shows the window. Choosing a row, creating a profile or closing the window then ends in
 * Finish, which hides it and answers. The token is the chosen profile as JSON, and CurrentToken
 * holds the latest one until SignOut.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tovrel.Requests;

/// <summary>Stands in for an outside provider's sign-in, and says so: it lists profiles that are kept on this computer.</summary>
public sealed class ProfileChooser : WindowFrame, IIdentitySource
{
    private const int SecretBytes = 32;

    private readonly AuthProvider provider;
    private readonly SecretFile<Profile[]> stored;
    private readonly ListView list;
    private readonly TextField name;
    private readonly TextField email;
    private readonly Label error;
    private Action<ProviderResponse, string>? respond;

    public ProfileChooser(AuthProvider provider) : base("", 760, 620)
    {
        this.provider = provider;
        // The provider's string is part of the file name, so that providers with different strings
        // keep separate lists.
        stored = new($"profiles-{CloudAuthManager.GetAuthProviderString(provider)}");
        Active = false;
        Layer = Layers.Windows + 2;
        Title.Localise(() => KData.GetTranslation("PROFILES/Title{0}", provider));
        CloseButton.SetClicked(Cancel);

        Body.Add(new Picture(ProviderButton.Badge(provider)) { Size = new(76), Position = new(-300, -220) });
        Body.Add(Theme.Note.Paragraph("", new(590, 84), 50, -220)).Localise(() => KData.GetTranslation("PROFILES/About{0}", provider))
            .Align = At.Left;
        list = Body.Add(new ListView(Body.Width, 256) { Y = -42 });
        list.EmptyText.Key = "PROFILES/None";
        name = Body.Add(new TextField("PROFILES/Name", 280) { Name = "Profile name", Position = new(-208, 130), CharacterLimit = 24 });
        email = Body.Add(new TextField("PROFILES/Email", 404) { Name = "Profile e-mail", Position = new(146, 130), CharacterLimit = 100 });
        error = Body.Add(Theme.Error.Label("", 0, 179, Body.Width));
        Body.Add(new TextButton("PROFILES/Create", ButtonColour.Green, Create) { Width = 320, Dock = At.Bottom });
        foreach (var field in new[] { name, email })
        {
            field.Changed += _ => error.Text = "";
            field.Submitted += _ => Create();
        }
    }

    public bool IsInitialized => true;

    public string? CurrentToken { get; private set; }

    public void SignIn(Action<ProviderResponse, string> respond)
    {
        this.respond = respond;
        name.Text = email.Text = error.Text = "";
        list.Clear();
        // Load gives null when there is nothing to read, which counts as an empty list.
        foreach (var profile in stored.Load() ?? [])
            AddRow(profile);
        Active = true;
    }

    public void SignOut() => CurrentToken = null;

    private void AddRow(Profile profile)
    {
        var row = list.Rows.Add(new Button(() => Choose(profile)) { Size = new(list.RowWidth, 72), Bounce = 0.3f });
        row.Add(new Picture("kit/row") { Stretch = Axes.Both });
        row.Add(new Picture("kit/icons/user") { Size = new(36), X = -292, Tint = Theme.Gold });
        // Without an e-mail the name sits in the middle of the row; with one it moves up by 12 to
        // leave room for the second line.
        row.Add(Theme.Strong.Label("", -254, profile.Email == "" ? 0 : -12, 500, At.Left)).Text = Markup.Escape(profile.DisplayName);
        row.Add(Theme.Note.Label("", -254, 15, 500, At.Left)).Text = Markup.Escape(profile.Email);
        row.Add(new Picture("kit/icons/right") { Size = new(26), X = 296, Tint = Theme.Lilac });
    }

    private void Create()
    {
        // 32 random bytes become 64 hex digits, so two profiles with the same name and e-mail
        // still differ.
        var profile = new Profile(Convert.ToHexString(RandomNumberGenerator.GetBytes(SecretBytes)), name.Text.Trim(), email.Text.Trim());
        // The name is required and the e-mail is optional: "Ann" with no e-mail passes, while a
        // name of blanks is trimmed to nothing and refused.
        error.Text = profile.DisplayName == "" ? KData.GetTranslation("PROFILES/NameMissing")
            : profile.Email == "" ? ""
            : EmailForm.GetEmailAddressError(profile.Email);
        if (error.Text != "")
            return;
        // The whole array is written again with the new profile at its end. No row is added,
        // because Choose closes the window and the next SignIn rebuilds the list.
        stored.Store([.. stored.Load() ?? [], profile]);
        Choose(profile);
    }

    private void Choose(Profile profile)
    {
        LobbySound.Button();
        // The web options write camel-case names, such as displayName, so renaming a member of
        // Profile changes the token.
        CurrentToken = JsonSerializer.Serialize(profile, JsonSerializerOptions.Web);
        Finish(ProviderResponse.Success, CurrentToken);
    }

    private void Cancel()
    {
        LobbySound.Cancel();
        Finish(ProviderResponse.Cancelled, "User cancelled login");
    }

    private void Finish(ProviderResponse code, string message)
    {
        Active = false;
        // Logs the code but not the message, which after a success is the token with the profile's
        // secret.
        Log.Info($"{provider} profile: {code}");
        respond?.Invoke(code, message);
    }

    /// <param name="Secret">Alone identifies and proves the profile; the rest is only shown.</param>
    private sealed record Profile(string Secret, string DisplayName, string Email);
}
