namespace Tovrel.Machines.R4;

/// <summary>Bursts of confetti over the two towers, one at a time over each. Only the developer panel sets them off.</summary>
public sealed class PaperFireworks : SceneObject
{
    private const float FadeOutSeconds = 6;

    private readonly Particles[] paperFireworkParticle;
    private bool firing;

    public PaperFireworks() => paperFireworkParticle =
    [
        .. ((float[])[-477, 477]).Select(x => Add(new Particles("kit/confetti")
        {
            Active = false,
            Position = new(x, -240),
            Life = (1.6f, 2.4f),
            Speed = (150, 600),
            Drag = 2,
            Gravity = new(0, 380),
            Spin = (-360, 360),
            StartSize = (14, 24),
            Colours = [Theme.Red, Theme.Gold, Theme.Sky, Theme.Green],
        })),
    ];

    /// <summary>Switched off, it lets the paper in the air fall before it hides.</summary>
    public void SetPaperFireworks(bool value)
    {
        firing = value;
        foreach (var paper in paperFireworkParticle)
        {
            if (value)
                paper.Active = true;
            else
                After(FadeOutSeconds, () => paper.Active = false);
        }
    }

    public IEnumerator Play(float seconds)
    {
        SetPaperFireworks(true);
        yield return Wait.Seconds(seconds);
        SetPaperFireworks(false);
        yield return Wait.While(() => paperFireworkParticle.Any(paper => paper.Active));
        Destroy();
    }

    protected override void Update()
    {
        foreach (var paper in paperFireworkParticle.Where(paper => firing && paper.Count == 0))
            paper.Burst(60);
    }
}
