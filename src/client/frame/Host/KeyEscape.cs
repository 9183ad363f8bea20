namespace Tovrel.Frame;

/// <summary>While it is live, and is the last of its kind to have become so, the back key runs its action.</summary>
public sealed class KeyEscape(Action call) : Component
{
    /// <summary>What the back key does now; null leaves it to the lobby.</summary>
    public static Action? Current => Owners.Count > 0 ? Owners[^1].Call : null;

    private static List<KeyEscape> Owners => App.State<List<KeyEscape>>();

    private Action Call => call;

    protected override void OnEnable() => Owners.Add(this);

    protected override void OnDisable() => Owners.Remove(this);
}
