namespace Tovrel.Requests;

/// <summary>The menu of sign-in providers, for an existing account or a new one.</summary>
public sealed class CloudAuthLayer : WindowFrame
{
    private const float CoverSeconds = 0.5f;

    private readonly IReadOnlyList<BaseAuth> providers;
    private readonly Cover m_coverGroup;
    private readonly Label question;
    private readonly TextButton otherMode;

    public CloudAuthLayer(IReadOnlyList<BaseAuth> providers, Action readyIntro) : base("Login", 580, 560)
    {
        this.providers = providers;
        Active = false;
        CloseButton.SetClicked(() =>
        {
            LobbySound.Button();
            readyIntro();
            Active = false;
        });

        var column = Body.Add(new ColumnLayout { Spacing = 14, Y = -50 });
        foreach (var provider in providers)
            column.Add(provider.m_btn);
        var footer = Body.Add(new Picture("kit/well") { Size = new(Body.Width, 80), Dock = At.Bottom });
        question = footer.Add(Theme.Body.Label("", -234, 0, 280, At.Left));
        otherMode = footer.Add(new TextButton("", ButtonColour.Gold, ChangeMode) { Name = "Other mode", Size = new(176, 54), X = 154 });
        m_coverGroup = Body.Add(new Cover { Size = new(20) });
    }

    public void Open()
    {
        m_coverGroup.Active = true;
        m_coverGroup.Alpha = 1;
        Active = true;
        SetCover(false);
        UpdateDisplay();
    }

    /// <summary>
    /// While covered, the menu takes no clicks and its back key, which presses the close button, does nothing. A window that a
    /// provider opens above it, such as the e-mail form, keeps its own back key.
    /// </summary>
    public void SetCover(bool isBlock)
    {
        CloseButton.Interactable = !isBlock;
        m_coverGroup.Active |= isBlock;
        m_coverGroup.KillTweens();
        m_coverGroup.FadeTo(isBlock ? 1 : 0, CoverSeconds).OnComplete(() => m_coverGroup.Active = isBlock);
    }

    private void ChangeMode()
    {
        LobbySound.Button();
        CloudAuthManager.SignUpProcessing = !CloudAuthManager.SignUpProcessing;
        UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        bool login = !CloudAuthManager.SignUpProcessing;
        Title.Key = login ? "Login" : "SignUp";
        question.Key = login ? "SIGNIN/NoAccount" : "SIGNIN/HaveAccount";
        otherMode.Caption = login ? "SignUp" : "Login";
        foreach (var provider in providers)
            provider.ChangeButton(login);
    }
}
