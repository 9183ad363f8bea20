namespace Tovrel.Frame;

/// <summary>Attached to a window, popup or overlay: while it is live the bottom bar ignores the keyboard.</summary>
public sealed class BarKeyBlock : Component
{
    internal static bool Any => Live.Count > 0;

    private static HashSet<BarKeyBlock> Live => App.State<HashSet<BarKeyBlock>>();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
