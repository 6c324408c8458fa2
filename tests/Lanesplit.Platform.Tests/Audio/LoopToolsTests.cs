/*
 * Checks the tools that make a sound repeat without an audible seam. Filters and reverbs can be
 * run round a loop so that their ringing carries over from its end to its start. A rendered sound
 * can be cross-faded into itself, and a pitch curve can be adjusted to whole cycles. The seam
 * tests score the join between the last and the first sample.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class LoopToolsTests
{
    [Fact]
    public void Circular_processing_gives_the_steady_state_of_the_repeating_loop()
    {
        var loop = new float[2000];
        var noise = new NoiseSource(3);
        for (int i = 0; i < loop.Length; i++) loop[i] = noise.Next();

        // What the loop sounds like after it has played many times.
        var steady = Biquad.LowPass(300f, 4f, RATE);
        // Overwritten in every round, so only the twentieth pass remains, when the filter's start
        // from rest has died away.
        var repeated = new float[loop.Length];
        for (int round = 0; round < 20; round++)
            for (int i = 0; i < loop.Length; i++) repeated[i] = steady.Process(loop[i]);

        var circular = (float[])loop.Clone();
        var filter = Biquad.LowPass(300f, 4f, RATE);
        CircularProcessing.Process(circular, ref filter, RATE);
        for (int i = 0; i < loop.Length; i++) Assert.Equal(repeated[i], circular[i], 4);
    }

    [Fact]
    public void A_reverb_sent_round_a_loop_rings_over_its_start()
    {
        var loop = new float[RATE];
        loop[^200] = 1f; // a click just before the end
        var wet = new float[loop.Length];
        var room = new Reverb(0.5f, 0.5f, RATE);
        CircularProcessing.Send(loop, wet, ref room, 1f, room.TailSamples);
        // The click comes 200 samples before the end, so any sound in the first tenth of a second
        // must have wrapped round.
        Assert.True(Mix.Rms(wet.AsSpan(0, RATE / 10)) > 1e-3f);
    }

    [Fact]
    public void A_cross_faded_loop_leads_from_its_last_sample_into_its_first_smoothly()
    {
        // 220.5 cycles do not fit the loop: cut plainly, it would jump from a crest to zero.
        const int LOOP = RATE;
        var render = Sine(220.5f, 1.1f);
        // The plain cut has to score badly first, or the low score after the cross-fade would
        // prove nothing. The render is 0.1 s longer than the loop, which leaves material to fade
        // with.
        Assert.True(SignalAnalysis.LoopSeamRatio(render.AsSpan(0, LOOP)) > 10f);
        var loop = LoopSeam.CrossFade(render, LOOP);
        Assert.Equal(LOOP, loop.Length);
        Assert.True(SignalAnalysis.LoopSeamRatio(loop) < 1.5f);
    }

    [Fact]
    public void Loop_tuning_makes_a_whole_number_of_cycles_with_a_tiny_change()
    {
        var hz = new float[RATE];
        for (int i = 0; i < hz.Length; i++) hz[i] = 700f + 300f * MathF.Sin(2f * MathF.PI * i / hz.Length) + 0.37f;
        // Changes the curve in place. It averages 700.37 Hz over one second, so it makes 700.37
        // cycles, and 700 is the nearest whole number: a change of about 0.05%, within the 0.1%
        // allowed below.
        LoopTuning.FitWholeCycles(hz, RATE);
        double cycles = 0.0;
        // Each sample advances the phase by its frequency over the rate, so the sum divided by the
        // rate is the number of cycles. Doubles keep the long sum exact enough for three decimals.
        foreach (float f in hz) cycles += f;
        cycles /= RATE;
        Assert.Equal(Math.Round(cycles), cycles, 3);
        Assert.InRange(hz[0], 700.37f * 0.999f, 700.37f * 1.001f);

        var tone = new Oscillator(Waveform.Sine, RATE);
        var x = new float[hz.Length];
        for (int i = 0; i < x.Length; i++) x[i] = tone.Next(hz[i]);
        Assert.True(SignalAnalysis.LoopSeamRatio(x) < 1.5f);
    }
}
