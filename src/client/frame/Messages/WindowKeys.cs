namespace Tovrel.Frame;

/// <summary>
/// The keys of a message or window, and the one rule for all of them. Of the live ones, the frontmost as drawn takes Space, Enter and
/// Escape, each press before anything else sees it, so nothing that lies under it is reached: Space and Enter press its
/// <see cref="First"/> button, Escape its <see cref="Back"/> button. A hidden or greyed button is not pressed, and the press goes no
/// further all the same. The lobby's back key and the bar's space only see what no window took.
/// </summary>
public sealed class WindowKeys : Component
{
    private static readonly Key[] Answered = [Key.Space, Key.Enter, Key.Escape];

    /// <summary>What Space and Enter press.</summary>
    public Button? First { get; set; }

    /// <summary>What Escape presses: the close or back button; none for a window that cannot be left by itself.</summary>
    public Button? Back { get; set; }

    /// <summary>
    /// Set where the first button quits the game: Enter alone presses it then, so that a Space meant for the reels never quits.
    /// </summary>
    public bool FirstQuits { get; set; }

    /// <summary>While clear, as while a message opens, the keys are taken and press nothing.</summary>
    public bool IsReady { get; set; } = true;

    private static List<WindowKeys> Live => App.State<Router>().Live;

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private void Answer(Key key)
    {
        if (!IsReady)
            return;

        var button = key == Key.Escape ? Back : key == Key.Enter || !FirstQuits ? First : null;
        button?.Press();
    }

    /// <summary>Hands this frame's presses to the frontmost window, right after the input of the frame has been delivered.</summary>
    private sealed class Router
    {
        public Router()
        {
            // Made first, the input queue hands out the frame's presses before this reads them.
            App.State<InputQueue>();
            App.Current.FrameBegan += Route;
        }

        public List<WindowKeys> Live { get; } = [];

        private void Route()
        {
            if (Live.Count == 0 || !Answered.Any(Input.KeyPressed))
                return;

            var top = Live.MaxBy(keys => keys.Owner, DrawOrder.Instance)!;
            foreach (var key in Answered)
            {
                if (Input.TakeKey(key))
                    Log.Guard(() => top.Answer(key));
            }
        }
    }

    /// <summary>The order in which objects are drawn and hit: by layer, then a branch lifted into its own layer, then the tree.</summary>
    private sealed class DrawOrder : IComparer<SceneObject>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(SceneObject? x, SceneObject? y)
        {
            var (pathX, pathY) = (Path(x!), Path(y!));
            int byRank = Rank(pathX).CompareTo(Rank(pathY));
            if (byRank != 0)
                return byRank;

            // Parents are drawn before their children, and earlier children before later ones.
            for (int i = 0; i < Math.Min(pathX.Count, pathY.Count); i++)
            {
                if (pathX[i] != pathY[i])
                    return IndexOf(pathX[i]).CompareTo(IndexOf(pathY[i]));
            }

            return pathX.Count.CompareTo(pathY.Count);
        }

        private static List<SceneObject> Path(SceneObject node)
        {
            var path = new List<SceneObject>();
            for (SceneObject? step = node; step != null; step = step.Parent)
                path.Add(step);
            path.Reverse();
            return path;
        }

        private static (int Layer, int Lifts) Rank(List<SceneObject> path)
        {
            var rank = (Layer: 0, Lifts: 0);
            foreach (var node in path)
            {
                if (node.Layer is { } own)
                    rank = (own, rank.Lifts + 1);
            }

            return rank;
        }

        private static int IndexOf(SceneObject node) => node.Parent is { } parent ? IndexIn(parent.Children, node) : 0;

        private static int IndexIn(IReadOnlyList<SceneObject> children, SceneObject node)
        {
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i] == node)
                    return i;
            }

            return -1;
        }
    }
}
