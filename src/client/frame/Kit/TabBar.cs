namespace Tovrel.Frame;

/// <summary>A row of tabs, of which the first starts on.</summary>
public sealed class TabBar : RowLayout
{
    private readonly List<Tab> tabs = [];

    public TabBar(float tabWidth, params string[] captions)
    {
        Spacing = 6;
        var group = new ToggleGroup();
        foreach (var (index, caption) in captions.Index())
        {
            var tab = Add(new Tab(caption) { Group = group, Width = tabWidth, IsOn = index == 0 });
            tab.Clicked += () => Picked?.Invoke(index);
            tabs.Add(tab);
        }

        Arrange();
    }

    /// <summary>The player clicked the tab of this index, which may be the one that was on already.</summary>
    public event Action<int>? Picked;

    public IReadOnlyList<Tab> Tabs => tabs;

    /// <summary>Setting it does not raise <see cref="Picked"/>.</summary>
    public int Current
    {
        get => tabs.FindIndex(tab => tab.IsOn);
        set => tabs[value].IsOn = true;
    }
}
