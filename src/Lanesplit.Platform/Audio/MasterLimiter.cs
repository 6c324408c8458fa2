namespace Lanesplit.Platform.Audio;

/// <summary>
/// The master stage on the mixed output: a look-ahead true-peak limiter that keeps the sum under −1 dBTP.
/// Peaks are found between the samples as well as at them (<see cref="TruePeak"/>, four times over), so
/// what a converter rebuilds stays under the threshold too.
/// The gain follows the lowest gain any frame in the next 1.5 ms needs, eases down over that time and
/// back up over 150 ms, so a loud hit turns the mix down smoothly instead of squashing each wave; a soft
/// ceiling after it rounds off whatever the gain was too slow for, so no sample ever reaches full scale.
/// Channels are interleaved and share one gain, so the stereo picture holds. Everything it needs is
/// allocated when it is made: processing allocates nothing and may run on the device's audio thread.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>Where the limiter holds true peaks: a little under −1 dBTP, for the gain's last 2 % of travel and the meter's own error.</summary>
    public const float THRESHOLD = 0.87f;
    /// <summary>No sample leaves louder than this (−0.2 dBFS).</summary>
    public const float CEILING = 0.977f;
    const float LOOKAHEAD_SECONDS = 0.0015f;
    const float RELEASE_SECONDS = 0.15f;
    // The ceiling's curve starts here, well above where the limiter holds peaks.
    const float KNEE = 0.93f;

    readonly int channels;
    readonly int lookahead;
    readonly TruePeak[] meters;
    readonly float[] delay;
    readonly float[] minValues;
    readonly long[] minFrames;
    readonly float attack;
    readonly float release;
    int delayFrame;
    int minHead, minCount;
    long frame;
    float gain = 1f;

    public MasterLimiter(int sampleRate, int channels)
    {
        this.channels = Math.Max(1, channels);
        meters = new TruePeak[this.channels];
        for (int c = 0; c < this.channels; c++) meters[c] = new TruePeak();
        // The meters run a few frames behind; the window still sees a peak before it leaves.
        lookahead = Math.Max(TruePeak.DELAY + 1, (int)(LOOKAHEAD_SECONDS * Math.Max(1, sampleRate)));
        delay = new float[lookahead * this.channels];
        minValues = new float[lookahead + 1];
        minFrames = new long[lookahead + 1];
        // A quarter of the look-ahead as time constant: the gain is 98 % of the way down when the peak arrives.
        attack = 1f - MathF.Exp(-4f / lookahead);
        release = 1f - MathF.Exp(-1f / (RELEASE_SECONDS * Math.Max(1, sampleRate)));
    }

    /// <summary>The gain applied to the frame that left last (1 = untouched).</summary>
    public float currentGain => gain;

    /// <summary>Limits interleaved frames in place; the output lags the input by the look-ahead.</summary>
    public void Process(Span<float> interleaved)
    {
        int frames = interleaved.Length / channels;
        for (int f = 0; f < frames; f++) ProcessFrame(interleaved.Slice(f * channels, channels));
    }

    void ProcessFrame(Span<float> samples)
    {
        float peak = 0f;
        for (int c = 0; c < channels; c++) peak = Math.Max(peak, meters[c].Next(samples[c]));
        PushNeed(peak > THRESHOLD ? THRESHOLD / peak : 1f);
        float need = minValues[minHead];
        gain += (need - gain) * (need < gain ? attack : release);

        int at = delayFrame * channels;
        for (int c = 0; c < channels; c++)
        {
            float incoming = float.IsFinite(samples[c]) ? samples[c] : 0f;
            samples[c] = Ceiling(delay[at + c] * gain);
            delay[at + c] = incoming;
        }
        if (++delayFrame == lookahead) delayFrame = 0;
        frame++;
    }

    // The lowest gain needed over the look-ahead window, kept as a rising queue (each entry lower than
    // everything after it was dropped), so each frame costs a few compares.
    void PushNeed(float need)
    {
        int capacity = minValues.Length;
        while (minCount > 0 && minValues[(minHead + minCount - 1) % capacity] >= need) minCount--;
        int tail = (minHead + minCount) % capacity;
        minValues[tail] = need;
        minFrames[tail] = frame;
        minCount++;
        while (frame - minFrames[minHead] > lookahead)
        {
            minHead = (minHead + 1) % capacity;
            minCount--;
        }
    }

    static float Ceiling(float x)
    {
        float size = Math.Abs(x);
        if (size <= KNEE) return x;
        float room = CEILING - KNEE;
        return MathF.CopySign(KNEE + room * MathF.Tanh((size - KNEE) / room), x);
    }
}
