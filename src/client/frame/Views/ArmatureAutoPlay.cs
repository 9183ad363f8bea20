namespace Tovrel.Frame;

/// <summary>Attached to an animator: loops one state afresh whenever it is shown.</summary>
public sealed class ArmatureAutoPlay(string armatureAni) : Component
{
    private const float ClearSeconds = 0.05f;

    private Animator Armature => (Animator)Owner;

    /// <summary>Returns how long to leave the object on before it is put away.</summary>
    public float ClearTracks()
    {
        Armature.ClearTracks();
        return ClearSeconds;
    }

    protected override void OnEnable()
    {
        if (armatureAni == "")
            return;

        Armature.ClearTracks();
        Armature.Play(armatureAni, loop: true);
    }
}
