namespace Tovrel.Engine;

/// <summary>Finds what lies under a point, in the order that things are drawn. Opacity does not matter.</summary>
internal struct HitTest(Vector2 point)
{
    private SceneObject? found;
    private int foundLayer = int.MinValue;

    public static SceneObject? Find(SceneObject root, Vector2 point)
    {
        var test = new HitTest(point);
        test.Visit(root, layer: 0, masked: false);
        return test.found;
    }

    private void Visit(SceneObject node, int layer, bool masked)
    {
        if (!node.IsLive)
            return;

        if (node.Layer is { } own)
            (layer, masked) = (own, false);

        if (!masked && (node.BlocksPointer || node.Clip))
        {
            var local = node.ToLocal(point);
            var box = node is Widget widget ? widget.HitBox : node.Bounds;
            if (node.BlocksPointer && layer >= foundLayer && box.Contains(local.X, local.Y))
                (found, foundLayer) = (node, layer);
            masked = node.Clip && !node.Bounds.Contains(local.X, local.Y);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], layer, masked);
    }
}
