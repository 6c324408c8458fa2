using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// One part of a <see cref="Song"/> (drums, bass, pad, lead) with its level and its sends to the
/// song's echo and reverb. Times are in beats from the song's start.
/// </summary>
public sealed class Track
{
    const int STEPS_PER_BEAT = 4;

    internal readonly float[] buffer;
    internal readonly float gain, reverbSend, delaySend;
    readonly Song song;

    internal Track(Song song, float gain, float reverbSend, float delaySend)
    {
        this.song = song;
        this.gain = gain;
        this.reverbSend = reverbSend;
        this.delaySend = delaySend;
        buffer = new float[song.length];
    }

    public void Note(IInstrument instrument, float beat, float beats, int note, float velocity = 0.8f)
    {
        var rendered = song.cache.Get(instrument, Pitch.Hz(note), velocity, beats * song.SecondsPerBeat);
        Mix.AddWrapped(buffer, rendered, song.SampleAt(beat));
    }

    public void Notes(IInstrument instrument, float beat, float beats, int[] notes, float velocity = 0.8f)
    {
        foreach (int note in notes) Note(instrument, beat, beats, note, velocity);
    }

    /// <summary>
    /// A step pattern (sixteenths) repeated from bar <paramref name="fromBar"/> up to, not including,
    /// <paramref name="toBar"/>.
    /// </summary>
    public void Pattern(IInstrument instrument, string steps, int fromBar, int toBar)
    {
        var velocities = StepPattern.Parse(steps);
        if (velocities.Length == 0) return;
        int first = fromBar * song.beatsPerBar * STEPS_PER_BEAT;
        int end = toBar * song.beatsPerBar * STEPS_PER_BEAT;
        for (int step = first; step < end; step++)
        {
            float velocity = velocities[(step - first) % velocities.Length];
            // Drums ignore the pitch; middle C keeps pitched instruments usable too.
            if (velocity > 0f) Note(instrument, StepBeat(step), 1f / STEPS_PER_BEAT, 60, velocity);
        }
    }

    /// <summary>A melody in <see cref="Melody"/> notation, each step <paramref name="stepBeats"/> long.</summary>
    public void Melody(IInstrument instrument, string melody, float startBeat, float stepBeats = 0.5f,
        float legato = 0.9f)
    {
        foreach (var n in Synth.Melody.Parse(melody))
        {
            if (n.note is not int note) continue;
            Note(instrument, startBeat + n.step * stepBeats, n.steps * stepBeats * legato, note, n.velocity);
        }
    }

    /// <summary>
    /// Chords by name ("Am F C G"), each <paramref name="beatsEach"/> long, from bar
    /// <paramref name="fromBar"/>. With a <paramref name="rhythm"/> (step pattern, repeated over each
    /// chord) each hit lasts <paramref name="gateSteps"/>; without, each chord is held.
    /// </summary>
    public void Progression(IInstrument instrument, string chords, float beatsEach, int lowestNote,
        ChordVoicing voicing = ChordVoicing.Full, string? rhythm = null, float gateSteps = 1f, int fromBar = 0)
    {
        float beat = fromBar * song.beatsPerBar;
        foreach (var name in chords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Chord.TryParse(name, lowestNote, out var notes))
                PlayChord(instrument, notes, beat, beatsEach, voicing, rhythm, gateSteps);
            else
                Log.Warning($"Track: \"{name}\" is not a chord; skipped.");
            beat += beatsEach;
        }
    }

    void PlayChord(IInstrument instrument, int[] notes, float beat, float beats, ChordVoicing voicing,
        string? rhythm, float gateSteps)
    {
        const float VELOCITY = 0.8f;
        if (rhythm is null)
        {
            PlayVoiced(instrument, notes, 0, beat, beats * 0.95f, voicing, VELOCITY);
            return;
        }
        var hits = StepPattern.Parse(rhythm);
        if (hits.Length == 0) return;
        int startStep = (int)Math.Round(beat * STEPS_PER_BEAT);
        int count = (int)Math.Round(beats * STEPS_PER_BEAT);
        for (int s = 0, hit = 0; s < count; s++)
        {
            float accent = hits[s % hits.Length];
            if (accent <= 0f) continue;
            // 'x' plays at the chord's velocity, 'X' louder, 'o' softer.
            PlayVoiced(instrument, notes, hit++, StepBeat(startStep + s), gateSteps / STEPS_PER_BEAT, voicing,
                VELOCITY * accent / 0.75f);
        }
    }

    void PlayVoiced(IInstrument instrument, int[] notes, int hit, float beat, float beats, ChordVoicing voicing,
        float velocity)
    {
        float v = Math.Clamp(velocity, 0f, 1f);
        switch (voicing)
        {
            case ChordVoicing.Root: Note(instrument, beat, beats, notes[0], v); break;
            case ChordVoicing.RootOctave: Note(instrument, beat, beats, notes[0] + (hit % 2) * 12, v); break;
            case ChordVoicing.Arpeggio: Note(instrument, beat, beats, notes[hit % notes.Length], v); break;
            default: Notes(instrument, beat, beats, notes, v); break;
        }
    }

    /// <summary>
    /// Ducks the track under a step pattern (usually the kick's), by up to <paramref name="depth"/>, recovering
    /// over about <paramref name="recovery"/> seconds: the pumping of dance music, and room for the kick.
    /// Call it after the track's notes are in.
    /// </summary>
    public void Duck(string steps, float depth, float recovery = 0.15f)
    {
        var hits = StepPattern.Parse(steps);
        int total = song.bars * song.beatsPerBar * STEPS_PER_BEAT;
        var gain = new float[buffer.Length];
        Array.Fill(gain, 1f);
        for (int step = 0; step < total && hits.Length > 0; step++)
            if (hits[step % hits.Length] > 0f) DuckFrom(gain, song.SampleAt(StepBeat(step)), depth, recovery);
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain[i];
    }

    void DuckFrom(float[] gain, int start, float depth, float recovery)
    {
        int length = Math.Min(gain.Length, (int)(recovery * 4f * song.sampleRate));
        int attack = song.sampleRate / 200; // 5 ms down, so the duck does not click
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)song.sampleRate;
            float down = Math.Min(1f, (i + 1f) / attack) * depth * MathF.Exp(-t / recovery * 2f);
            int p = (start + i) % gain.Length;
            gain[p] = Math.Min(gain[p], 1f - down);
        }
    }

    float StepBeat(int step)
    {
        float beat = step / (float)STEPS_PER_BEAT;
        return step % 2 == 1 ? beat + song.swing / STEPS_PER_BEAT : beat;
    }
}
