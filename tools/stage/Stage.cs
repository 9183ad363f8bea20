using System.Runtime.CompilerServices;

namespace Tovrel.Staging;

/// <summary>
/// The application with no display, on a stepped clock. Each call is one step of a story and returns when it is done. An error in
/// the log fails the step in which it came, unless <see cref="StageLog.ExpectError"/> announced it.
/// </summary>
public partial class Stage : IDisposable
{
    private static readonly TimeSpan BackgroundLimit = TimeSpan.FromSeconds(60);

    private readonly bool ownsFolder;
    private bool disposed;
    private bool failed;

    public Stage(StageOptions? options = null)
    {
        options ??= new StageOptions();
        ownsFolder = options.DataFolder == null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("tovrel-stage-").FullName;
        Clock = options.Clock;
        var settings = new AppOptions { DataFolder = DataFolder, Clock = Clock, Seed = options.Seed, Log = Log.Write };
        App = new App(settings with { ResourceFolder = options.ResourceFolder ?? settings.ResourceFolder });
        Platform = new StagePlatform { SystemLanguage = options.SystemLanguage };
        App.Provide<IPlatform>(Platform);
        Queue = App.State<InputQueue>();
        Mixer.Current.Played += source => Sounds.Add(source.Clip!.Name);
        Screen.Resize(options.WindowSize.Width, options.WindowSize.Height);
    }

    public App App { get; }

    public SceneObject Root => App.Root;

    public string DataFolder { get; }

    public SteppedClock Clock { get; }

    public StageLog Log { get; } = new();

    public StagePlatform Platform { get; }

    /// <summary>The resource name of every clip that has started to play, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>For input that the steps do not cover.</summary>
    public InputQueue Queue { get; }

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>
    /// While a transfer or other background work is in flight the clock stands still, so that deadlines do not fire and runs repeat.
    /// Clear this to let the game wait for an answer that never comes.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    /// <summary>How much of the work in flight is itself waiting for the clock, and so must not hold it up.</summary>
    public Func<int> WorkWaitingForClock { get; set; } = () => 0;

    /// <summary>Adds a scene and runs its first frame.</summary>
    public T Add<T>(T scene) where T : SceneObject
    {
        Do(() => Root.Add(scene));
        return scene;
    }

    /// <summary>Calls into the game as its own code would, then runs a frame.</summary>
    public void Do(Action action)
    {
        App.Invoke(action);
        Step();
    }

    public void Step(int frames = 1)
    {
        App.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            if (WaitsForBackgroundWork && !SpinWait.SpinUntil(() => BackgroundWork.InFlight <= WorkWaitingForClock(), BackgroundLimit))
                throw Failure($"Background work has not ended after {BackgroundLimit.TotalSeconds} s of real time.");

            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            App.Step(FrameSeconds);
            Log.ThrowOnNewErrors();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until the condition holds, and returns how many seconds that took.</summary>
    public float RunUntil(Func<bool> condition, float timeoutSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames * FrameSeconds >= timeoutSeconds)
                throw Failure($"Waited {timeoutSeconds} s in vain for {what}.");
            Step();
        }

        return frames * FrameSeconds;
    }

    public void RunUntilSeen(string text, float timeoutSeconds = 30) => RunUntil(() => Sees(text), timeoutSeconds, $"the text \"{text}\"");

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        GC.SuppressFinalize(this);
        App.Dispose();
        OnDisposed();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);

        // A further exception here would hide the one that is already on its way.
        if (failed)
            return;

        Log.ThrowOnNewErrors();
        Log.ThrowOnMissingErrors();
    }

    /// <summary>Runs after the application has ended and before its data folder is removed.</summary>
    protected virtual void OnDisposed()
    {
    }

    private StageException Failure(string reason)
    {
        failed = true;
        return new StageException(
            $"{reason}\nOn screen: {string.Join(" | ", VisibleTexts)}\nLast logged:\n  {string.Join("\n  ", Log.Lines.TakeLast(8))}");
    }
}
