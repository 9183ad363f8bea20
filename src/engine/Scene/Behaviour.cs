namespace Tovrel.Engine;

internal enum Phase
{
    Fixed,
    Update,
    Late,
}

/// <summary>
/// The life cycle that scene objects and their components share. A behaviour is <i>live</i> while its object and all above it are
/// active under the application's root. It wakes once, on first becoming live, and starts once, before its first frame step.
/// </summary>
public abstract class Behaviour
{
    private bool awake;
    private bool started;

    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the times this stopped being live; a sequence ends when it changes.</summary>
    internal int Epoch { get; private set; }

    /// <summary>
    /// Starts a timed sequence and runs its first step before returning. It ends when this behaviour stops being live, and does not
    /// start at all on one that is not. See <see cref="Wait"/> for what it may yield.
    /// </summary>
    public Sequence Run(IEnumerator steps) => App.Current.Sequences.Start(this, steps);

    /// <summary>Runs an action after some game time, unless this behaviour stops being live first.</summary>
    public Sequence After(float seconds, Action action) => Run(Delayed(seconds, action));

    public void StopAllSequences() => Epoch++;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    /// <summary>Runs every <see cref="Time.FixedDelta"/> of game time.</summary>
    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Runs after this frame's updates, sequences and tweens.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only on a behaviour that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void SetLive(bool live)
    {
        if (live == IsLive)
            return;

        IsLive = live;
        try
        {
            if (live)
                Enable();
            else
                Disable();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void RunStart()
    {
        if (started || !IsLive)
            return;

        started = true;
        Log.Guard(Start);
    }

    internal void Tick(Phase phase)
    {
        if (!IsLive || !started)
            return;

        try
        {
            if (phase == Phase.Update)
                Update();
            else if (phase == Phase.Late)
                LateUpdate();
            else
                FixedUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (awake)
            Log.Guard(OnDestroy);
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void Enable()
    {
        if (!started)
            App.Current.QueueStart(this);

        if (!awake)
        {
            awake = true;
            Awake();
        }

        // Waking may have switched the object off again.
        if (IsLive)
            OnEnable();
    }

    private void Disable()
    {
        StopAllSequences();
        OnDisable();
    }
}
