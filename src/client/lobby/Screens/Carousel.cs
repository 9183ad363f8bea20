/*
 * Lays machine banners in a row that scrolls sideways and settles on whole pages. Show fills the
 * banners from the package records, LateUpdate fits the row to the screen and decides which arrows
 * are visible, and the arrows turn one page.
 */
namespace Tovrel.Lobby;

/// <summary>The row of machines, which comes to rest a banner at a time.</summary>
internal sealed class Carousel : SceneObject
{
    private const float Gap = 14;
    private const float Margin = 60;

    /// <summary>The height taken by the top bar, the sign, the ticker and the dock.</summary>
    private const float Taken = 342;

    private readonly List<ProjectDisplay> projectDisplay = [];
    private readonly ScrollView scrollSnap;
    private readonly Button btnPrev;
    private readonly Button btnNext;

    public Carousel()
    {
        Y = 6;
        var row = new RowLayout { Spacing = Gap, Padding = Margin };
        // A page is one card plus one gap, the distance between the left edges of neighbouring
        // banners, so each stop lines up with a card.
        scrollSnap = Add(new ScrollView(Axes.X, row) { Stretch = Axes.Both, PageLength = ProjectDisplay.CardSize.X + Gap });
        btnPrev = AddArrow("left", At.Left, -1);
        btnNext = AddArrow("right", At.Right, 1);
        // The arrows are off during a scroll, so a press cannot count from a page that is still
        // changing.
        scrollSnap.ScrollStarted += () => btnPrev.Interactable = btnNext.Interactable = false;
        scrollSnap.ScrollEnded += () => btnPrev.Interactable = btnNext.Interactable = true;
    }

    public IReadOnlyList<ProjectDisplay> Banners => projectDisplay;

    /// <summary>Gives each machine a banner; a later login reuses them.</summary>
    public void Show(IReadOnlyList<BundleData> machines)
    {
        foreach (var (index, package) in machines.Index())
        {
            // Banners are added in order, so an index equal to the count is the first without one.
            if (index == projectDisplay.Count)
                projectDisplay.Add(scrollSnap.Content.Add(new ProjectDisplay()));
            projectDisplay[index].SetProject(package, new RxInfo(package.projectID));
        }

        scrollSnap.Offset = 0;
    }

    protected override void LateUpdate()
    {
        float height = ProjectDisplay.CardSize.Y;
        // For a card 600 high, a screen height of 1080 gives 738 / 600 = 1.23, capped at 1.15; a
        // height of 720 gives 0.63.
        float scale = Math.Min(1.15f, (Screen.Size.Y - Taken) / height);
        Scale = new(scale);
        // The width is divided by the scale so that it spans the screen once scaled: at 0.5, a
        // screen of 1920 needs 3840.
        Size = new(Screen.Size.X / scale, height + 2 * Margin);
        btnPrev.Active = scrollSnap.Page > 0;
        btnNext.Active = scrollSnap.Page < scrollSnap.PageCount - 1;
    }

    private IconButton AddArrow(string icon, Vector2 side, int pages)
    {
        // The sign of pages also moves each arrow 6 units inward: -1 gives X = 6 on the left, 1
        // gives -6 on the right.
        var arrow = Add(new IconButton(icon, ButtonColour.Purple, diameter: 72) { Dock = side, X = -pages * 6, Shaded = false });
        arrow.Add(new Picture("kit/glow") { Size = new(190), Tint = Theme.Ink, Order = -1 });
        arrow.Clicked += () => scrollSnap.ScrollToPage(scrollSnap.Page + pages);
        return arrow;
    }
}
