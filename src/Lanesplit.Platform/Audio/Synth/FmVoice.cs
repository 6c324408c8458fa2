namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Two-operator FM voice whose brightness (index) falls from <see cref="indexStart"/> to
/// <see cref="indexEnd"/>: bells with an odd ratio, electric pianos and plucky basses with whole ones.
/// </summary>
public sealed class FmVoice : IInstrument
{
    public float ratio = 3.5f;
    public float indexStart = 4f;
    public float indexEnd = 0.3f;
    public float indexDecay = 0.3f;
    public Adsr amp = new(0.002f, 1.2f, 0f, 0.6f);
    public float gain = 0.4f;

    public int Length(float gate, int sampleRate) => (int)(amp.Length(gate) * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        var fm = new FmOperator(ratio, sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i * inverseRate;
            float index = indexEnd + (indexStart - indexEnd) * velocity * Envelope.Exp(t, indexDecay);
            output[i] = fm.Next(hz, index) * gain * velocity * amp.At(t, gate);
        }
    }
}
