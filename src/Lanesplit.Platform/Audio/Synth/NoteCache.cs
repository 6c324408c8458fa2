namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Rendered notes by instrument, pitch, velocity and length. Instruments are deterministic, so a drum hit
/// or bass note that repeats through a song is synthesised once; that is most of a song's build time saved.
/// </summary>
sealed class NoteCache
{
    readonly record struct Key(IInstrument instrument, float hz, float velocity, float gate);

    readonly Dictionary<Key, float[]> notes = new();
    readonly int sampleRate;

    public NoteCache(int sampleRate) => this.sampleRate = sampleRate;

    public float[] Get(IInstrument instrument, float hz, float velocity, float gate)
    {
        var key = new Key(instrument, hz, velocity, gate);
        if (notes.TryGetValue(key, out var rendered)) return rendered;
        rendered = new float[Math.Max(1, instrument.Length(gate, sampleRate))];
        instrument.Render(rendered, hz, velocity, gate, sampleRate);
        notes[key] = rendered;
        return rendered;
    }
}
