namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Something that plays a note: a synth voice, a plucked string, a drum.</summary>
public interface IInstrument
{
    /// <summary>Samples the note lasts, release tail included, when held <paramref name="gate"/> seconds.</summary>
    int Length(float gate, int sampleRate);

    /// <summary>Writes (overwrites) the note into <paramref name="output"/>, which is <see cref="Length"/> long.</summary>
    void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate);
}
