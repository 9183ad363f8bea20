namespace Tovrel.Engine;

/// <summary>The running application's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>Speed of game time: 2 in fast mode, 0 when frozen.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>When above 0, every frame lasts exactly one such part of a second, however long it took.</summary>
    public static int CaptureRate
    {
        get => Clock.CaptureRate;
        set => Clock.CaptureRate = value;
    }

    public static long Frame => Clock.Frame;

    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since the start.</summary>
    public static double Scaled => Clock.Scaled;

    /// <summary>Real time since the start.</summary>
    public static double Real => Clock.Real;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1, for smooth drawing.</summary>
    public static float FixedLag => Clock.FixedLag;

    public static DateTime UtcNow => App.Current.Options.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => App.Current.Options.Clock.GetLocalNow().DateTime;

    private static FrameClock Clock => App.Current.Clock;
}
