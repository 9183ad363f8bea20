/*
 * Asks for three consents and lets the player go on once the first two are given. The third, for
 * events, is optional and sets the messaging switch. A change of any step updates the box for all
 * and the accept button, and a change of that box can in turn set the steps. Accept records the
 * consent, runs the callback given to Open and hides the window.
 */
using Tovrel.Lobby;

namespace Tovrel.Requests;

/// <summary>The consent that comes before the first login. It cannot be closed, only accepted.</summary>
public sealed class TermsOfUseLayer : WindowFrame
{
    private readonly CheckBox tgAll;
    /// <summary>
    /// The order counts, as UpdateButton and Accept go by index: 0 is the terms, 1 the privacy
    /// policy, 2 the events.
    /// </summary>
    private readonly CheckBox[] tgSteps;
    private readonly TextButton btnOK;
    private Action? callback;

    public TermsOfUseLayer(Action showTerms, Action showPrivacyPolicy) : base("TERMS/Title", 760, 580)
    {
        Active = CloseButton.Active = false;
        Body.Add(Theme.Body.Paragraph("TERMS/Intro", new(660, 66), 0, -204));
        var well = Body.Add(new Picture("kit/well") { Size = new(Body.Width, 232), Y = -42 });
        tgSteps =
        [
            AddStep(well, -72, "TERMS/Terms", showTerms),
            AddStep(well, 0, "TERMS/Privacy", showPrivacyPolicy),
            AddStep(well, 72, "TERMS/Events"),
        ];
        tgAll = Body.Add(new CheckBox("TERMS/All", 480) { Position = new(-82, 116) });
        tgAll.Label.Style = Theme.Strong with { FontSize = 24, Colour = Theme.Gold };
        tgAll.Changed += ChangeAll;
        btnOK = Body.Add(new TextButton("TERMS/Accept", ButtonColour.Green, Accept) { Width = 320, Dock = At.Bottom, Y = -6 });
    }

    public void Open(Action accepted)
    {
        callback = accepted;

        // One account's consent is not the next one's.
        Array.ForEach(tgSteps, step => step.IsOn = false);
        // Called here as well, so that the button is right even when no box had to change.
        UpdateButton();
        Active = true;
    }

    private CheckBox AddStep(SceneObject well, float y, string caption, Action? show = null)
    {
        var row = well.Add(new Picture("kit/row") { Size = new(well.Width - 24, 66), Y = y });
        if (show != null)
            row.Add(new TextButton("TERMS/View", ButtonColour.Blue, show) { Size = new(124, 46), X = 262 });
        var step = row.Add(new CheckBox(caption, 506) { X = -69 });
        step.Changed += on =>
        {
            // Unticking a step unticks the box for all, but ticking one never ticks it, even if
            // all three are then on.
            tgAll.IsOn &= on;
            UpdateButton();
        };
        return step;
    }

    private void ChangeAll(bool on)
    {
        // The box for all also goes off when a single step is unticked. Then not all steps are on,
        // and the other two must stay ticked. If the player unticks the box itself while all three
        // are on, all are cleared.
        if (on || tgSteps.All(step => step.IsOn))
            Array.ForEach(tgSteps, step => step.IsOn = on);
    }

    private void UpdateButton()
    {
        btnOK.Interactable = tgSteps[0].IsOn && tgSteps[1].IsOn;
        btnOK.Label.Alpha = btnOK.Interactable ? 1 : 0.5f;
    }

    private void Accept()
    {
        LobbySound.Button();
        LobbyManager.TermsOfUse = true;
        // Through the messaging switch, so that the login that follows finds the switch and the choice agreeing.
        CloudServices.Instance!.SetMessagingEnable(tgSteps[2].IsOn);
        callback?.Invoke();
        Active = false;
    }
}
