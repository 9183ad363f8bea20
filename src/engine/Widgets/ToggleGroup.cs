namespace Tovrel.Engine;

/// <summary>Toggles of which at most one is on. A click on that one leaves it on.</summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = [];

    /// <summary>In the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? Current => toggles.Find(toggle => toggle.IsOn);

    internal void Join(Toggle toggle) => toggles.Add(toggle);
}
