namespace Tovrel.Engine;

/// <summary>Sums the playing sources for a sound device. Until a host connects one, nothing is decoded or mixed.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>The limiter keeps peaks at or under this level.</summary>
    private const float Ceiling = 0.97f;

    /// <summary>Per frame of sound: the share of its way back that the limiter recovers.</summary>
    private const float Release = 1 / (0.15f * SampleRate);

    private readonly Lock mixing = new();
    private readonly List<Voice> voices = [];
    private float limiterGain = 1;
    private bool connected;
    private volatile bool suspended;

    /// <summary>Raised whenever a source starts, heard or not.</summary>
    public event Action<AudioSource>? Played;

    public static Mixer Current => App.State<Mixer>();

    internal bool Paused
    {
        get;
        set
        {
            lock (mixing)
            {
                DropUnheard();
                field = value;
            }
        }
    }

    /// <summary>While the application's time stands still: every voice holds where it is, and the device hears silence.</summary>
    internal bool Suspended
    {
        get => suspended;
        set => suspended = value;
    }

    /// <summary>Tells the mixer that a device will call <see cref="Read"/> from now on.</summary>
    public Mixer Connect()
    {
        connected = true;
        return this;
    }

    /// <summary>Fills a buffer with the next interleaved stereo samples. For the audio thread.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        if (suspended)
            return;

        lock (mixing)
        {
            for (int i = voices.Count - 1; i >= 0 && !Paused; i--)
            {
                if (!voices[i].MixInto(stereo))
                    voices.RemoveAt(i);
            }
        }

        Limit(stereo);
    }

    internal Voice? Begin(AudioSource source, AudioClip clip)
    {
        Played?.Invoke(source);
        if (!connected)
            return null;

        clip.BeginDecoding();
        var voice = new Voice(clip, source.Volume) { Pitch = source.Pitch, Loop = source.Loop };
        lock (mixing)
        {
            DropUnheard();
            voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Effects that fell into a pause must not all burst out at its end.</summary>
    private void DropUnheard()
    {
        if (Paused)
            voices.RemoveAll(static voice => voice.Stopped || (!voice.Loop && voice.StartFrame < Time.Frame));
    }

    /// <summary>Turns the whole mix down for a peak and lets it back up slowly, which keeps the shape of the wave.</summary>
    private void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            limiterGain += (1 - limiterGain) * Release;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }
}
