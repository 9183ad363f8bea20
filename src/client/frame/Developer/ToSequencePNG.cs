/*
 * Btn_CaptureScreen starts Record, a coroutine that spreads the work over many frames. It fixes
 * the capture rate, restarts the subjects and the clip, then saves one picture a frame. Save
 * captures this object twice through Over and merges the pairs of pixels with Unblend.
 */
namespace Tovrel.Frame;

/// <summary>
/// Records its children as numbered PNG files with transparency. Each frame is drawn over black and over white, and the difference gives
/// its opacity, so that added light is kept too.
/// </summary>
public sealed class ToSequencePNG : SceneObject
{
    /// <summary>The size of the pictures, centred on this object.</summary>
    public SKSizeI rect { get; init; } = new(512, 512);

    /// <summary>Empty for the application's data folder.</summary>
    public string BaseFolder { get; init; } = "";

    public string SubFolder { get; init; } = "symbols";

    public string FileStem { get; init; } = "screenShot";

    public int frameRate { get; init; } = 25;

    public float duration { get; init; } = 2;

    public Animator? aniObject { get; init; }

    public string? clipName { get; init; }

    public SceneObject? etcObject { get; init; }

    /// <summary>
    /// Goes back to false when a recording starts and turns true only after its last picture is
    /// saved.
    /// </summary>
    public bool done { get; private set; }

    public string GetSaveFolder() =>
        Directory.CreateDirectory(Path.Combine(BaseFolder == "" ? App.Current.Options.DataFolder : BaseFolder, SubFolder)).FullName;

    public void Btn_CaptureScreen()
    {
        if (FileStem == "")
            Log.Error("저장 파일명을 입력해주세요.");
        else
            Run(Record());
    }

    protected override void Start()
    {
        foreach (var (index, clip) in aniObject?.Set.States.Keys.Index() ?? [])
            Log.Info($"AniClip {index}: {clip}");
    }

    /// <summary>
    /// Opacity comes from the red channel alone: 100 over black and 155 over white give 100 - 155 +
    /// 255 = 200, and Pure then restores red as 100 * 255 / 200 = 127. Added light of 100 reads 255
    /// over white, so alpha is 100 and red 255. Alpha 0 returns early, as Pure divides by it.
    /// </summary>
    private static SKColor Unblend(SKColor overBlack, SKColor overWhite)
    {
        int alpha = Math.Clamp(overBlack.Red - overWhite.Red + 255, 0, 255);
        return alpha == 0 ? SKColors.Empty : new(Pure(overBlack.Red), Pure(overBlack.Green), Pure(overBlack.Blue), (byte)alpha);

        byte Pure(byte channel) => (byte)Math.Min(255, channel * 255 / alpha);
    }

    private IEnumerator Record()
    {
        done = false;
        Time.CaptureRate = frameRate;
        ShowSubjects(false);
        yield return Wait.Seconds(0.5f);
        ShowSubjects(true);
        if (clipName != null)
            aniObject?.Play(clipName);

        // A fraction of a frame is dropped; 2 seconds at 25 give 50 files, numbered 00000 to
        // 00049.
        int frames = (int)(duration * frameRate);
        for (int videoframe = 0; videoframe < frames; videoframe++)
        {
            yield return Wait.EndOfFrame;
            Save(Path.Combine(GetSaveFolder(), $"{FileStem}_{videoframe:D5}.png"));
            yield return null;
        }

        Time.CaptureRate = 0;
        Log.Info($"Complete! {frames} videoframes rendered (0 indexed)");
        done = true;
    }

    private void ShowSubjects(bool shown)
    {
        aniObject?.Active = shown;
        etcObject?.Active = shown;
    }

    private void Save(string path)
    {
        using var result = new SKBitmap(rect.Width, rect.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        // Both captures run without a yield between them, so they show the same moment. Unblend
        // has divided the opacity out, hence the Unpremul bitmap.
        result.Pixels = [.. Over(SKColors.Black).Zip(Over(SKColors.White), Unblend)];
        using var image = SKImage.FromBitmap(result);
        Png.Save(image, path);
    }

    private SKColor[] Over(SKColor background)
    {
        var area = SKRect.Create(-rect.Width / 2f, -rect.Height / 2f, rect.Width, rect.Height);
        using var image = Renderer.Capture(this, area, rect, background);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
