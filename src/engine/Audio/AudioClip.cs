using System.Buffers.Binary;
using NVorbis;

namespace Tovrel.Engine;

/// <summary>An Ogg Vorbis sound. It is decoded off the frame loop when first heard, and plays while the rest is decoded.</summary>
public sealed class AudioClip
{
    private const int ChunkFrames = 2048;

    private readonly byte[] ogg;
    private volatile int decodedFrames;

    /// <exception cref="InvalidDataException">The bytes are not Ogg Vorbis.</exception>
    public AudioClip(string name, byte[] ogg)
    {
        Name = name;
        this.ogg = ogg;

        // The first header gives the format, and the last page counts the frames.
        int header = ogg.AsSpan().IndexOf("\u0001vorbis"u8);
        int lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (header < 0 || lastPage < header + 16 || lastPage + 14 > ogg.Length)
            throw new InvalidDataException($"Sound \"{name}\" is not Ogg Vorbis.");

        Channels = ogg[header + 11];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(header + 12));
        Frames = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(lastPage + 6));
        if (Channels == 0 || SampleRate <= 0 || Frames <= 0)
            throw new InvalidDataException($"Sound \"{name}\" is empty.");
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal int Channels { get; }

    internal int SampleRate { get; }

    internal int Frames { get; }

    /// <summary>Interleaved; valid up to <see cref="DecodedFrames"/>.</summary>
    internal short[] Samples { get; private set; } = [];

    internal int DecodedFrames => decodedFrames;

    /// <summary>The sound of that resource name, or null when there is none.</summary>
    public static AudioClip? Load(string name) =>
        ResourceCache<AudioClip>.Get($"{name}.ogg", archive => new AudioClip(name, archive.ReadBytes($"{name}.ogg")));

    internal void BeginDecoding()
    {
        if (Samples.Length > 0)
            return;

        Samples = new short[Frames * Channels];
        BackgroundWork.Run(() =>
        {
            Log.Guard(Decode);
            decodedFrames = Frames;
        });
    }

    private void Decode()
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        var chunk = new float[ChunkFrames * Channels];
        int filled = 0;
        while (reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, Samples.Length - filled)) is > 0 and var count)
        {
            for (int i = 0; i < count; i++)
                Samples[filled++] = (short)(Math.Clamp(chunk[i], -1, 1) * short.MaxValue);
            decodedFrames = filled / Channels;
        }
    }
}
