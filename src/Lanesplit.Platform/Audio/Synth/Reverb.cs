namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A small room: four damped comb filters in parallel and two all-passes in series (the classic
/// Schroeder design). Returns the wet signal; mix it in as a send.
/// </summary>
public sealed class Reverb : IAudioProcessor
{
    // Mutually prime delays at 44.1 kHz, scaled to the rate in use, keep the echoes from lining up.
    const int COMB_1 = 1557, COMB_2 = 1617, COMB_3 = 1491, COMB_4 = 1422;
    const int ALLPASS_1 = 556, ALLPASS_2 = 441;

    readonly Comb comb1, comb2, comb3, comb4;
    readonly AllPass allpass1, allpass2;
    readonly float feedback;
    readonly int longestComb;

    /// <param name="size">0..1, how long the tail is</param>
    /// <param name="damping">0..1, how fast the highs die</param>
    public Reverb(float size, float damping, int sampleRate)
    {
        float scale = sampleRate / 44100f;
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        float damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        comb1 = new Comb(Scaled(COMB_1, scale), feedback, damp);
        comb2 = new Comb(Scaled(COMB_2, scale), feedback, damp);
        comb3 = new Comb(Scaled(COMB_3, scale), feedback, damp);
        comb4 = new Comb(Scaled(COMB_4, scale), feedback, damp);
        allpass1 = new AllPass(Scaled(ALLPASS_1, scale));
        allpass2 = new AllPass(Scaled(ALLPASS_2, scale));
        longestComb = Scaled(COMB_2, scale);
    }

    /// <summary>Samples until the tail has fallen by 100 dB.</summary>
    public int TailSamples => (int)(Math.Log(1e-5) / Math.Log(feedback) * longestComb);

    static int Scaled(int delay, float scale) => Math.Max(1, (int)(delay * scale));

    public float Process(float input)
    {
        float y = (comb1.Process(input) + comb2.Process(input) + comb3.Process(input) + comb4.Process(input)) * 0.25f;
        return allpass2.Process(allpass1.Process(y));
    }

    sealed class Comb(int length, float feedback, float damping)
    {
        readonly float[] line = new float[length];
        float store;
        int position;

        public float Process(float input)
        {
            float output = line[position];
            store = output + (store - output) * damping;
            line[position] = input + store * feedback;
            if (++position == line.Length) position = 0;
            return output;
        }
    }

    sealed class AllPass(int length)
    {
        readonly float[] line = new float[length];
        int position;

        public float Process(float input)
        {
            float delayed = line[position];
            line[position] = input + delayed * 0.5f;
            if (++position == line.Length) position = 0;
            return delayed - input;
        }
    }
}
