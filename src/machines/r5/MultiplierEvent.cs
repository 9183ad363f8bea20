namespace Tovrel.Machines.R5;

/// <summary>Announces a special trigger: two koi leap from the reels that made it. Its animation says when play may go on.</summary>
public sealed class MultiplierEvent : SceneObject
{
    private readonly Animator ani;
    private bool bWaiting;

    public MultiplierEvent()
    {
        ani = Add(new Animator("r5/multiplier_event"));
        ani.On("NextAction", () => bWaiting = false).On("AnimationEnded", () => Destroy());
    }

    /// <param name="playType">1 for reels 1 and 4, 2 for reels 2 and 5.</param>
    /// <param name="reTrigger">The machine is in the last phase already, and only wins more spins.</param>
    public IEnumerator Open(int playType, MACHINE_LEVEL gotoLevel, bool reTrigger)
    {
        bool last = gotoLevel == MACHINE_LEVEL.LEVEL_4;
        Log.Info($"Play State{playType + (last ? reTrigger ? 4 : 2 : 0)}");
        ani.Find<SceneObject>("phase").Active = !reTrigger;
        ani.Find<Picture>("number").Source = $"r5/phase/number{(int)gotoLevel}";
        ani.Find<SceneObject>("double").Active = gotoLevel >= MACHINE_LEVEL.LEVEL_3;
        ani.Find<SceneObject>("fivefold").Active = last;

        bWaiting = true;
        SoundManager.PlaySfx(SOUNDFX.FREESPIN_INTRO);
        ani.Play(reTrigger ? "Retrigger" : "Announce");
        ani.Play($"Leap{playType}", track: 1);
        yield return Wait.While(() => bWaiting);
    }
}
