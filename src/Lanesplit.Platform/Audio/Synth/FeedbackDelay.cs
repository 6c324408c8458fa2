namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Echo: a delay line whose output feeds back through a low-pass, so each repeat is darker, like a tape
/// echo. Returns only the echoes (the wet signal).
/// </summary>
public sealed class FeedbackDelay : IAudioProcessor
{
    readonly float[] line;
    readonly float feedback;
    OnePole damping;
    int position;

    public FeedbackDelay(float seconds, float feedback, float dampingHz, int sampleRate)
    {
        line = new float[Math.Max(1, (int)(seconds * sampleRate))];
        this.feedback = Math.Clamp(feedback, 0f, 0.95f);
        damping = new OnePole(FilterMode.LowPass, dampingHz, sampleRate);
    }

    /// <summary>Samples until the echoes have fallen by 100 dB.</summary>
    public int TailSamples => feedback <= 0f ? line.Length : (int)(Math.Log(1e-5) / Math.Log(feedback) * line.Length) + line.Length;

    public float Process(float input)
    {
        float echo = line[position];
        line[position] = input + damping.Process(echo) * feedback;
        if (++position == line.Length) position = 0;
        return echo;
    }
}
