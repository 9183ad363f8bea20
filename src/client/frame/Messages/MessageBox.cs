namespace Tovrel.Frame;

/// <summary>The look of every message: a panel as tall as its text, with an optional title and up to two buttons.</summary>
internal sealed class MessageBox : WindowFrame
{
    private const float PanelWidth = 680;
    private const float TextWidth = PanelWidth - 110;
    private const float TallestText = 380;
    private static readonly TextStyle Words = Theme.Body with { FontSize = 24 };

    private readonly Label message;
    private readonly Label subMessage;
    private readonly TextButton first;
    private readonly TextButton second;

    public MessageBox(float dimming, Action pressFirst, Action pressSecond) : base("", PanelWidth, 300)
    {
        PopsIn = false;
        CloseButton.Active = false;
        Dimmer.Children[0].Alpha = dimming / 0.69f;
        message = Panel.Add(new Label("", Words) { Dock = At.Top, Wrap = true });
        subMessage = Panel.Add(new Label("", Theme.Note) { Dock = At.Top, Wrap = true });
        var buttons = Panel.Add(new RowLayout { Dock = At.Bottom, Y = -36, Spacing = 28 });
        second = buttons.Add(new TextButton("", ButtonColour.Red, pressSecond));
        first = buttons.Add(new TextButton("", ButtonColour.Green, pressFirst));
    }

    /// <summary>
    /// A button without a caption is hidden. Space and Enter press the first button, Escape the second or, without one, the first; where
    /// the first quits the game, only Enter presses it.
    /// </summary>
    public void Fill(
        string? title, string text, Vector2 align, string? firstCaption, string? secondCaption,
        string? sub = null, Vector2? subAlign = null, bool firstQuits = false)
    {
        TitleBar.Active = !string.IsNullOrEmpty(title);
        Title.Text = title ?? "";
        (first.Active, first.Label.Text) = (firstCaption != null, firstCaption ?? "");
        (second.Active, second.Label.Text) = (secondCaption != null, secondCaption ?? "");
        Keys.First = first.Active ? first : null;
        Keys.Back = second.Active ? second : firstQuits ? null : Keys.First;
        Keys.FirstQuits = firstQuits;

        // A few words with nothing to press are an announcement.
        bool hasButtons = first.Active || second.Active;
        message.Style = hasButtons || TitleBar.Active ? Words : Theme.Title with { FontSize = 60 };
        float y = Place(message, text, align, TitleBar.Active ? 76 : 56, TallestText);
        subMessage.Active = !string.IsNullOrEmpty(sub);
        if (subMessage.Active)
            y = Place(subMessage, sub!, subAlign ?? At.Top, y + 12, Math.Max(60, TallestText - message.Height));
        Panel.Height = y + (hasButtons ? 128 : 56);
    }

    /// <summary>Returns where the label ends.</summary>
    private static float Place(Label label, string text, Vector2 align, float top, float tallest)
    {
        (label.Text, label.Align, label.Y, label.Size) = (text, align, top, new(TextWidth, 0));
        label.Height = Math.Min(label.PreferredSize.Y + 2, tallest);
        return top + label.Height;
    }
}
