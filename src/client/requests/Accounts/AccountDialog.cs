namespace Tovrel.Requests;

/// <summary>The notices of signing in and of the settings. They outlive the window that showed them.</summary>
internal static class AccountDialog
{
    /// <summary>Gives a dialog a second button that only closes it.</summary>
    public static void Dismiss()
    {
    }

    public static MessageView Show(string message, Action? first = null, Action? second = null, string firstKey = "BUTTON/OK",
        string secondKey = "BUTTON/Cancel", string subMessage = "")
    {
        // A field behind the dialog must not take its keys.
        Input.Selected = null;
        var view = PopupManager.CreatePush(CloudAuthManager.Instance!, new(KData.GetTranslation("Notice"), message, first, second)
        {
            Btn1Name = KData.GetTranslation(firstKey),
            Btn2Name = KData.GetTranslation(secondKey),
            MessageSub = subMessage,
            AlignmentSub = At.Centre,
        });
        PopupManager.Show(true, ePMOpenType.CloseOpenWindow);
        return view;
    }

    public static string MailSent(string address, string key) =>
        $"<size=30>{Markup.Escape(address)}</size>\n\n{KData.GetTranslation(key)}"
        + $"\n\n<size=16>{KData.GetTranslation("MESSAGE/MailOutbox")}</size>";

    public static void ShowVerificationSent(CloudAuthResult sent, Action resend, Action goOn, string goOnKey)
    {
        var view = Show(MailSent(sent.User?.Email ?? "", "MESSAGE/PopupSendmailVerification"), resend, goOn, "BUTTON/Resend", goOnKey);

        // The second button goes on here, where it usually refuses.
        foreach (var button in view.Descendants().OfType<TextButton>())
            button.Colour = button.Colour == ButtonColour.Red ? ButtonColour.Green : ButtonColour.Blue;
    }
}
