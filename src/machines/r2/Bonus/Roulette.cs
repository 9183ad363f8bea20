/*
 * Runs the wheel game as one coroutine, Open, in a window that closes itself. A press of the
 * button, by the player or by the timer, ends the first wait; then a row is drawn, and the wheel
 * turns to the wedge of that row. The result is thus known before the wheel moves, and the
 * animation only leads to it. The caller reads GetWinCoins and RequiredAngleForZero after Open has
 * ended, and hands the angle to the next wheel.
 */
namespace Tovrel.Machines.R2;

/// <summary>The wheel after five wilds, which multiplies the spin's line total. It turns once for each opening.</summary>
public sealed class Roulette : BonusWindow
{
    private const float CountDown = 2.5f;
    private const float WindUp = 9;

    /// <summary>The time for one slot at full speed.</summary>
    private const float StepSeconds = 0.375f;

    private readonly long clientWinCoin;
    private readonly Dimmer blur;
    private readonly Animator animator;
    private readonly RouletteFace face;
    private readonly SceneObject side;
    private readonly Button btnSpin;
    private long winCoin;

    /// <param name="requiredAngleForZero">Where the last wheel was left.</param>
    public Roulette(SlotMachine machine, long clientWinCoin, float requiredAngleForZero) : base(machine)
    {
        (this.clientWinCoin, RequiredAngleForZero) = (clientWinCoin, requiredAngleForZero);
        blur = Add(new Dimmer(0.7f) { Alpha = 0 });
        animator = Add(new Animator("r2/roulette"));
        face = animator.Find<SceneObject>("wheel").Add(new RouletteFace(Table, clientWinCoin));
        Disc.Rotation = -requiredAngleForZero;

        side = animator.Find<SceneObject>("side");
        side.Add(Theme.Heading.Label("R2/LineWin", y: -78, width: 200));
        side.Add((Theme.Number with { FontSize = 44 }).Label($"{clientWinCoin:n0}", y: -26, width: 200));
        btnSpin = side.Add(new TextButton("R2/SpinWheel", ButtonColour.Green, Btn_Spin) { Name = "Wheel", Size = new(200, 76), Y = 62 });
    }

    /// <summary>The turn that brings the wheel back to its first slot.</summary>
    public float RequiredAngleForZero { get; private set; }

    /// <summary>
    /// The rules must have a wheel: the constructor already passes this table to RouletteFace,
    /// which reads its count.
    /// </summary>
    private WheelTable Table => Machine.Definition.Rules.Wheel!;

    private float OneStepAngle => 360f / Table.Count;

    private SceneObject Disc => face.Wheel.Disc;

    /// <summary>The prize, with its buff; 0 for a wheel that was abandoned.</summary>
    public long GetWinCoins() => winCoin;

    /// <summary>The whole game. The window is gone when it ends.</summary>
    public IEnumerator Open()
    {
        SoundManager.SetBGM_Volume(0.2f, SoundManager.Ducked);
        SoundManager.PlaySfx(R2Sound.BG2_INTRO);
        animator.Play("Roulette_First");
        blur.FadeTo(1, 1).OnComplete(() => SoundManager.Play(R2Sound.BGM_ROULETTE, crossTime: 0.5f));
        var countDown = After(CountDown, btnSpin.Press);
        yield return Wait.While(() => btnSpin.Interactable);
        // Stopped because a failed draw enables the button again, and a timer left running could
        // then press it in the player's place.
        countDown.Stop();
        yield return SendProtocolRoulette();

        SoundManager.PlaySfx(R2Sound.BG2_EXIT);
        yield return Wait.Seconds(0.5f);
        blur.FadeTo(0, 0.6f);
        animator.Play("Roulette_Close");
        ResumeMachineMusic();
        yield return Wait.Seconds(0.6f);
        Destroy();
    }

    private void Btn_Spin()
    {
        btnSpin.Interactable = false;
        SoundManager.PlaySfx(R2Sound.BG2_SPIN);
    }

    private IEnumerator SendProtocolRoulette()
    {
        while (!IsAbandoned)
        {
            var draw = RowDraw.Ask("W", "kind_lv", Table.Wedges, Machine.Luck);
            yield return draw;
            if (draw.Row is { } slot)
            {
                // An amount in the reply takes precedence over one worked out from the table. It
                // is stored before the turn because ShowPrize prints it.
                winCoin = draw.WinCoin ?? Table.Prize(slot, clientWinCoin, buffed: false);
                yield return Do_Spin(slot);
                yield break;
            }

            // Btn_Spin disables the button, so the condition below turns true at the next press,
            // and the loop then draws again.
            btnSpin.Interactable = true;
            yield return OfferRetry(() => !btnSpin.Interactable);
        }

        btnSpin.Interactable = false;
    }

    private IEnumerator Do_Spin(int slot)
    {
        face.Wheel.Pegs.Contact += _ => SoundManager.PlaySfx(R2Sound.BG2_WHEEL_TICK);
        yield return Turn(-WindUp, 0.4f, Ease.InOutBack);
        yield return Turn(WindUp, StepSeconds * 0.75f, Ease.InSine);
        yield return Turn(360, StepSeconds * Table.Count, Ease.Linear);

        // The disc began at minus RequiredAngleForZero and has made one full turn by now, so
        // adding that angle here cancels the start and leaves only the slot's own angle. With
        // twelve wedges, slot 3 and a start of 270, the turn is 270 + 90 + 360 = 720, and the disc
        // rests at 90.
        float angle = RequiredAngleForZero + OneStepAngle * slot + 360;
        // The next wheel starts at minus this value. In the same example that is -270, the same
        // position as 90.
        RequiredAngleForZero = 360 - OneStepAngle * slot;
        // A sine ease-out starts at about 1.57 times its mean speed, so stretching the time by
        // 1.58 makes it take over at nearly the speed of the linear turn, without a visible jerk.
        yield return Turn(angle, angle / OneStepAngle * StepSeconds * 1.58f, Ease.OutSine);

        Disc.PunchRotation(1, 1.75f, vibrato: 3);
        face.Wheel.Highlight(slot);
        animator.Play("Won", track: 1);
        ShowPrize(slot);
        yield return Wait.Seconds(0.6f);
        SoundManager.PlaySfx(R2Sound.BG2_EARN_BIG);
        face.DoAct_Bonus(slot);
    }

    /// <summary>Finishes the side panel's sum where the button was.</summary>
    private void ShowPrize(int slot)
    {
        btnSpin.Active = false;
        string buff = SharedManager.IsGoldBuff() ? $" x {GoldBuff.Rate:F1}" : "";
        side.Add(Theme.Heading.Label($"x {Table.Wedges[slot].GetMultiplier()}{buff} =", y: 24, width: 200));
        side.Add((Theme.Title with { FontSize = 58 }).Label($"{winCoin:n0}", y: 78, width: 216)).PunchScale(new(0.3f), 0.6f);
    }

    private Tween Turn(float degrees, float seconds, Ease ease) => Disc.RotateTo(Disc.Rotation + degrees, seconds).Eased(ease);
}
