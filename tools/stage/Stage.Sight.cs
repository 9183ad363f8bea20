namespace Tovrel.Staging;

// The player's eyes. Nothing is drawn until a picture is asked for.
public partial class Stage
{
    /// <summary>
    /// Every text on screen without its markup, in the tree's order: not hidden, faded out, masked or off screen. It may lie behind
    /// a window.
    /// </summary>
    public IReadOnlyList<string> VisibleTexts => [.. All<Label>().Where(label => label.Text.Length > 0 && IsVisible(label)).Select(Plain)];

    /// <summary>Whether a visible text holds this text or, if it is a translation key, reads as its translation.</summary>
    public bool Sees(string text) => All<Label>().Any(label => (Plain(label).Contains(text) || Reads(label, text)) && IsVisible(label));

    /// <summary>The live objects of a kind, in the tree's order.</summary>
    public IEnumerable<T> All<T>() => Live().OfType<T>();

    /// <summary>The first live object of a kind and, if given, a name; failing that, the first hidden one.</summary>
    public T Find<T>(string? name = null) where T : SceneObject =>
        All<T>().Concat(Root.Descendants().OfType<T>()).FirstOrDefault(found => name == null || found.Name == name)
        ?? throw Failure($"There is no {typeof(T).Name}{(name == null ? "" : $" named \"{name}\"")}.");

    public bool IsVisible(SceneObject target)
    {
        var box = target.WorldMatrix.MapRect(SKRect.Inflate(target.Bounds, 1, 1));
        float alpha = 1;
        bool maskable = true;
        foreach (var node in SelfAndAncestors(target))
        {
            alpha *= node.Alpha;
            if (node == Root || (node.Clip && maskable))
                box.Intersect(node.WorldMatrix.MapRect(node.Bounds));
            maskable &= node.Layer == null;
        }

        return target.IsLive && alpha > 0.01f && box.Width > 0 && box.Height > 0;
    }

    /// <summary>Gives the window another size in pixels.</summary>
    public void Resize(int width, int height) => Do(() => Screen.Resize(width, height));

    /// <summary>Draws the screen. The caller disposes the image.</summary>
    public SKImage Capture()
    {
        App.MakeCurrent();
        var image = Renderer.Capture();
        Log.ThrowOnNewErrors();
        return image;
    }

    /// <summary>Writes the screen as a PNG.</summary>
    public void Shot(string path)
    {
        using var image = Capture();
        Png.Save(image, path);
    }

    private static string Plain(Label label) => label.Markup && label.Text.Contains('<') ? Markup.Strip(label.Text) : label.Text;

    private static bool Reads(Label label, string text) =>
        Plain(label) == text || (Translations.Has(text) && label.Text == Translations.Get(text));

    private List<SceneObject> Live()
    {
        App.MakeCurrent();
        var live = new List<SceneObject>();
        Collect(Root);
        return live;

        void Collect(SceneObject node)
        {
            live.Add(node);
            foreach (var child in node.Children.Where(child => child.IsLive))
                Collect(child);
        }
    }
}
