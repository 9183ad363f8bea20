namespace Tovrel.Dev.Sounds;

/// <summary>Two channels of samples, and the measurements that a mix is balanced by.</summary>
internal sealed class Stereo(int frames)
{
    public const int Rate = 44100;

    public float[] Left { get; } = new float[frames];

    public float[] Right { get; } = new float[frames];

    public int Frames => Left.Length;

    public double Peak => Left.Concat(Right).Max(Math.Abs);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The RMS of the loudest stretch of that length, weighted like the ear: more treble, less deep bass.</summary>
    public double Loudness(double seconds)
    {
        var window = FramesIn(seconds);
        var energy = new double[Frames + 1];
        double bass = 0, body = 0, loudest = 0;
        for (var i = 0; i < Frames; i++)
        {
            var sample = (Left[i] + Right[i]) / 2.0;
            bass += 0.008 * (sample - bass);
            body += 0.2 * (sample - body);
            var heard = sample - bass + (0.7 * (sample - body));
            energy[i + 1] = energy[i] + (heard * heard);
            loudest = Math.Max(loudest, energy[i + 1] - energy[Math.Max(0, i + 1 - window)]);
        }

        return Math.Sqrt(loudest / window);
    }

    /// <summary>Mixes another sound in. What runs past the end wraps round to the start, which makes a loop seamless.</summary>
    public void Add(Stereo other, double gain)
    {
        for (var i = 0; i < other.Frames; i++)
        {
            Left[i % Frames] += (float)(other.Left[i] * gain);
            Right[i % Frames] += (float)(other.Right[i] * gain);
        }
    }

    /// <summary>Multiplies each frame by the gain given for it.</summary>
    public void Shape(Func<int, double> gainAt)
    {
        for (var i = 0; i < Frames; i++)
        {
            var gain = (float)gainAt(i);
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>Filters out what lies below hearing: some instruments' samples sit off centre, which would thump on a stop.</summary>
    public void RemoveOffset()
    {
        foreach (var channel in new[] { Left, Right })
        {
            var offset = 0.0;
            for (var i = 0; i < Frames; i++)
            {
                offset += 0.003 * (channel[i] - offset);
                channel[i] -= (float)offset;
            }
        }
    }

    public void MergeChannels()
    {
        for (var i = 0; i < Frames; i++)
            Left[i] = Right[i] = (Left[i] + Right[i]) / 2;
    }
}
