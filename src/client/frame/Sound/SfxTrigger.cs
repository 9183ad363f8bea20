namespace Tovrel.Frame;

/// <summary>Attached to a wheel's pointer: each passing peg makes it twitch and play one of a sound manager's effects.</summary>
public sealed class SfxTrigger<TManager>(SoundName sfxID, SceneObject wheel, int pegs, float offset = 0) : PegTrigger(wheel, pegs, offset)
    where TManager : SoundPlayer<TManager>
{
    private readonly AudioSource audioPlayer = new();

    /// <summary>Degrees that a peg knocks the pointer aside.</summary>
    public float Knock { get; init; } = 2;

    protected override void Awake()
    {
        Owner.Attach(audioPlayer);
        Contact += Tick;
    }

    private void Tick(int direction)
    {
        audioPlayer.Clip = SoundPlayer<TManager>.Instance?.Clips.EffectClip(sfxID);
        audioPlayer.Volume = SoundPlayer<TManager>.SFX_Volume;
        audioPlayer.Play();
        Owner.KillTweens();
        Owner.Rotation = 0;
        Owner.PunchRotation(-direction * Knock, 0.1f, vibrato: 7).OnComplete(() => Owner.Rotation = 0);
    }
}
