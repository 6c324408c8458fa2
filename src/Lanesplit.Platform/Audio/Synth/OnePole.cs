/*
 * Moves one stored state a fixed share of the way toward each input; low-pass returns that state,
 * high-pass the input minus it, so samples must arrive in order.
 */
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>A 6 dB-an-octave low- or high-pass: cheap smoothing, DC blocking, gentle tone shaping.</summary>
public struct OnePole : IAudioProcessor
{
    readonly bool isHighPass;
    float coefficient;
    float state;

    public OnePole(FilterMode mode, float cutoffHz, int sampleRate)
    {
        // Every other mode, band-pass included, runs as a low-pass.
        isHighPass = mode == FilterMode.HighPass;
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        // This range keeps the coefficient above 0 and below about 0.954, so the state never
        // overshoots.
        float hz = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * hz / sampleRate);
    }

    public float Process(float input)
    {
        state += coefficient * (input - state);
        return isHighPass ? input - state : state;
    }
}
