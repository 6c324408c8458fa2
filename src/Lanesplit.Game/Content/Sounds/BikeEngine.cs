using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The rider's engine, made as it plays: an inline four firing twice a revolution in the order 1-3-4-2,
/// each firing a little different in strength and timing from the last (its own random source, never
/// the ride's), rung through intake and exhaust resonances that stay where they are while the firing
/// rate moves. Two layers cross-fade with the revs: a round, intake-heavy low one and a harder exhaust one
/// with rasp that grows with load. Revs, gear and load come from <see cref="Gearbox"/>, fed the pitch the
/// bike sets and the pedals.
/// </summary>
public static class BikeEngine
{
    public const int SAMPLE_RATE = 48000;
    /// <summary>An endless clip; each play starts a new engine at idle.</summary>
    public static AudioClip Clip(string name, EngineControls controls) =>
        AudioClip.Streamed(name, SAMPLE_RATE, () => new Stream(controls, SAMPLE_RATE));

    /// <summary>Renders the engine offline (tools and tests): the pitch and pedals asked for each block.</summary>
    public static float[] Render(float seconds, Func<float, (float pitch, bool throttle, bool braking)> script, int sampleRate = SAMPLE_RATE)
    {
        var controls = new EngineControls();
        var stream = new Stream(controls, sampleRate);
        var output = new float[(int)(seconds * sampleRate)];
        for (int at = 0; at < output.Length; at += BLOCK)
        {
            var (pitch, throttle, braking) = script(at / (float)sampleRate);
            controls.throttle = throttle;
            controls.braking = braking;
            stream.Read(output.AsSpan(at, Math.Min(BLOCK, output.Length - at)), pitch);
        }
        return output;
    }

    /// <summary>The engine held at one pitch for <paramref name="seconds"/>, and the gearbox it ended with.</summary>
    public static (float[] samples, Gearbox gearbox) Held(float pitch, bool throttle, float seconds, int sampleRate = SAMPLE_RATE)
    {
        var stream = new Stream(new EngineControls { throttle = throttle }, sampleRate);
        var output = new float[(int)(seconds * sampleRate)];
        for (int at = 0; at < output.Length; at += BLOCK) stream.Read(output.AsSpan(at, Math.Min(BLOCK, output.Length - at)), pitch);
        return (output, stream.gearbox);
    }

    // About a frame's worth: the pedals and pitch are read once a block.
    const int BLOCK = 1024;

    sealed class Stream(EngineControls controls, int sampleRate) : IClipStream
    {
        // The firing order's cylinders differ a little in strength; the harder exhaust layer's resonances.
        static readonly float[] CYLINDER = [1f, 0.9f, 0.97f, 0.86f];
        // Output level: the engine at 150 km/h pulling sits 2-4 LU under the ride music's share.
        const float LEVEL = 0.6f;
        const float STRENGTH_JITTER = 0.14f;
        const float TIMING_JITTER = 0.025f;

        public readonly Gearbox gearbox = new();
        NoiseSource random = new(0x5EED);
        NoiseSource hissNoise = new(0xB1CE);
        double phase;
        int cylinder;
        float strength = 1f;
        float interval = 1f;
        float sinceFiring = 1f;
        float smoothedLoad;
        Biquad lowBody = Biquad.LowPass(320f, 0.8f, sampleRate);
        Biquad intake = Biquad.BandPass(520f, 2.2f, sampleRate);
        Biquad exhaust = Biquad.BandPass(1250f, 2.6f, sampleRate);
        Biquad exhaustHigh = Biquad.BandPass(2300f, 3f, sampleRate);
        Biquad rasp = Biquad.BandPass(3100f, 0.9f, sampleRate);
        Biquad dcBlock = Biquad.HighPass(35f, 0.7f, sampleRate);

        public int Read(Span<float> buffer, float pitch)
        {
            float dt = buffer.Length / (float)sampleRate;
            gearbox.Step(pitch, controls.throttle, controls.braking, dt);
            float firingHz = gearbox.rpm / 60f * 2f;
            float high = Math.Clamp((gearbox.rpm - 4500f) / 5500f, 0f, 1f);
            for (int i = 0; i < buffer.Length; i++)
            {
                smoothedLoad += (gearbox.load - smoothedLoad) * 0.0008f;
                buffer[i] = Sample(firingHz, high, smoothedLoad);
            }
            return buffer.Length;
        }

        float Sample(float firingHz, float high, float load)
        {
            phase += firingHz * interval / sampleRate;
            sinceFiring += 1f / sampleRate;
            if (phase >= 1.0) Fire(load);
            // Exhaust pressure: a steep rise and a fall that lengthens at low revs.
            float pulse = strength * (1f - MathF.Exp(-sinceFiring / 0.00018f)) * MathF.Exp(-sinceFiring / 0.0011f);
            float hiss = hissNoise.Next() * strength * MathF.Exp(-sinceFiring / 0.0025f);

            float low = lowBody.Process(pulse) * 1.3f + intake.Process(pulse) * 1.1f;
            float hard = exhaust.Process(pulse) * 1.4f + exhaustHigh.Process(pulse) * 0.8f;
            float raspLevel = 0.02f + 0.1f * load * (0.4f + 0.6f * high);
            float noise = rasp.Process(hiss) * raspLevel;
            float mix = (1f - high) * low + (0.35f + 0.65f * high) * hard + noise;
            float drive = 1.1f + 0.7f * load;
            float level = LEVEL * (0.7f + 0.3f * load);
            return dcBlock.Process(MathF.Tanh(mix * drive) * level);
        }

        void Fire(float load)
        {
            phase -= 1.0;
            sinceFiring = 0f;
            cylinder = (cylinder + 1) % CYLINDER.Length;
            // Combustion varies from one cycle to the next, more on a light load.
            float spread = STRENGTH_JITTER * (1.4f - 0.6f * load);
            strength = CYLINDER[cylinder] * (1f + spread * (random.NextUnit() * 2f - 1f)) * (0.6f + 0.4f * load);
            interval = 1f + TIMING_JITTER * (random.NextUnit() * 2f - 1f);
        }
    }
}
