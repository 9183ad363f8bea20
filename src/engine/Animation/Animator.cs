using System.Globalization;

namespace Tovrel.Engine;

/// <summary>
/// The keyframe player. It builds the nodes of an animation file below itself and plays the file's states on numbered tracks, a higher
/// track over a lower. A state leaves the nodes where it ends; switching the animator off clears its tracks.
/// </summary>
public class Animator : SceneObject
{
    private readonly List<Track> tracks = [];

    /// <param name="name">The file's resource name, without ".anim.json".</param>
    /// <param name="looks">What stands for each "{name}" in the file's values, so that one file serves several looks.</param>
    public Animator(string name, params (string Name, string Value)[] looks) : this(AnimationSet.Load(name), looks)
    {
    }

    public Animator(AnimationSet set, params (string Name, string Value)[] looks)
    {
        Set = set;
        Rig = new Rig(looks);
        if (set.Nodes is { } nodes)
            Rig.Build(this, nodes);
    }

    /// <summary>Raised for each timed event, with its name and what follows the name.</summary>
    public event Action<string, string>? EventRaised;

    public AnimationSet Set { get; }

    /// <summary>The object whose descendants the states name, when that is not the animator itself.</summary>
    public SceneObject? Target { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool Unscaled { get; set; }

    internal Rig Rig { get; }

    /// <summary>Starts a state from its beginning, in place of all that the track plays or has queued, and shows its first pose.</summary>
    /// <param name="loop">Overrides whether the state loops.</param>
    public Playback Play(string state, int track = 0, bool? loop = null)
    {
        var playback = Prepare(state, loop);
        if (playback.State != null)
            TrackAt(track).Play(playback);
        return playback;
    }

    /// <summary>Plays a state after those on the track; after a looping one, at the end of its lap.</summary>
    public Playback Queue(string state, int track = 0, bool? loop = null)
    {
        var playback = Prepare(state, loop);
        if (playback.State != null)
            TrackAt(track).Enqueue(playback);
        return playback;
    }

    /// <summary>What the track plays, or played last; null when it is clear.</summary>
    public Playback? Current(int track = 0) => TrackAt(track).Current;

    public bool IsComplete(int track = 0) => Current(track)?.IsDone ?? true;

    public bool HasTag(string tag, int track = 0) => Current(track)?.State?.Tag == tag;

    public bool Has(string state) => Set.States.ContainsKey(state);

    /// <summary>Seconds; 0 for an unknown state.</summary>
    public float Length(string state) => Set.States.GetValueOrDefault(state)?.Length ?? 0;

    /// <summary>Stops a track, leaving the nodes where they are.</summary>
    public void ClearTrack(int track) => TrackAt(track).Clear();

    /// <summary>Stops every track and returns the nodes to their rest pose.</summary>
    public void ClearTracks()
    {
        foreach (var track in tracks)
            track.Clear();
        Rig.Rest();
    }

    /// <summary>Handles the timed event of that name. It is an error when no state raises it.</summary>
    public Animator On(string eventName, Action handler) => Listen(eventName, _ => handler());

    /// <summary>Handles a timed event that carries a number.</summary>
    public Animator On(string eventName, Action<float> handler) =>
        Listen(eventName, argument => handler(float.Parse(argument, CultureInfo.InvariantCulture)));

    internal Playback Prepare(string name, bool? loop)
    {
        try
        {
            var state = Set.States.GetValueOrDefault(name) ?? throw new KeyNotFoundException("There is no such state.");
            return new Playback(this, state, Rig.Bind(state, Target ?? this), loop);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or FormatException)
        {
            Log.Error($"Animation \"{Set.Name}\" cannot play \"{name}\": {exception.Message}");
            return new Playback(this, null, [], loop);
        }
    }

    internal void Raise(string text)
    {
        string[] words = text.Split(' ', 2);
        Log.Guard(() => EventRaised?.Invoke(words[0], words.ElementAtOrDefault(1) ?? ""));
    }

    protected override void OnEnable()
    {
        if (Current() == null && Set.DefaultState is { } state)
            Play(state);
    }

    protected override void OnDisable() => ClearTracks();

    protected override void Update()
    {
        float seconds = (Unscaled ? Time.UnscaledDelta : Time.Delta) * Math.Max(0, Speed);
        for (int i = 0; i < tracks.Count; i++)
            tracks[i].Advance(seconds);
    }

    private Animator Listen(string eventName, Action<string> handler)
    {
        if (!Set.States.Values.SelectMany(state => state.Events).Any(key => key.Value.Split(' ')[0] == eventName))
            Log.Error($"Animation \"{Set.Name}\" never raises \"{eventName}\".");

        EventRaised += (name, argument) =>
        {
            if (name == eventName)
                handler(argument);
        };
        return this;
    }

    private Track TrackAt(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new Track(this));
        return tracks[index];
    }
}
