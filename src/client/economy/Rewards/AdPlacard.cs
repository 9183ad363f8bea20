/*
 * Runs a five-second countdown in a window and calls watched when it reaches the end. Service.Show
 * adds the window, starts Play on it and waits until it is destroyed, so a caller learns the
 * outcome only from whether watched ran.
 */
namespace Tovrel.Economy;

/// <summary>A timed placard in the place of an ad. Closing it early forfeits the reward.</summary>
public sealed class AdPlacard : EconomyWindow
{
    private const float Seconds = 5;

    private readonly ProgressBar progress;

    private AdPlacard() : base("AD/Title", 760, 520)
    {
        Body.Add(new Picture("shared/placard") { Dock = At.Top });
        Body.Add((Theme.Body with { FontSize = 20 }).Paragraph("AD/StandIn", new(680, 64), 0, 132));
        progress = Body.Add(new ProgressBar(680, 34) { Dock = At.Bottom });
    }

    private IEnumerator Play(Action watched)
    {
        for (double end = Time.Real + Seconds; Time.Real < end;)
        {
            // With 1.5 s left the bar stands at 1 - 1.5 / 5 = 0.7 and the label, rounded up, says
            // 2.
            progress.Value = 1 - (float)(end - Time.Real) / Seconds;
            progress.Label.Text = Words.Of("AD/RewardIn{0}", (int)Math.Ceiling(end - Time.Real));
            yield return null;
        }

        // Runs before Close, so the callback is done when Show sees the window gone.
        watched();
        Close();
    }

    internal sealed class Service : IRewardedAds
    {
        public IEnumerator Show(string unitId, Action watched)
        {
            var placard = Shell.windowLayer.Add(new AdPlacard { Active = true });
            placard.Run(placard.Play(watched));
            yield return Wait.Until(() => placard.IsDestroyed);
        }
    }
}
