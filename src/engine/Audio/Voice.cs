namespace Tovrel.Engine;

/// <summary>One playing of a clip. The frame loop sets its controls and the audio thread reads them.</summary>
internal sealed class Voice(AudioClip clip, float volume)
{
    /// <summary>Per frame of sound: a change of volume takes a few milliseconds, as a jump would click.</summary>
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    private double position;
    private float gain = volume;

    public long StartFrame { get; } = Time.Frame;

    public float Volume { get; set; } = volume;

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    /// <summary>Adds its next stretch to the mix; false once it is over.</summary>
    public bool MixInto(Span<float> stereo)
    {
        bool silenced = Stopped || Paused;
        float target = silenced ? 0 : Volume;
        double step = (double)Pitch * clip.SampleRate / Mixer.SampleRate;
        int decoded = clip.DecodedFrames;
        int channels = clip.Channels;
        int right = Math.Min(1, channels - 1);
        short[] samples = clip.Samples;
        if (silenced && position == 0)
            return !Stopped;

        for (int i = 0; i + 1 < stereo.Length && !(silenced && gain == 0); i += 2)
        {
            int frame = (int)position;
            int next = frame + 1 < clip.Frames ? frame + 1 : Loop ? 0 : frame;
            if (Math.Max(frame, next) >= decoded)
                return !Stopped;

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            float between = (float)(position - frame);
            float scale = gain / short.MaxValue;
            stereo[i] += scale * float.Lerp(samples[frame * channels], samples[next * channels], between);
            stereo[i + 1] += scale * float.Lerp(samples[frame * channels + right], samples[next * channels + right], between);
            position += step;
            if (position >= clip.Frames && !Loop)
                return false;
            if (position >= clip.Frames)
                position %= clip.Frames;
        }

        return !(Stopped && gain == 0);
    }
}
