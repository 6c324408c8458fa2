namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A synthesised kick: a sine that drops fast from <see cref="startHz"/> to <see cref="endHz"/> with a
/// short click on top. Slower, higher settings make toms. The note's pitch is ignored.
/// </summary>
public sealed class Kick : IInstrument
{
    public float startHz = 160f;
    public float endHz = 48f;
    public float sweepTime = 0.06f;
    public float decay = 0.18f;
    public float click = 0.3f;
    public float drive = 1.5f;
    public float gain = 0.9f;

    public int Length(float gate, int sampleRate) => (int)(decay * 6f * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var noise = new NoiseSource(11);
        var clickTone = new OnePole(FilterMode.LowPass, 3500f, sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i * inverseRate;
            float f = Sweep.Exp(startHz, endHz, t, sweepTime * 3f);
            float x = body.Next(f) * Envelope.AttackDecay(t, 0.001f, decay);
            x += clickTone.Process(noise.Next()) * click * Envelope.AttackDecay(t, 0.0005f, 0.004f);
            output[i] = Shaper.Drive(x, drive) * gain * velocity;
        }
        Fades.Out(output, output.Length / 4);
    }
}
