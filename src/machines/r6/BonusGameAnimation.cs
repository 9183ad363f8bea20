using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

/// <summary>The special game's title: it arrives with a stampede, and then stays over the cylinder with the phase number.</summary>
public sealed class BonusGameAnimation : Animator
{
    private const int PhaseTrack = 1;

    private readonly Picture phaseNumber;

    public BonusGameAnimation() : base("r6/special_title")
    {
        Layer = Layers.MachinePopups - 1;
        phaseNumber = Find<Picture>("phaseNumber");
    }

    private enum Sounds
    {
        FIND_INTRO,
    }

    /// <summary>The number of the phase that follows a level.</summary>
    public static string PhaseSprite(SPECIAL_LEVEL level) => $"r6/phase_{(int)level + 1}";

    public void ShowPhaseDisplay(SPECIAL_LEVEL level)
    {
        After(0.5f, () => phaseNumber.Source = PhaseSprite(level));
        if (level != SPECIAL_LEVEL.BASE)
            Play("PhaseIn", PhaseTrack);
    }

    /// <param name="toLevelView">Brings in the view of the special levels, three seconds in, as the stampede clears.</param>
    public IEnumerator Open(Action toLevelView)
    {
        SoundManager.SetBGM_Volume(0.5f, Math.Min(0.4f, SoundManager.BGM_Volume));
        SoundManager.PlaySfx(Sounds.FIND_INTRO);
        Play("Bonus");
        yield return Wait.Seconds(3);
        toLevelView();
        SoundManager.RestoreMusic(3.5f);
        yield return Wait.Seconds(3.5f);
    }

    public IEnumerator Close()
    {
        Play("Bonus_Hide");
        yield return Wait.Seconds(3.5f);
        Active = false;
    }
}
