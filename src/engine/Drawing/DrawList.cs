namespace Tovrel.Engine;

internal enum DrawOperation
{
    Draw,
    BeginClip,
    EndClip,
}

/// <param name="Matrix">From the object's space to pixels.</param>
internal record struct DrawStep(DrawOperation Operation, SceneObject Node, SKMatrix Matrix, Shade Shade, ClipArea Clip)
{
    public bool IsHidden { get; set; }

    /// <summary>Which of the pieces that <see cref="Occlusion"/> found are this step's.</summary>
    public Range Pieces { get; set; }
}

/// <summary>Flattens a tree into the steps that draw it, from back to front: in the <see cref="DrawOrder"/>.</summary>
internal sealed class DrawList
{
    private const float Invisible = 0.5f / 255;

    private readonly List<(SceneObject Node, SKMatrix Matrix, Shade Shade, DrawOrder.Rank Rank)> lifted = [];
    private readonly List<DrawOrder.Rank> ranks = [];
    private readonly List<DrawStep> branch = [];

    public List<DrawStep> Steps { get; } = [];

    public void Fill(SceneObject top, SKMatrix matrix)
    {
        // A branch with a layer of its own is walked after the branch it was found in, then slotted in by its rank. Branches are
        // walked in the order of their lifts, so one is slotted in after all of the same rank.
        lifted.Add((top, matrix, Shade.Plain.Below(top), DrawOrder.Rank.Tree.Within(top)));
        for (int i = 0; i < lifted.Count; i++)
        {
            var (node, toPixels, shade, rank) = lifted[i];
            Walk(node, toPixels, shade, ClipArea.None, rank);
            SlotIn(rank);
        }

        lifted.Clear();
        ranks.Clear();
    }

    private void Walk(SceneObject node, in SKMatrix matrix, Shade shade, in ClipArea clip, in DrawOrder.Rank rank)
    {
        branch.Add(new(DrawOperation.Draw, node, matrix, shade, clip));
        var children = node.Children;
        if (children.Count == 0)
            return;

        var inside = node.Clip ? clip.Within(node.Bounds, matrix) : clip;
        if (node.Clip)
            branch.Add(new(DrawOperation.BeginClip, node, matrix, shade, clip));

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var below = shade.Below(child);
            if (!child.Active || below.Alpha < Invisible)
                continue;

            var local = child.LocalMatrix;
            if (local.ScaleX * local.ScaleY == local.SkewX * local.SkewY)
                continue;

            if (child.Layer == null)
                Walk(child, matrix.PreConcat(local), below, inside, rank);
            else
                lifted.Add((child, matrix.PreConcat(local), below, rank.Within(child)));
        }

        if (node.Clip)
            branch.Add(new(DrawOperation.EndClip, node, matrix, shade, clip));
    }

    private void SlotIn(DrawOrder.Rank rank)
    {
        int index = ranks.Count;
        while (index > 0 && ranks[index - 1].CompareTo(rank) > 0)
            index--;

        Steps.InsertRange(index, branch);
        for (int i = 0; i < branch.Count; i++)
            ranks.Insert(index + i, rank);
        branch.Clear();
    }
}
