namespace Tovrel.Dev.Bench;

/// <summary>
/// The busy frame in a window of its own, the measure of the other frames. The machine is shared and its load comes and goes, so it
/// is measured beside each benchmark that is set against it, before and after, and the two are averaged.
/// </summary>
internal static class BusyFrame
{
    public static FrameCosts Measure()
    {
        using var bench = new WindowBench();
        Engine.App.Current.Root.Add(new BusyScene());
        return bench.Measure();
    }
}
