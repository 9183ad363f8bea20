namespace Tovrel.Requests;

/// <summary>A line of the account section: a badge, a caption with a small detail under it, and buttons to the right.</summary>
internal sealed class AccountRow : Picture
{
    private const float LineHeight = 80;

    private readonly Label caption;

    public AccountRow(string badge, float width) : base("kit/row")
    {
        Size = new(width, LineHeight);
        Line = Add(new SceneObject { Size = Size, Dock = At.Top });
        Line.Add(new Picture(badge) { Size = new(68), Anchor = At.Left, X = 44 });
        caption = Line.Add((Theme.Strong with { LineSpacing = 1.25f }).Label("", -width / 2 + 88, 0, width - 256, At.Left));
    }

    private SceneObject Line { get; }

    /// <summary>A tall row has room for more buttons under its line.</summary>
    public void SetTall(bool tall) => Height = tall ? LineHeight + 52 : LineHeight;

    public TextButton AddButton(string name, string text, ButtonColour colour, Action clicked) =>
        Line.Add(new TextButton(text, colour, clicked) { Name = name, Size = new(140, 52), Dock = At.Right, X = -16 });

    /// <param name="detail">Shown as it stands, whatever markup it holds.</param>
    public void Show(string title, string? detail) =>
        caption.Text = detail == null ? title : $"{title}\n<size=16><color=#999999>{Markup.Escape(detail)}</color></size>";
}
