/*
 * Renders a list of phones into one buffer of samples. Speak looks up a shape per phone, lays the
 * phones end to end, then draws every sample from a single VoiceState, so oscillator phase, filter
 * memory and glides carry across phone borders. Samples must be drawn in order, because each call
 * advances that state.
 */
using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A voice-like tone without a speech engine: a buzzing source (the vocal folds) through three band
/// passes at the formants of each phone, gliding between phones as a mouth does, with breath and hiss for
/// consonants. Enough for a shouted "Get ready!" or a grunt.
/// </summary>
public sealed class FormantVoice
{
    /// <summary>
    /// A time constant, not a full duration: about 63% of the distance is covered after 25 ms.
    /// </summary>
    const float FORMANT_GLIDE = 0.025f; // seconds for the mouth to move
    const float LEVEL_GLIDE = 0.008f;
    static readonly float[] FORMANT_Q = [6f, 12f, 16f];
    static readonly float[] FORMANT_GAIN = [1f, 0.8f, 0.45f];

    /// <summary>Scales all formants: above 1 a smaller (younger, brighter) voice.</summary>
    public float formantScale = 1f;
    public float breathiness = 0.08f;
    /// <summary>
    /// Peak deviation either way; 15 cents moves the pitch by about 0.9%.
    /// </summary>
    public float vibratoCents = 15f;
    public float gain = 1f;
    public int seed = 3;

    public float[] Speak(IReadOnlyList<Phone> phones, int sampleRate)
    {
        var shapes = Shapes(phones);
        var starts = Starts(phones, sampleRate, out int total);
        var output = new float[total];
        // Starting at the first phone's formants avoids an audible glide at the onset; an empty
        // list has no shape to give.
        var state = new VoiceState(this, sampleRate, shapes.Length > 0 ? shapes[0] : default);
        for (int p = 0; p < phones.Count; p++)
        {
            // Pitch slides linearly towards the next phone's, so 120 Hz before 100 Hz passes 110
            // Hz halfway; the last phone holds its own.
            float nextPitch = p + 1 < phones.Count ? phones[p + 1].pitchHz : phones[p].pitchHz;
            for (int i = starts[p]; i < starts[p + 1]; i++)
            {
                float x = (i - starts[p]) / (float)Math.Max(1, starts[p + 1] - starts[p]);
                float pitch = phones[p].pitchHz + (nextPitch - phones[p].pitchHz) * x;
                output[i] = state.Next(shapes[p], pitch, phones[p].loudness, i - starts[p]) * gain;
            }
        }
        Fades.Out(output, sampleRate / 100);
        return output;
    }

    static PhoneShape[] Shapes(IReadOnlyList<Phone> phones)
    {
        var shapes = new PhoneShape[phones.Count];
        for (int p = 0; p < phones.Count; p++)
        {
            if (PhoneShapes.TryGet(phones[p].symbol, out shapes[p])) continue;
            Log.Warning($"FormantVoice: unknown phone '{phones[p].symbol}', spoken as a pause.");
            PhoneShapes.TryGet("_", out shapes[p]);
        }
        return shapes;
    }

    static int[] Starts(IReadOnlyList<Phone> phones, int sampleRate, out int total)
    {
        // The extra entry holds the end, so starts[p + 1] is valid for the last phone too.
        var starts = new int[phones.Count + 1];
        double t = 0.0;
        for (int p = 0; p < phones.Count; p++)
        {
            // Truncating the running time, not each duration, stops rounding from piling up: three
            // phones of 0.0333 s at 44100 Hz end at 4405, not 3 × 1468 = 4404.
            starts[p] = (int)(t * sampleRate);
            t += Math.Max(0f, phones[p].seconds);
        }
        total = (int)(t * sampleRate);
        starts[phones.Count] = total;
        return starts;
    }

    /// <summary>The moving parts of the voice while it speaks.</summary>
    sealed class VoiceState
    {
        readonly FormantVoice voice;
        readonly int sampleRate;
        readonly float formantSmoothing, levelSmoothing;
        readonly Svf[] formants = new Svf[3];
        readonly float[] formantHz = new float[3];
        Oscillator folds;
        NoiseSource noise;
        Svf hiss;
        float voiceLevel, noiseLevel, time;

        public VoiceState(FormantVoice voice, int sampleRate, PhoneShape first)
        {
            this.voice = voice;
            this.sampleRate = sampleRate;
            // Per-sample share of the remaining distance that gives an exponential approach with
            // the chosen time constant.
            formantSmoothing = 1f - MathF.Exp(-1f / (FORMANT_GLIDE * sampleRate));
            levelSmoothing = 1f - MathF.Exp(-1f / (LEVEL_GLIDE * sampleRate));
            folds = new Oscillator(Waveform.Saw, sampleRate);
            noise = new NoiseSource(voice.seed);
            hiss = new Svf(FilterMode.BandPass, 3000f, 2f, sampleRate);
            float[] targets = [first.f1, first.f2, first.f3];
            for (int f = 0; f < 3; f++)
            {
                formantHz[f] = targets[f] * voice.formantScale;
                formants[f] = new Svf(FilterMode.BandPass, formantHz[f], FORMANT_Q[f], sampleRate);
            }
        }

        public float Next(PhoneShape shape, float pitchHz, float loudness, int sampleInPhone)
        {
            time += 1f / sampleRate;
            MoveMouth(shape, sampleInPhone);
            // Only the noise gets this decay, restarted with each burst phone; the voiced part
            // keeps its level.
            float burst = shape.isBurst ? Envelope.Exp(sampleInPhone / (float)sampleRate, 0.015f) : 1f;
            // Both levels start at zero and chase their targets, which softens the onset and phone
            // changes.
            voiceLevel += levelSmoothing * (shape.voice * loudness - voiceLevel);
            noiseLevel += levelSmoothing * (shape.noise * loudness * burst - noiseLevel);
            float vibrato = MathF.Pow(2f, voice.vibratoCents / 1200f * MathF.Sin(2f * MathF.PI * 5.5f * time));
            float white = noise.Next();
            // Breath scales with the voice level, so it fades along with the voicing.
            float source = folds.Next(pitchHz * vibrato) * voiceLevel + white * voice.breathiness * voiceLevel;
            float tract = 0f;
            for (int f = 0; f < 3; f++) tract += formants[f].Process(source) * FORMANT_GAIN[f];
            return tract + hiss.Process(white) * noiseLevel;
        }

        void MoveMouth(PhoneShape shape, int sampleInPhone)
        {
            // Filters are retuned every eighth sample; sample 0 is included, so a new phone takes
            // effect at once.
            if (sampleInPhone % 8 != 0) return;
            // Folds eight per-sample steps into one: at 44100 Hz, 0.00091 becomes 0.0072. The
            // exponent must match the interval above.
            float smoothing = 1f - MathF.Pow(1f - formantSmoothing, 8f);
            Glide(0, shape.f1, smoothing);
            Glide(1, shape.f2, smoothing);
            Glide(2, shape.f3, smoothing);
            // A phone without a noise frequency leaves the filter where it was, so fading hiss
            // keeps its colour.
            if (shape.noiseHz > 0f) hiss.Set(shape.noiseHz, 2f);
        }

        void Glide(int f, float target, float smoothing)
        {
            formantHz[f] += smoothing * (target * voice.formantScale - formantHz[f]);
            formants[f].Set(formantHz[f], FORMANT_Q[f]);
        }
    }
}
