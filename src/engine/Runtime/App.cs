namespace Tovrel.Engine;

/// <summary>One running application: its scenes, its frame loop and the state behind every static name.</summary>
public sealed class App : IDisposable
{
    private static readonly AsyncLocal<App?> current = new();
    private static int stateSlots;

    private readonly FrameContext context;
    private readonly List<IDisposable> disposables = [];
    private readonly List<Behaviour> starting = [];
    private readonly List<Behaviour> walk = [];
    private object?[] states = new object?[64];
    private bool closing;

    public App(AppOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Cosmetic = new Random(Random.Next());
        context = new FrameContext();
        MakeCurrent();
        Root = SceneObject.CreateRoot();
    }

    /// <summary>Raised at the start of every frame, before any scene code: the place to dispatch input.</summary>
    public event Action? FrameBegan;

    /// <summary>Raised with true when the window is minimised and with false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    public static App Current => current.Value ?? throw new InvalidOperationException("No application is running here.");

    public AppOptions Options { get; }

    /// <summary>The whole screen, in design units around its centre. Each child is one additive scene.</summary>
    public SceneObject Root { get; }

    /// <summary>Draws that decide an outcome.</summary>
    public Random Random { get; }

    /// <summary>Draws that only decide how something looks; they never disturb <see cref="Random"/>.</summary>
    public Random Cosmetic { get; }

    /// <summary>
    /// The game's time stands still, as a suspended app's does: a step runs only what was posted to the frame loop, and the sound is
    /// silent. Nothing else moves on, and no clock counts the time, so what waits on one, such as a reply's deadline, loses none.
    /// </summary>
    public bool IsPaused { get; private set; }

    /// <summary>The game has asked to end; the host leaves its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Takes over the window's close button; without it, closing quits at once.</summary>
    public Action? CloseRequested { get; set; }

    internal FrameClock Clock { get; } = new();

    internal SequenceRunner Sequences { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>The running application's one <typeparamref name="T"/>, made on first use and disposed with the application.</summary>
    public static T State<T>() where T : class, new() => Current.Find<T>() ?? Current.Provide(new T());

    /// <summary>The <typeparamref name="T"/> that the host provided.</summary>
    public static T Service<T>() where T : class =>
        Current.Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>The scene's one <typeparamref name="T"/>, or null: what stands behind a static <c>Instance</c>.</summary>
    public static T? Single<T>() where T : class => Current.Find<T>();

    public static void SetSingle<T>(T? value) where T : class => Current.Store(value);

    public static void Quit() => Current.HasQuit = true;

    /// <summary>Hands the application a service, which it disposes at its end.</summary>
    public T Provide<T>(T service) where T : class
    {
        Store(service);
        if (service is IDisposable disposable && !disposables.Contains(disposable))
            disposables.Add(disposable);
        return service;
    }

    /// <summary>Points the static names at this application, for the calling thread and the tasks it starts.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => context.Post(_ => action(), null);

    /// <summary>Runs game code at once, between frames, so that what it awaits comes back to the frame loop.</summary>
    public void Invoke(Action action)
    {
        MakeCurrent();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>
    /// The host's window went out of sight (true) or came back. The handlers of <see cref="PauseChanged"/> run in the next step.
    /// </summary>
    public void SetPaused(bool paused)
    {
        // A game that is closing runs on until it has ended in good order.
        paused &= !closing;
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        (Find<Mixer>() ?? Provide(new Mixer())).Suspended = paused;
        Post(() => PauseChanged?.Invoke(paused));
    }

    /// <summary>The window's close button: it wakes a paused game, which then ends as <see cref="CloseRequested"/> says.</summary>
    public void RequestClose()
    {
        SetPaused(false);
        closing = true;
        Post(CloseRequested ?? Quit);
    }

    /// <summary>
    /// Runs one frame: input, starts, fixed steps, updates, sequences, tweens, late updates, end of frame. While paused, only what
    /// was posted.
    /// </summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            if (IsPaused)
            {
                context.Drain();
                return;
            }

            Clock.Advance(realSeconds);
            context.Drain();
            Log.Guard(FrameBegan);
            StartNewcomers();
            while (Clock.TakeFixedStep())
                Tick(Phase.Fixed);
            Tick(Phase.Update);
            Sequences.Run(endOfFrame: false);
            Tweens.Run(Clock.Delta, Clock.UnscaledDelta);
            StartNewcomers();
            Tick(Phase.Late);
            Sequences.Run(endOfFrame: true);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public void Dispose()
    {
        MakeCurrent();
        Root.DestroyChildren();
        for (int i = disposables.Count - 1; i >= 0; i--)
            disposables[i].Dispose();
        disposables.Clear();
    }

    internal void QueueStart(Behaviour behaviour) => starting.Add(behaviour);

    private T? Find<T>() where T : class => Slot<T>.Index < states.Length ? (T?)states[Slot<T>.Index] : null;

    private void Store<T>(T? value) where T : class
    {
        if (Slot<T>.Index >= states.Length)
            Array.Resize(ref states, Slot<T>.Index * 2);
        states[Slot<T>.Index] = value;
    }

    private void StartNewcomers()
    {
        // A start may wake further objects, which start in the same pass.
        for (int i = 0; i < starting.Count; i++)
            starting[i].RunStart();
        starting.Clear();
    }

    private void Tick(Phase phase)
    {
        // Steps may change the tree, so they run over a copy of it.
        Root.CollectLive(walk);
        foreach (var behaviour in walk)
            behaviour.Tick(phase);
        walk.Clear();
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateSlots);
    }
}
