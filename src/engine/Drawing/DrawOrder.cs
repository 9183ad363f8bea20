namespace Tovrel.Engine;

/// <summary>
/// The order in which objects are drawn, from back to front, and so the order in which they are hit and a window on top is found: by
/// layer; within one layer, a branch lifted into it lies in front of the one that it was lifted out of; then by the tree, where
/// parents are drawn before their children and earlier children before later ones.
/// </summary>
public sealed class DrawOrder : IComparer<SceneObject>
{
    public static readonly DrawOrder Instance = new();

    private DrawOrder()
    {
    }

    public int Compare(SceneObject? x, SceneObject? y)
    {
        var (pathX, pathY) = (Path(x!), Path(y!));
        int byRank = RankOf(pathX).CompareTo(RankOf(pathY));
        if (byRank != 0)
            return byRank;

        for (int i = 0; i < Math.Min(pathX.Count, pathY.Count); i++)
        {
            if (pathX[i] != pathY[i])
                return IndexOf(pathX[i]).CompareTo(IndexOf(pathY[i]));
        }

        return pathX.Count.CompareTo(pathY.Count);
    }

    private static List<SceneObject> Path(SceneObject node)
    {
        var path = new List<SceneObject>();
        for (SceneObject? step = node; step != null; step = step.Parent)
            path.Add(step);
        path.Reverse();
        return path;
    }

    private static Rank RankOf(List<SceneObject> path)
    {
        var rank = Rank.Tree;
        foreach (var node in path)
            rank = rank.Within(node);
        return rank;
    }

    private static int IndexOf(SceneObject node) => node.Parent is { } parent ? IndexIn(parent.Children, node) : 0;

    private static int IndexIn(IReadOnlyList<SceneObject> children, SceneObject node)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] == node)
                return i;
        }

        return -1;
    }

    /// <summary>Where a branch lies before the tree's order is asked: its layer, and how many lifts into a layer led to it.</summary>
    internal readonly record struct Rank(int Layer, int Lifts) : IComparable<Rank>
    {
        /// <summary>The tree itself, before any lift.</summary>
        public static Rank Tree => default;

        /// <summary>The rank of a node found in a branch of this rank.</summary>
        public Rank Within(SceneObject node) => node.Layer is { } own ? new(own, Lifts + 1) : this;

        public int CompareTo(Rank other) => Layer != other.Layer ? Layer.CompareTo(other.Layer) : Lifts.CompareTo(other.Lifts);
    }
}
