namespace Tovrel.Machines.R6;

/// <summary>A reel set with its share of the drum: posts, plinth, crown and number.</summary>
public sealed class CylinderFace : Facet
{
    /// <summary>From one edge of the drum to the next.</summary>
    public const float Pitch = 1010;

    private readonly bool isMaster;
    private readonly SceneObject woodwork;
    private readonly Picture number;

    public CylinderFace(ReelSetBoard set)
    {
        isMaster = set.IsMaster;
        woodwork = Add(new SceneObject { Position = set.Position });
        woodwork.Add(new Picture("r6/drum/crown") { Y = -330 });
        woodwork.Add(new Picture("r6/drum/plinth") { Y = 322 });
        woodwork.Add(new Picture("r6/drum/post") { X = -Pitch / 2 + 6 });
        woodwork.Add(new Picture("r6/drum/post") { X = Pitch / 2 - 6 });
        Add(set);
        number = Add(new Picture($"r6/drum/number_{set.displayNumber + 1}") { Y = set.Y - 268 });
    }

    /// <summary>At 0 only the master set is left, bare.</summary>
    public void Reveal(float alpha)
    {
        if (isMaster)
            woodwork.Alpha = number.Alpha = alpha;
        else
            Alpha = alpha;
    }
}
