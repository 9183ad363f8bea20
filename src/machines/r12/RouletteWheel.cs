/*
 * Draws the prize wheel and turns it to a given wedge. ReMakeSpinTexture must write the labels
 * before a showing, since they are built empty; it also clears the last highlight. Do_Spin then
 * turns the disc, starting from where the previous spin left it. The disc's resting angle and
 * requiredAngleForZero are kept in step, so that each glide ends on the right wedge.
 */
using Tovrel.Rules.R12;

namespace Tovrel.Machines.R12;

/// <summary>The roulette's wheel with its prizes. It rests turned clockwise by the wedge that it last stopped on.</summary>
public sealed class RouletteWheel : SceneObject
{
    private const float Speed = 0.75f;
    private const float SecondsAWedge = 0.15f * Speed;
    /// <summary>
    /// Ease.OutSine sets off at π/2, about 1.57, times its average speed. Stretching the glide by
    /// 1.58 makes it begin at nearly the speed of the linear turn, so no jolt shows between them.
    /// </summary>
    private const float GlideSlowness = 1.58f;

    private static readonly SKColor[] Inks = [new(0xFFF02878), new(0xFF0CA8B0), new(0xFF7A3CE0), new(0xFF2458D8)];

    private readonly WheelTable table;
    private readonly Label[] tGiftValue;
    private readonly Picture jackpotLogo;
    /// <summary>
    /// What the disc lacks to a full turn from its resting wedge; 0 before the first spin, when it
    /// has not turned.
    /// </summary>
    private float requiredAngleForZero;

    public RouletteWheel(WheelTable table)
    {
        this.table = table;
        SKColor[] colours = [.. Enumerable.Range(0, table.Count).Select(ColourOf)];
        Wheel = Add(new PrizeWheel(colours, clockwise: false));
        (Wheel.Rim.Source, Wheel.Hub.Source) = ("r12/wheel_rim", "r12/wheel_hub");
        Wheel.Pegs.Armed = false;
        Wheel.Pegs.Contact += _ => SoundManager.PlaySfx(RouletteSound.BG2_WHEEL_TICK, SoundInterruptType.Interrupt);
        tGiftValue = [.. Wheel.Faces.Select(face => Along(face).Add(Theme.Heading.Label("", x: -194, width: 108, align: At.Left)))];
        jackpotLogo = Along(Wheel.Faces[R12Rules.JackpotWedge]).Add(new Picture("r12/wheel_jackpot") { X = -136 });

        // Its negative x runs from the hub to the rim.
        static SceneObject Along(SceneObject face) => face.Add(new SceneObject { Rotation = 90 });
    }

    public PrizeWheel Wheel { get; }

    private float OneStepAngle => 360f / table.Count;

    /// <summary>Writes each wedge's prize at a bet. A live jackpot wedge shows its name instead.</summary>
    public void ReMakeSpinTexture(long betCoins, bool jackpotIsLive)
    {
        foreach (var (wedge, label) in tGiftValue.Index())
            label.Text = table.Prize(wedge, betCoins, SharedManager.IsGoldBuff()).ToK();
        tGiftValue[R12Rules.JackpotWedge].Active = !jackpotIsLive;
        jackpotLogo.Active = jackpotIsLive;
        Wheel.Highlight(null);
    }

    /// <summary>Winds up, makes one turn at full speed, and glides through another onto the wedge.</summary>
    public IEnumerator Do_Spin(int wedge)
    {
        Wheel.Pegs.Armed = true;
        yield return Turn(-OneStepAngle / 4, 0.4f, Ease.InOutBack);
        yield return Turn(OneStepAngle / 4, SecondsAWedge * 0.75f, Ease.InSine);
        yield return Turn(360, SecondsAWedge * table.Count, Ease.Linear);

        // With 12 wedges a step is 30 degrees. Resting on wedge 3 (90 degrees, 270 lacking) and
        // bound for wedge 5, the glide is 270 + 360 + 150 = 780. With the full turn before it the
        // disc reaches 90 + 360 + 780 = 1230, which is three turns and 150 degrees, or wedge 5.
        float glide = requiredAngleForZero + 360 + OneStepAngle * wedge;
        requiredAngleForZero = 360 - OneStepAngle * wedge;
        yield return Turn(glide, glide / OneStepAngle * SecondsAWedge * GlideSlowness, Ease.OutSine);

        // Disarmed before the disc is set back to an angle under one turn and shaken, as neither
        // move is part of the spin that should tick.
        Wheel.Pegs.Armed = false;
        Wheel.Disc.Rotation = OneStepAngle * wedge;
        Wheel.Disc.PunchRotation(1, 1.75f, vibrato: 3);
        yield return Wait.Seconds(0.6f);
        Wheel.Highlight(wedge);
    }

    /// <summary>
    /// The inks repeat after four, so wedges 1 and 5 match. Wedge 0 would give index −1, so this
    /// relies on it being the jackpot wedge.
    /// </summary>
    private static SKColor ColourOf(int wedge) => wedge == R12Rules.JackpotWedge ? new(0xFFFFD020) : Inks[(wedge - 1) % Inks.Length];

    private Tween Turn(float degrees, float seconds, Ease ease) => Wheel.Disc.RotateTo(Wheel.Disc.Rotation + degrees, seconds).Eased(ease);
}
