namespace Tovrel.Frame;

/// <summary>A machine's main camera. It steps back on windows narrower than 16:9, so that the cabinet stays whole.</summary>
public sealed class MachineCamera : Camera
{
    private const float CameraBaseRatio = 1.7777f;
    private const float CameraSizeGapMax = 0.7777f;
    private const float CameraMaxSize = 5.6f;

    /// <summary>How narrow the window is: 0 at 16:9 or wider, 1 when square.</summary>
    public float ratio { get; private set; }

    protected override void OnEnable() => FitToScreen();

    protected override void LateUpdate() => FitToScreen();

    private void FitToScreen()
    {
        ratio = Math.Max(0, (CameraBaseRatio - Screen.Size.X / Screen.Size.Y) / CameraSizeGapMax);

        // Beyond square the window narrows faster than the line through these two points widens the view.
        OrthographicSize = Math.Max(float.Lerp(NaturalSize, CameraMaxSize, ratio), ratio > 1 ? Screen.Size.Y / 228.6f : 0);
    }
}
