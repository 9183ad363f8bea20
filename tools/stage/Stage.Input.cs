namespace Tovrel.Staging;

// The player's hands. Everything goes through the input queue and real hit-testing. A widget is given as itself, by its name, or by
// its caption or that caption's translation key.
public partial class Stage
{
    private static readonly float[] Probes = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    public bool CanClick(SceneObject target) => Reach(target) != null;

    public bool CanClick(string nameOrCaption) => Called(nameOrCaption).Any(CanClick);

    /// <summary>Fails if the target is hidden, covered or disabled.</summary>
    public void Click(SceneObject target) => Click(PointOn(target));

    public void Click(string nameOrCaption) => Click(Reachable(nameOrCaption));

    /// <summary>Clicks whatever lies at a point of the root's space.</summary>
    public void Click(Vector2 point) => Hold(point, 0);

    /// <summary>Waits until it can be clicked, then clicks.</summary>
    public void ClickWhenReady(string nameOrCaption, float timeoutSeconds = 30)
    {
        RunUntil(() => CanClick(nameOrCaption), timeoutSeconds, $"\"{nameOrCaption}\" to be clickable");
        Click(nameOrCaption);
    }

    public void ClickWhenReady(SceneObject target, float timeoutSeconds = 30)
    {
        RunUntil(() => CanClick(target), timeoutSeconds, $"{target} to be clickable");
        Click(target);
    }

    public void Hold(SceneObject target, float seconds) => Hold(PointOn(target), seconds);

    public void Hold(string nameOrCaption, float seconds) => Hold(Reachable(nameOrCaption), seconds);

    /// <summary>Presses, waits and lets go; then the pointer leaves, so that no hover shows in a shot.</summary>
    public void Hold(Vector2 point, float seconds)
    {
        Queue.PointerDown(point);
        Run(seconds);
        LetGo(point);
    }

    public void Hover(SceneObject target)
    {
        Queue.PointerMove(PointOn(target));
        Step();
    }

    /// <summary>Drags from the target's centre at an even speed, and lets go while still moving.</summary>
    public void Drag(SceneObject target, Vector2 by, float seconds = 0.25f)
    {
        var from = CentreOf(target);
        int frames = Math.Max(1, (int)(seconds / FrameSeconds));
        Queue.PointerDown(from);
        for (int i = 1; i <= frames; i++)
        {
            Queue.PointerMove(from + by * i / frames);
            Step();
        }

        LetGo(from + by);
    }

    /// <summary>Positive notches scroll on, towards the end.</summary>
    public void Wheel(SceneObject target, float notches)
    {
        Queue.Wheel(CentreOf(target), notches);
        Queue.PointerLeave();
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Queue.KeyDown(key, modifiers);
        Queue.KeyUp(key);
        Step();
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        if (!Platform.WantsText)
            throw Failure($"No field has the keyboard to take \"{text}\".");

        foreach (var character in text.EnumerateRunes())
            Queue.Text(character.ToString());
        Step();
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public void Type(SceneObject field, string text)
    {
        Click(field);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        Type(text);
    }

    public void Type(string fieldName, string text) => Type(Reachable(fieldName), text);

    private static Vector2 CentreOf(SceneObject target) => target.ToWorld(new(target.Bounds.MidX, target.Bounds.MidY));

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject? node)
    {
        for (; node != null; node = node.Parent)
            yield return node;
    }

    private void LetGo(Vector2 point)
    {
        Queue.PointerUp(point);
        Queue.PointerLeave();
        Step();
    }

    /// <summary>The live objects of that name, then the labels that read so; of each, the later in the tree first.</summary>
    private IEnumerable<SceneObject> Called(string text)
    {
        var live = Live();
        live.Reverse();
        return live.Where(node => node.Name == text).Concat(live.OfType<Label>().Where(label => Reads(label, text)));
    }

    /// <summary>What a click on that name or caption would go to.</summary>
    public SceneObject Reachable(string text) =>
        Called(text).FirstOrDefault(CanClick) ?? Called(text).FirstOrDefault() ?? throw Failure($"Nothing shown is called \"{text}\".");

    private Vector2 PointOn(SceneObject target)
    {
        string reason = !target.IsLive ? "it is hidden"
            : SelfAndAncestors(target).Any(node => !node.Interactable) ? "it is disabled"
            : $"the pointer meets {Input.ObjectAt(CentreOf(target))?.ToString() ?? "nothing"} there";
        return Reach(target) ?? throw Failure($"Cannot click {target}: {reason}.");
    }

    /// <summary>A point on screen where the pointer meets the target, the widget it is part of, or a widget in it.</summary>
    private Vector2? Reach(SceneObject target)
    {
        App.MakeCurrent();
        if (!target.IsLive)
            return null;

        var owner = SelfAndAncestors(target).FirstOrDefault(node => node.BlocksPointer);
        var box = target.WorldMatrix.MapRect(target is Widget widget ? widget.HitBox : target.Bounds);
        if (!box.IntersectsWithInclusive(Root.Bounds))
            return null;

        box.Intersect(Root.Bounds);
        foreach (var point in Probes.SelectMany(_ => Probes, (y, x) => new Vector2(box.Left + box.Width * x, box.Top + box.Height * y)))
        {
            if (Input.ObjectAt(point) is not Widget { IsUsable: true } hit)
                continue;

            bool inside = target is not Widget && SelfAndAncestors(hit).Contains(target);
            if (hit == target || inside || (hit == owner && hit is not ScrollView))
                return point;
        }

        return null;
    }
}
