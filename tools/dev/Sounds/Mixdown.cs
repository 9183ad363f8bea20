namespace Tovrel.Dev.Sounds;

/// <summary>Balances a clip's voices by their measured loudness and brings the whole to the level of its kind.</summary>
internal sealed class Mixdown(Performer performer)
{
    private const double MusicDecibels = -23;
    private const double EffectDecibels = -14;
    private const double PeakDecibels = -3.5;
    private const double LoopTailSeconds = 3;

    /// <summary>Where the voices of music sit, in their order: the tune and the bass come first, in the middle.</summary>
    private static readonly int[] Pans = [0, 0, -26, 26, -14, 14];

    public Stereo Render(Clip clip)
    {
        var (settings, music, once) = (clip.Settings, clip.Kind == ClipKind.Music, clip.Kind == ClipKind.Effect);
        var written = Stereo.FramesIn(clip.Seconds);
        var played = written + Stereo.FramesIn(once ? settings.Ring : LoopTailSeconds);
        var mix = new Stereo(once ? played : written);
        foreach (var (index, voice) in clip.Voices.Index())
        {
            var sound = performer.Play(voice, settings, music ? Pans[index % Pans.Length] : 0, played);
            var loudness = sound.Loudness(music ? 0.4 : 0.15);
            if (loudness < 1e-5)
                throw new FormatException($"{voice.Instrument.Name} makes no sound in {clip.Name}.");

            mix.Add(sound, Stereo.Gain(voice.Level) / loudness);
        }

        if (!music)
            mix.MergeChannels();
        if (once)
            mix.Shape(i => i < written ? Stereo.Gain(settings.Rise * (i - written) / written) : FadeOut(i - written, played - written));

        var wanted = music ? Stereo.Gain(MusicDecibels) / mix.Loudness(clip.Seconds) : Stereo.Gain(EffectDecibels) / mix.Loudness(0.15);
        var gain = Math.Min(wanted * Stereo.Gain(settings.Level), Stereo.Gain(PeakDecibels) / mix.Peak);
        mix.Shape(_ => gain);
        return mix;
    }

    private static double FadeOut(int frame, int frames) => (1 + Math.Cos(Math.PI * frame / frames)) / 2;
}
