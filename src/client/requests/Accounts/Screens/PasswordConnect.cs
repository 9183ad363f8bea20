namespace Tovrel.Requests;

/// <summary>Both texts are empty when the form was closed.</summary>
public delegate void LoginReceiveDelegate(string email, string pw);

/// <summary>The settings' e-mail form, for linking or for signing in again. It only hands over what was entered.</summary>
public sealed class PasswordConnect : EmailForm
{
    private readonly Label m_msgLoginRequired;
    private LoginReceiveDelegate? m_callback;

    public PasswordConnect() => m_msgLoginRequired = Body.Add(Theme.Body.Paragraph("SIGNIN/LoginRequired", new(520, 84), 0, 30));

    public void OpenConnect(LoginReceiveDelegate callback) => Open(callback, isConnectUI: true);

    public void OpenLogin(LoginReceiveDelegate callback) => Open(callback, isConnectUI: false);

    protected override void OnSubmitted(string email, string password)
    {
        m_callback?.Invoke(email, password);
        Active = false;
    }

    protected override void OnClosed() => m_callback?.Invoke("", "");

    private void Open(LoginReceiveDelegate callback, bool isConnectUI)
    {
        m_callback = callback;
        m_pwCheck.Text = "";
        m_msgLoginRequired.Active = !isConnectUI;
        Show(isConnectUI ? "SIGNIN/LinkEmail" : "Login", newPassword: isConnectUI);
    }
}
