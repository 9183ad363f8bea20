/*
 * Checks audio sources both without a device, where playback follows the clock, and through the
 * software mixer. For the mixer the test takes the device's place: it connects, starts sources and
 * pulls samples itself with Hear. The helper Source gives each sound its own object under the
 * stage's root.
 */
using NVorbis;
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const string Sound = "sounds/big_win";

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void WithoutADeviceASourceFollowsTheClock()
    {
        var source = Source();
        source.Pitch = 2;
        source.Play();
        stage.Run(0.25f);
        source.Pause();
        stage.Run(10);
        Assert.False(source.IsPlaying);
        // At double pitch 0.25 s plays 0.5 s of the clip, and the 10 s spent paused add nothing.
        Assert.Equal(0.5f, source.Position, 0.001f);

        source.UnPause();
        Time.Scale = 0;
        // Game time stands still here, yet the sound must play out, at twice the speed for what is
        // left.
        Assert.Equal((source.Clip!.Length - 0.5f) / 2, stage.RunUntil(() => !source.IsPlaying), 0.02f);

        // Setting the loop flag on a sound that has ended must not start it again.
        source.Loop = true;
        Assert.False(source.IsPlaying);
        source.Play();
        stage.Run(30);
        Assert.True(source.IsPlaying);
        source.Owner.Active = false;
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(Sound, 1)]
    [InlineData("lobby/music/intro", 2)]
    public void TheMixIsTheDecodedSoundAndLoopsWithoutAGap(string name, int channels)
    {
        using var reader = new VorbisReader(Resources.Open($"{name}.ogg"));
        var decoded = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(decoded);
        Assert.Equal((channels, Mixer.SampleRate), (reader.Channels, reader.SampleRate));

        Mixer.Current.Connect();
        var source = Source(loop: true);
        source.Clip = AudioClip.Load(name);
        source.Volume = 0.5f;
        stage.Do(source.Play);
        // One whole pass in stereo is two values per sample; the extra values are half a second
        // more, enough to cross the loop point.
        float[] mix = Hear((int)reader.TotalSamples * 2 + Mixer.SampleRate);

        // The mix is interleaved stereo. For a mono file i * 1 / 2 gives both sides the same
        // sample, for a stereo one the index is i itself; the remainder wraps at the loop, and the
        // halving is the volume of 0.5.
        Assert.InRange(mix.Select((sample, i) => Math.Abs(sample - decoded[i * channels / 2 % decoded.Length] / 2)).Max(), 0, 0.001f);
    }

    [Fact]
    public void ManyLoudSoundsNeverClip()
    {
        Mixer.Current.Connect();
        for (int i = 0; i < 16; i++)
            Source().Play();
        stage.Step();

        // The lower bound matters too: it shows that the sum is held just under full level and not
        // simply turned down.
        Assert.InRange(Hear(Mixer.SampleRate * 2).Max(Math.Abs), 0.9f, 0.98f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyLoopsComeBackAfterTheListenersPause(bool loop)
    {
        Mixer.Current.Connect();
        AudioListener.Paused = true;
        stage.Do(Source(loop).Play);
        Assert.Equal(0, Hear(Mixer.SampleRate).Max());

        AudioListener.Paused = false;
        // A one-shot started during the pause is lost, while a loop is heard afterwards.
        Assert.Equal(loop, Hear(Mixer.SampleRate).Max() > 0);
    }

    [Fact]
    public void APausedApplicationIsSilentAndEachSoundGoesOnWhereItStood()
    {
        Mixer.Current.Connect();
        var source = Source();
        stage.Do(source.Play);
        stage.Run(0.25f);
        Assert.True(Hear(Mixer.SampleRate / 4).Max(Math.Abs) > 0);
        float position = source.Position;

        stage.App.SetPaused(true);
        stage.Run(30);
        Assert.Equal(0, Hear(Mixer.SampleRate).Max(Math.Abs));
        Assert.True(source.IsPlaying);
        // The source still counts as playing, but 30 s of frames and a pulled mix must not move
        // it.
        Assert.Equal(position, source.Position);

        stage.App.SetPaused(false);
        Assert.True(Hear(Mixer.SampleRate / 4).Max(Math.Abs) > 0);
    }

    private static float[] Hear(int samples)
    {
        var mix = new float[samples];
        // Reads in blocks of 1024, the last one shorter if the count does not divide evenly.
        for (int i = 0; i < samples; i += 1024)
            Mixer.Current.Read(mix.AsSpan(i, Math.Min(1024, samples - i)));
        return mix;
    }

    private AudioSource Source(bool loop = false) =>
        stage.Root.Add(new SceneObject()).Attach(new AudioSource { Clip = AudioClip.Load(Sound), Loop = loop });
}
