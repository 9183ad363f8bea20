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
}
