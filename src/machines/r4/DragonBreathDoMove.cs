using Tovrel.Rules.R4;

namespace Tovrel.Machines.R4;

/// <summary>A dragon rears up and spits fire at the bonus-spin counter, which shows the new count as the fire lands.</summary>
public sealed class DragonBreathDoMove : Animator
{
    private const string Animation = "r4/dragon";

    /// <summary>How far in front of the reels the counter hangs, in units of 100.</summary>
    private const float CounterDepth = 40;

    private readonly R4SlotMachine machine;

    public DragonBreathDoMove(R4SlotMachine machine) : base(Animation, ("spins", $"+{R4Rules.SpinsPerDragon}"))
    {
        (this.machine, Order) = (machine, 2);
        On("Roar", () => SoundManager.PlaySfx(R4Sound.DRAGON_BREATH, SoundInterruptType.DontInterrupt));
        On("NextEvent", () => Run(DoAct_Move()));
    }

    /// <summary>How long a dragon takes, its breath's flight included.</summary>
    public static float DelayTime => AnimationSet.Load(Animation).States["Breathe"].Length;

    private IEnumerator DoAct_Move()
    {
        var ball = Find<SceneObject>("ball");
        var trail = Find<Particles>("trail");
        var start = ball.Position;
        var endPoint = ToLocal(machine.PhaseMeter.WorldPosition);
        float distance = new Vector3((endPoint - start) / 100, CounterDepth).Length();
        float seconds = (distance - 35.5f) / 2.8f * 0.4f;

        trail.Emitting = true;
        yield return this.TweenValue(0, 1, seconds, way => trail.Source = ball.Position = Vector2.Lerp(start, endPoint, way));

        (trail.Emitting, ball.Active) = (false, false);
        Find<SceneObject>("landing").Position = endPoint;
        Play("Burst", track: 1);
        SoundManager.PlaySfx(R4Sound.SPINS_GAINED, SoundInterruptType.Interrupt);
        machine.TextBonusSpinCount();
    }
}
