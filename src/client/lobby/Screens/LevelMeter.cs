/*
 * Shows the level on a star beside a bar whose own label carries the experience text. Show is the
 * way in for data, and the level label doubles as the memory of the last level shown.
 */
namespace Tovrel.Lobby;

/// <summary>The player's level, and the experience gathered towards the next.</summary>
public sealed class LevelMeter : SceneObject
{
    private readonly Picture star;

    public LevelMeter()
    {
        Size = new(236, 48);
        iPercent = Add(new ProgressBar(172, 28) { Dock = At.Right });
        iPercent.Label.FontSize = 15;
        (iPercent.Label.Width, iPercent.Label.X) = (-38, 8);
        star = Add(new Picture("lobby/level") { Dock = At.Left });
        tLevel = star.Add(new Label("", Theme.Heading with { FontSize = 21 }) { Width = 62, Y = -1 });
    }

    public Label tLevel { get; }

    public Label tExp => iPercent.Label;

    public ProgressBar iPercent { get; }

    public void Show(LevelProgress progress)
    {
        string level = $"Lv.{progress.Level}";
        // This has to run before the label is overwritten below, or the two texts would never
        // differ.
        if (tLevel.Text != level && IsLive)
        {
            // Finishing a running punch first brings the star back to rest, so quick level-ups
            // don't build on a half-way scale.
            star.KillTweens(complete: true);
            star.PunchScale(new(0.35f), 0.6f, vibrato: 5);
        }

        tLevel.Text = level;
        tExp.Text = progress.Text;
        iPercent.Value = progress.Fill;
    }
}
