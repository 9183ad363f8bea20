namespace Tovrel.Engine;

/// <summary>
/// Plays one clip at a time, and stops when its object is deactivated. Its state follows the frame clock's real time, so the game
/// behaves the same with a sound device and without.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool started;
    private bool paused;
    private double position;
    private double positionAt;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loop
    {
        get;
        set
        {
            Settle();
            field = value;
            voice?.Loop = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>Speed of playing: 2 is an octave higher.</summary>
    public float Pitch
    {
        get;
        set
        {
            Settle();
            field = Math.Max(0, value);
            voice?.Pitch = field;
        }
    } = 1;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => !paused && !HasEnded;

    /// <summary>Seconds into the clip.</summary>
    public float Position => HasEnded ? 0 : (float)(Played % Clip!.Length);

    private double Played => paused ? position : position + (Time.Real - positionAt) * Pitch;

    private bool HasEnded => !started || (!Loop && Played >= Clip!.Length);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsLive)
            return;

        started = true;
        position = 0;
        positionAt = Time.Real;
        voice = Mixer.Current.Begin(this, Clip);
    }

    public void Pause() => Hold(true);

    public void UnPause() => Hold(false);

    public void Stop()
    {
        Settle();
        voice?.Stopped = true;
        voice = null;
        started = paused = false;
    }

    protected override void OnDisable() => Stop();

    private void Hold(bool hold)
    {
        Settle();
        paused = hold && started;
        voice?.Paused = paused;
    }

    /// <summary>Brings the position up to now, before something changes how it runs on.</summary>
    private void Settle()
    {
        if (HasEnded)
        {
            // The device runs a little behind the clock: let it play the tail out.
            started = false;
            voice = null;
            return;
        }

        position = Played % Clip!.Length;
        positionAt = Time.Real;
    }
}
