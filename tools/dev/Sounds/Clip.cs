namespace Tovrel.Dev.Sounds;

internal enum ClipKind
{
    /// <summary>Mono, played once.</summary>
    Effect,

    /// <summary>A mono effect that repeats.</summary>
    Loop,

    /// <summary>Stereo, repeating, quieter than the effects.</summary>
    Music,
}

/// <summary>One sound of a score, which becomes one file. Its source is all the text that it was read from.</summary>
internal sealed record Clip(string Name, ClipKind Kind, ClipSettings Settings, IReadOnlyList<Voice> Voices, int Bars, string Source)
{
    public double Seconds => Bars * Settings.Beats * 60 / Settings.Tempo;
}

/// <summary>What one instrument plays, and how loud it is beside the others, in decibels.</summary>
internal sealed record Voice(Instrument Instrument, double Level, IReadOnlyList<Note> Notes);

/// <summary>Keys struck together. Times are in beats; the slide is in semitones, spread over the whole length.</summary>
internal sealed record Note(double Start, double Length, IReadOnlyList<int> Keys, int Velocity, int Slide);
