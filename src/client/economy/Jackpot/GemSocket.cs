namespace Tovrel.Economy;

/// <summary>One kind of gem in the grand jackpot's window: how many the player has, how many win, and where they are found.</summary>
internal sealed class GemSocket : Picture
{
    public GemSocket(GGameItem gem, int need) : base("kit/row")
    {
        int count = GrandJackpotManager.Instance.GetGemCount(gem);
        Name = gem.ToString();
        Size = new(144, 268);
        var socket = Add(new Picture("shared/socket") { Y = -66 });
        if (count >= need)
            socket.Add(Sparkle.Rays(170));
        socket.Add(gem.Icon(88)).Brightness = count > 0 ? 1 : 0.7f;
        if (count >= need)
            socket.Add(new Picture("shared/stamp") { Size = new(46), Position = new(42, 38) });

        Add((Theme.Heading with { FontSize = 23 }).Label(gem.Item(count).GetName(), 0, 10, 130));
        Add(new ProgressBar(128, 28) { Y = 44, Value = (float)count / need }).Label.Text = Words.Fraction(count, need);
        string source = Words.Of($"GRAND/{gem}", RewardTables.Current.PearlBet);
        Add((Theme.Note with { FontSize = 15, LineSpacing = 1.2f }).Paragraph(source, new(130, 60), 0, 94));
    }
}
