namespace Tovrel.Engine;

/// <summary>Finds what lies under a point, in the <see cref="DrawOrder"/>. Opacity does not matter.</summary>
internal struct HitTest(Vector2 point)
{
    private SceneObject? found;
    private DrawOrder.Rank foundRank;

    public static SceneObject? Find(SceneObject root, Vector2 point)
    {
        var test = new HitTest(point);
        test.Visit(root, DrawOrder.Rank.Tree, masked: false);
        return test.found;
    }

    // Of two in the same rank, the one visited later lies in front.
    private void Visit(SceneObject node, DrawOrder.Rank rank, bool masked)
    {
        if (!node.IsLive)
            return;

        rank = rank.Within(node);
        masked &= node.Layer == null;

        if (!masked && (node.BlocksPointer || node.Clip))
        {
            var local = node.ToLocal(point);
            var box = node is Widget widget ? widget.HitBox : node.Bounds;
            if (node.BlocksPointer && (found == null || rank.CompareTo(foundRank) >= 0) && box.Contains(local.X, local.Y))
                (found, foundRank) = (node, rank);
            masked = node.Clip && !node.Bounds.Contains(local.X, local.Y);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], rank, masked);
    }
}
