/*
 * A box that is a button with an endless idle routine: enabling it starts the loop, which now and
 * then shows light and then rattles.
 */
namespace Tovrel.Machines.R2;

/// <summary>A box to pick. It rattles now and then, and light escapes from it.</summary>
public sealed class ClosedBox : Button
{
    private readonly Animator armature;

    public ClosedBox()
    {
        Size = new(240, 220);
        armature = Add(new Animator("r2/closed_box"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Run(DoAct_ArmatureBoxIdle());
    }

    private IEnumerator DoAct_ArmatureBoxIdle()
    {
        var chance = App.Current.Cosmetic;
        while (true)
        {
            armature.ClearTracks();
            yield return Wait.Seconds(0.5f + chance.NextSingle());
            // About one round in three gets the ray; the two random waits keep at least one
            // second, and under 3.5, before each rattle.
            if (chance.Next(3) == 0)
                armature.Play("Ray", track: 1);
            yield return Wait.Seconds(0.5f + 1.5f * chance.NextSingle());
            yield return armature.Play("IdleAction");
        }
    }
}
