namespace Tovrel.Frame;

/// <summary>
/// A loading that the player waits through. Attached to a cover, it marks the loading while the cover is live; <see cref="During"/>
/// marks one that shows nothing, such as a message on its way, for as long as its wait goes on. While any loading is marked, the back
/// key that no window took does nothing, as it does while a message or window blocks input.
/// </summary>
public sealed class LoadingMark : Component
{
    /// <summary>Whether anything loads now.</summary>
    public static bool Any
    {
        get
        {
            var marks = App.State<Marks>();
            marks.Waits.RemoveAll(wait => wait.IsDone);
            return marks.Covers.Count > 0 || marks.Waits.Count > 0;
        }
    }

    /// <summary>Marks a loading until the wait is done: a sequence once it has ended or was stopped, a tween once it has ended.</summary>
    public static T During<T>(T wait) where T : Wait
    {
        var waits = App.State<Marks>().Waits;
        waits.RemoveAll(done => done.IsDone);
        if (!wait.IsDone)
            waits.Add(wait);
        return wait;
    }

    protected override void OnEnable() => App.State<Marks>().Covers.Add(this);

    protected override void OnDisable() => App.State<Marks>().Covers.Remove(this);

    private sealed class Marks
    {
        public HashSet<LoadingMark> Covers { get; } = [];

        public List<Wait> Waits { get; } = [];
    }
}
