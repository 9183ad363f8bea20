namespace Tovrel.Engine;

/// <summary>Finds what lies under a point, in the order that things are drawn. Opacity does not matter.</summary>
internal struct HitTest(Vector2 point)
{
    private SceneObject? found;
    private (int Layer, int Lifts) foundRank = (int.MinValue, 0);

    public static SceneObject? Find(SceneObject root, Vector2 point)
    {
        var test = new HitTest(point);
        test.Visit(root, rank: (0, 0), masked: false);
        return test.found;
    }

    // Within one layer, a branch that was lifted out of another lies in front of it.
    private void Visit(SceneObject node, (int Layer, int Lifts) rank, bool masked)
    {
        if (!node.IsLive)
            return;

        if (node.Layer is { } own)
            (rank, masked) = ((own, rank.Lifts + 1), false);

        if (!masked && (node.BlocksPointer || node.Clip))
        {
            var local = node.ToLocal(point);
            var box = node is Widget widget ? widget.HitBox : node.Bounds;
            if (node.BlocksPointer && rank.CompareTo(foundRank) >= 0 && box.Contains(local.X, local.Y))
                (found, foundRank) = (node, rank);
            masked = node.Clip && !node.Bounds.Contains(local.X, local.Y);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], rank, masked);
    }
}
