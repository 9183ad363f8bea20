/*
 * Renders one voice to samples by feeding timed MIDI messages to a synthesizer. Setup gives the
 * messages that prepare the channel and Cues those of the notes; Play sorts them by time and
 * renders the sound up to each before sending it. The result has exactly the number of frames
 * asked for, with any offset filtered out.
 */
using MeltySynth;

namespace Tovrel.Dev.Sounds;

/// <summary>Plays one voice alone on the synthesiser.</summary>
internal sealed class Performer(SoundFont font)
{
    /// <summary>
    /// Channels count from 0, so this is MIDI's tenth, the one for percussion.
    /// </summary>
    private const int DrumChannel = 9;
    private const int BendRange = 24;
    private const int SlideSteps = 96;

    /// <summary>The share of its length for which a note is held, so that repeated notes stay apart.</summary>
    private const double Gate = 0.92;

    /// <summary>
    /// The values are MIDI status bytes with the channel bits left at zero; the channel is passed
    /// separately.
    /// </summary>
    private enum Message
    {
        NoteOff = 0x80,
        NoteOn = 0x90,
        Control = 0xB0,
        Program = 0xC0,
        Bend = 0xE0,
    }

    /// <summary>A pan of 0 is the centre, -64 the far left.</summary>
    public Stereo Play(Voice voice, ClipSettings settings, int pan, int frames)
    {
        // A synthesizer of its own keeps bends and ringing notes out of other voices, and leaves
        // only the font shared between concurrent calls.
        var synthesizer = new Synthesizer(font, Stereo.Rate);
        var channel = voice.Instrument.DrumKey is null ? 0 : DrumChannel;
        var sound = new Stereo(frames);
        var done = 0;
        // OrderBy is stable, so at equal times the setup stays ahead of the notes and a note's
        // bend ahead of its NoteOn.
        foreach (var cue in Setup(voice, settings, pan).Concat(Cues(voice, settings)).OrderBy(cue => cue.Seconds))
        {
            // Cues may fall past the end, where an uncapped frame would overrun the buffers.
            RenderUpTo(Math.Min(frames, Stereo.FramesIn(cue.Seconds)));
            synthesizer.ProcessMidiMessage(channel, (int)cue.Message, cue.First, cue.Second);
        }

        // Renders what rings on after the last cue.
        RenderUpTo(frames);
        sound.RemoveOffset();
        return sound;

        void RenderUpTo(int frame)
        {
            synthesizer.Render(sound.Left.AsSpan(done..frame), sound.Right.AsSpan(done..frame));
            done = frame;
        }
    }

    /// <summary>
    /// Order matters at the end: 101 and 100 select the parameter that 6 then sets.
    /// </summary>
    private static Cue[] Setup(Voice voice, ClipSettings settings, int pan) =>
    [
        new(0, Message.Program, voice.Instrument.Program, 0),
        new(0, Message.Control, 10, 64 + pan),
        new(0, Message.Control, 91, settings.Room),

        // Registered parameter 0 is the range of the pitch wheel.
        new(0, Message.Control, 101, 0),
        new(0, Message.Control, 100, 0),
        new(0, Message.Control, 6, BendRange),
    ];

    private static IEnumerable<Cue> Cues(Voice voice, ClipSettings settings)
    {
        foreach (var note in voice.Notes)
        {
            var start = settings.SecondsAt(note.Start);
            // At tempo 120 without swing, a one-beat note lasts 0.5 seconds and is held for 0.46.
            var held = (settings.SecondsAt(note.Start + note.Length) - start) * Gate;
            // A note without a slide still sends one bend, which clears what an earlier slide left
            // on the channel.
            for (var step = 0; step <= (note.Slide == 0 ? 0 : SlideSteps); step++)
            {
                var progress = (double)step / SlideSteps;
                // 8192 is the wheel at rest. A slide of 12 ends at 8192 + 4096 = 12288; one of 24
                // would reach 16384 and is clamped to 16383.
                var wheel = Math.Clamp(8192 + (int)((voice.Instrument.Detune + (note.Slide * progress)) * 8192 / BendRange), 0, 16383);
                // The wheel travels as two 7-bit halves, the low one first: 12288 is sent as 0 and
                // 96.
                yield return new Cue(start + (held * progress), Message.Bend, wheel & 127, wheel >> 7);
            }

            foreach (var key in note.Keys)
            {
                yield return new Cue(start, Message.NoteOn, key, note.Velocity);
                // Drums get no NoteOff, so a drum note's written length does not cut it short.
                if (voice.Instrument.DrumKey is null)
                    yield return new Cue(start + held, Message.NoteOff, key, 0);
            }
        }
    }

    private readonly record struct Cue(double Seconds, Message Message, int First, int Second);
}
