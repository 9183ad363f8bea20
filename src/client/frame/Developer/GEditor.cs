using System.Collections;
namespace Tovrel.Frame;

/// <summary>The developer panel of a machine: its state line, the payline log, and a window that makes forced results.</summary>
public sealed class GEditor : SceneObject
{
    private const float OpenTimeScale = 0.005f;
    private static readonly TextStyle Small = new(14) { Font = Font.Bold, Outline = new(SKColors.Black, 1.5f) };

    private readonly SceneObject buttons;
    private readonly Label m_textState;
    private readonly Label m_textSpinCount;
    private readonly SceneObject paylineLog;
    private EditorWindow? modOption;

    public GEditor()
    {
        (Stretch, Layer) = (Axes.Both, Layers.Developer);
        var column = Add(new ColumnLayout { Dock = At.TopLeft, Position = new(6, 66), Align = 0 });
        buttons = column.Add(new ColumnLayout { Align = 0 });
        buttons.Add(new TextButton("DEV", ButtonColour.Grey, () => Open(SharedManager.PhaseLevel)) { Size = new(76, 38) });
        buttons.Add(new TextButton("Pause", ButtonColour.Grey, Btn_NextWait) { Size = new(76, 38) });
        m_textState = column.Add(new Label("", Small));
        m_textSpinCount = column.Add(new Label("", Small));
        paylineLog = column.Add(new ColumnLayout { Align = 0 });
    }

    public static GEditor? Instance => App.Single<GEditor>();

    /// <summary>Whether machines write their play reports.</summary>
    public static bool IsReport
    {
        get => App.State<Switches>().IsReport;
        set => App.State<Switches>().IsReport = value;
    }

    /// <summary>The paid spins of one report run.</summary>
    public static int CheckCount
    {
        get => App.State<Switches>().CheckCount;
        set => App.State<Switches>().CheckCount = value;
    }

    public long LogTotalCoin { get; private set; }

    /// <summary>Presentations that the window plays with sample amounts, by caption. Nothing is paid for them.</summary>
    public List<(string Caption, Func<IEnumerator> Show)> Previews { get; } = [];

    /// <summary>The time scale that closing the window restores.</summary>
    internal float baseSpeed { get; set; } = 1;

    public static void Log_PaylineState(int index, int count, string symbol, long coin)
    {
        if (Instance is not { } panel)
            return;

        panel.LogTotalCoin += coin;
        var colour = count == 5 ? SKColors.Red : count == 4 ? new SKColor(255, 128, 128) : SKColors.White;
        string text = $"[{index + 1:D2}-{count}-{symbol}-{coin}] t: {panel.LogTotalCoin}";
        panel.paylineLog.Add(new Label(text, Small with { Colour = colour, Font = Font.Body }) { Name = $"{index}" });
    }

    public static void PaylineLogFont(int index, bool marked) =>
        Instance?.paylineLog.Children.OfType<Label>().FirstOrDefault(line => line.Name == $"{index}")?.Font =
            marked ? Font.Bold : Font.Body;

    public static void DisablePaylineLog()
    {
        Instance?.paylineLog.DestroyChildren();
        Instance?.LogTotalCoin = 0;
    }

    public void AddButton(string caption, Action clicked) =>
        buttons.Add(new TextButton(caption, ButtonColour.Grey, clicked) { Size = new(116, 38) });

    public void UpdateDisplayState(string text) => m_textState.Text = text;

    public void UpdateDisplaySpinCount(string text) => m_textSpinCount.Text = text;

    /// <summary>Opens the window on a level's strips, or closes it. The game crawls while it is open.</summary>
    public void Open(int level)
    {
        if (modOption is { Active: true })
        {
            Time.Scale = baseSpeed;
            modOption.Active = false;
        }
        else if (!SharedManager.WaitForInit)
        {
            (baseSpeed, Time.Scale) = (Time.Scale, OpenTimeScale);
            (modOption ??= Add(new EditorWindow(this))).Show(level);
        }
    }

    /// <summary>Closes the window for a preview. During a turn it could take the place of a ceremony that the machine waits for.</summary>
    internal void Preview(Func<IEnumerator> show)
    {
        if (!SharedManager.IsUsingEscape())
            return;

        Open(SharedManager.PhaseLevel);
        Run(show());
    }

    protected override void Awake()
    {
        if (Instance == null)
            App.SetSingle(this);
        else
            Log.Error("GeEditor start twice!!!");
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            App.SetSingle<GEditor>(null);
    }

    private void Btn_NextWait()
    {
        if (modOption is not { Active: true })
            Time.Scale = Time.Scale == 0 ? 1 : 0;
    }

    private sealed class Switches
    {
        public bool IsReport { get; set; }

        public int CheckCount { get; set; } = 1000;
    }
}
