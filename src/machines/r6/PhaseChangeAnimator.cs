using Tovrel.Rules.R6;

namespace Tovrel.Machines.R6;

/// <summary>The popup that announces the phase after a level. It is made for one showing.</summary>
public sealed class PhaseChangeAnimator(SPECIAL_LEVEL level)
    : Animator("r6/phase_change", ("number", BonusGameAnimation.PhaseSprite(level)))
{
    public IEnumerator ChangeAnimation()
    {
        yield return null;
        yield return Wait.Until(() => HasTag("Idle"));
        Destroy();
    }
}
