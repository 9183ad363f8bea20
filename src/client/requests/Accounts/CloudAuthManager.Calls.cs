namespace Tovrel.Requests;

// Calls to the service. None throws: each ends on the frame loop with its outcome.
public sealed partial class CloudAuthManager
{
    private static string MailLanguage => Translations.Language switch
    {
        Language.Korean => "ko",
        Language.Chinese => "zh-TW",
        _ => "en",
    };

    /// <summary>Packs the outcome of a call such as <c>Auth.Reload()</c>.</summary>
    public static async Task<CloudAuthResult> Pack(Task call)
    {
        try
        {
            await call;
            return new(Auth.CurrentUser, AuthError.None, "");
        }
        catch (Exception exception)
        {
            var error = HandleIsFaulted(call);
            Log.Warning($"The authentication service failed with {error}: {exception.Message}");
            return new(Auth.CurrentUser, error, exception.GetBaseException().Message);
        }
    }

    public static Task<CloudAuthResult> ReloadUser() => Pack(Auth.Reload());

    public static Task<CloudAuthResult> DeleteUser() => Pack(Auth.DeleteUser());

    /// <summary>Puts a current ID token into the player record. A login must wait for this; a failure keeps the old token.</summary>
    public static Task<CloudAuthResult> FetchToken(bool forceRefresh = false)
    {
        return Pack(Fetch());

        async Task Fetch() => KData.Member.Token = await Auth.GetIdToken(forceRefresh);
    }

    public static async void SendEmailVerification(CloudAuthResultDelegate? callback)
    {
        var result = await Pack(Auth.SendEmailVerification(MailLanguage));
        callback?.Invoke(result);
    }

    /// <summary>Sends the mail and tells the player how that went.</summary>
    /// <param name="repair">Runs after the dialog of a failure.</param>
    public static async void SendPasswordResetEmailAsync(string email, Action? repair = null)
    {
        var result = await Pack(Auth.SendPasswordReset(email, MailLanguage));
        if (result.IsError)
            Instance!.PopupAuthError(result, repair);
        else
            AccountDialog.Show(AccountDialog.MailSent(email, "MESSAGE/PasswordReset"));
    }

    private static AuthError HandleIsFaulted(Task task) =>
        task.Exception?.InnerExceptions.Select(cause => cause as AuthException ?? cause.InnerException as AuthException)
            .FirstOrDefault(refusal => refusal != null)?.Error ?? AuthError.Unimplemented;
}
