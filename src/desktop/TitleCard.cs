namespace Tovrel.Desktop;

/// <summary>The first frame: a still of the intro, which stands in the window while the game itself is put together.</summary>
internal static class TitleCard
{
    private const string Backdrop = "kit/backdrop";
    private const string Title = "kit/title";

    public static IReadOnlyList<string> Pictures => [Backdrop, Title];

    public static void Show(WindowHost host)
    {
        var card = host.App.Root.Add(new Picture(Backdrop) { Stretch = Axes.Both, Fit = Fit.Cover });
        card.Add(new Picture(Title) { Y = -100, Scale = new(1.08f) });
        host.Frame(0);
        card.Destroy();
    }
}
