/*
 * Opens an SDL stream on the default playback device, which then pulls sound from the mixer
 * through Feed. The static callback finds the mixer through a GCHandle, so that handle must
 * outlive the stream. When audio cannot start, the stream stays null and the mixer is left
 * unconnected.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrel.Desktop;

/// <summary>Plays the mixer on the default sound device. Without one, the game runs silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counted in floats: 512 stereo frames make 1024 samples, or 4096 bytes.
    /// </summary>
    private const int ChunkSamples = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, since Dispose would then work on a copy of the struct.
    /// </summary>
    private GCHandle<Mixer> mixer;

    public SoundDevice(Mixer source)
    {
        mixer = new(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));

        if (stream == null)
        {
            Log.Info($"There is no sound device: {SDL_GetError()}");
            return;
        }

        // The stream opens paused, so the mixer is connected before playback starts.
        source.Connect();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the callbacks, and only then may their handle go.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        float* chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are written: a need of 5000 bytes gets 8192, and the surplus waits in
        // the stream.
        for (; bytesNeeded > 0; bytesNeeded -= ChunkSamples * sizeof(float))
        {
            mixer.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
