namespace Tovrel.Engine;

/// <summary>
/// A node of the scene tree. A plain one groups its children; subclasses draw or behave. A subclass builds its children in its
/// constructor, which makes the class its own template. An object becomes live before its components and children do.
/// </summary>
public partial class SceneObject : Behaviour
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isRoot;

    public string Name { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>An inactive object is neither drawn nor stepped, and neither is anything below it.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    /// <summary>Place among the siblings: higher is in front, and of equals the one added later.</summary>
    public int Order
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            BringToFront();
        }
    }

    private bool ShouldBeLive => Active && !IsDestroyed && (isRoot || Parent is { IsLive: true });

    /// <summary>Adds a child, taking it from its former parent. Under a live parent it wakes before this returns.</summary>
    public T Add<T>(T child) where T : SceneObject
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        Insert(child);
        child.RefreshLive();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.SetLive(IsLive);
        return component;
    }

    public T? GetComponent<T>() where T : Component => components.OfType<T>().FirstOrDefault();

    public T GetOrAttach<T>() where T : Component, new() => GetComponent<T>() ?? Attach(new T());

    /// <summary>Everything below this object, active or not, parents first.</summary>
    public IEnumerable<SceneObject> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>The first object of that name below this one.</summary>
    public T Find<T>(string name) where T : SceneObject =>
        Descendants().OfType<T>().FirstOrDefault(found => found.Name == name)
        ?? throw new KeyNotFoundException($"{this} holds no {typeof(T).Name} named \"{name}\".");

    /// <summary>Moves in front of the siblings of the same <see cref="Order"/>.</summary>
    public void BringToFront()
    {
        Parent?.children.Remove(this);
        Parent?.Insert(this);
    }

    /// <summary>Takes this object and all below it out of the scene for good, at once; their sequences and tweens end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        MarkDestroyed();
        foreach (var component in components)
            component.MarkDestroyed();
        DestroyChildren();
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} \"{Name}\"" : GetType().Name;

    internal static SceneObject CreateRoot() => new() { Name = "Root", Size = new(1280, 720), isRoot = true, Active = true };

    internal void CollectLive(List<Behaviour> into)
    {
        if (!IsLive)
            return;

        into.Add(this);
        foreach (var component in components)
            into.Add(component);
        foreach (var child in children)
            child.CollectLive(into);
    }

    private void Insert(SceneObject child)
    {
        int index = children.Count;
        while (index > 0 && children[index - 1].Order > child.Order)
            index--;
        children.Insert(index, child);
    }

    private void RefreshLive()
    {
        if (ShouldBeLive == IsLive)
            return;

        // Each callback may switch objects on or off, so every one is asked afresh.
        SetLive(ShouldBeLive);
        for (int i = 0; i < components.Count; i++)
            components[i].SetLive(IsLive);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshLive();
            if (i >= children.Count || children[i] != child)
                i = -1;
        }
    }
}
