/*
 * Turns a failed request's code into a popup whose buttons decide how the request goes on.
 * ShowFrameFor picks a frame type from the code, Buttons binds its caption and actions, and
 * SetMsgFrame shows it once the overlay is free. Retry sends the same form again, while most other
 * buttons end the exchange through GiveUp; Update and Quit go to the host instead. Until the
 * exchange ends, runing stays true and a second send is refused.
 */
namespace Tovrel.Requests;

// The frames that tell the player of a failure. The request keeps running until one of their buttons acts.
public abstract partial class ProtocolBase
{
    public enum BTN_TYPE
    {
        Retry,
        RetryOnly,
        Update,
        Quit,
        Close,
        ErrorOk,
        Lobby,
        AlreadyMember,
        NotMember,
    }

    private static IRequestHost? Host => App.Single<IRequestHost>();

    private BTN_TYPE FrameOfTryType => sending.TryType switch
    {
        ExeTryConnect.ReTry => BTN_TYPE.Retry,
        ExeTryConnect.ReTryOnly => BTN_TYPE.RetryOnly,
        _ => BTN_TYPE.ErrorOk,
    };

    private static void SetSigningUp(bool signingUp) => Host?.SignUpProcessing = signingUp;

    private void ShowFrameFor(Reply? reply)
    {
        switch ((int)errorCode)
        {
            case 1 or 4 or 5 or 9 or 24 or 25 or 60 or 61 or 63 or 2002 or 2005:
                SetMsgFrame(BTN_TYPE.Quit, errorCode);
                break;
            case 10 or 11 or (>= 13 and <= 19) or 22 or 90 or 91:
                // Only the frame shows this shared code; errorCode keeps the server's own.
                SetMsgFrame(BTN_TYPE.Quit, LCode.InvalidGameNumber);
                break;
            case 2 or 32 or (>= 70 and <= 73) or 75 or 76 or 78:
                SetMsgFrame(BTN_TYPE.ErrorOk, errorCode);
                break;
            case 3:
                SetMsgFrame(BTN_TYPE.Update, errorCode);
                break;
            case 29 or 31:
                var frame = errorCode == LCode.LossLimitExceeded ? BTN_TYPE.Lobby : BTN_TYPE.ErrorOk;
                SetMsgFrame(frame, errorCode, null, At.TopLeft, codeSkip: true);
                break;
            case 85:
                // Takes the node's text directly, as Reply.Text throws on an object or list and
                // Receive's catch no longer covers this call.
                var provider = reply?.Find("ty") is { } letter ? $"{CloudAuthManager.GetProvider(letter.Node.ToString())}" : "";
                SetMsgFrame(BTN_TYPE.AlreadyMember, errorCode, $"Linked account: {provider}");
                break;
            case 86:
                SetMsgFrame(BTN_TYPE.NotMember, errorCode);
                break;
            // Must stand before the plain 87, which handles a reply without "error".
            case 87 when reply?.Find("error") is { } error:
                SetMsgFrame(BTN_TYPE.ErrorOk, errorCode, error.Node.ToString());
                break;
            case 87:
                // Overwrites errorCode as well, so the exchange would finish with the code that
                // the frame shows.
                SetMsgFrame(BTN_TYPE.Quit, errorCode = LCode.NoRtParameterValue);
                break;
            default:
                SetMsgFrame(FrameOfTryType, errorCode);
                break;
        }
    }

    private void SetMsgFrame(BTN_TYPE bType, LCode code, string? subMessage = null, Vector2? anchor = null, bool codeSkip = false)
    {
        string text = Localization.GetString(code, subMessage ?? "", codeSkip);
        var (caption, ok, second) = Buttons(bType);
        Run(ShowWhenFree());

        // Requests share the overlay, and a frame that another replaced would leave its request running for ever.
        IEnumerator ShowWhenFree()
        {
            yield return Wait.While(() => sending.Overlay.HasMessage);
            bool firstQuits = bType is BTN_TYPE.Update or BTN_TYPE.Quit;
            sending.Overlay.SetMessage_Popup(
                KData.GetTranslation("Network"), text, ok, second, KData.GetTranslation(caption), 0, anchor, firstQuits: firstQuits);
        }
    }

    /// <summary>
    /// A null Second leaves the frame with one button. Without a host, Update and Quit both close
    /// the application.
    /// </summary>
    private (string Caption, Action Ok, Action? Second) Buttons(BTN_TYPE bType) => bType switch
    {
        BTN_TYPE.Retry => ("BUTTON/Retry", Retry, GiveUp),
        BTN_TYPE.RetryOnly => ("BUTTON/Retry", Retry, null),
        BTN_TYPE.Update => ("BUTTON/OK", Host is { } host ? host.UpdateApp : App.Quit, null),
        BTN_TYPE.Quit => ("BUTTON/OK", Host is { } host ? host.Btn_Quit : App.Quit, null),
        BTN_TYPE.Lobby => ("BUTTON/Lobby", ReturnToLobby, null),
        BTN_TYPE.AlreadyMember => ("Login", StaySignedIn, SignOut),
        BTN_TYPE.NotMember => ("SignUp", Join, DeleteAccount),
        _ => ("BUTTON/OK", GiveUp, null),
    };

    /// <summary>
    /// The null reply makes the exchange end unanswered, with errorCode kept as its Code.
    /// </summary>
    private void GiveUp() => Done_Close(null);

    private void ReturnToLobby()
    {
        // Ends the request first, so its handler has been told before the lobby opens.
        GiveUp();
        Host?.Btn_Lobby();
    }

    private void StaySignedIn()
    {
        SetSigningUp(false);
        GiveUp();
    }

    private void SignOut()
    {
        StaySignedIn();
        Host?.Btn_Intro();
    }

    private void Join()
    {
        SetSigningUp(true);
        // Must come before Do_Login: if the login uses this same request, its send would be
        // refused while runing is true.
        GiveUp();
        Host?.Do_Login();
    }

    private void DeleteAccount()
    {
        SetSigningUp(false);
        // GiveUp is handed over as the callback, so the request keeps running until the host
        // reports the deletion done.
        Host?.DeleteCloudAuth(GiveUp);
    }
}
