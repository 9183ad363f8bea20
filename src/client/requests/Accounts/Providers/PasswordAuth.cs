namespace Tovrel.Requests;

/// <summary>E-mail and password; <see cref="PasswordLayer"/> does the rest.</summary>
public sealed class PasswordAuth(CloudAuthManager manager) : BaseAuth(manager, AuthProvider.Password)
{
    protected override void Begin(bool login) => Manager.Popup_EmailAndPassword(login);
}
