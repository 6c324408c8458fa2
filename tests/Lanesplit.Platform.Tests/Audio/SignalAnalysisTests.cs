/*
 * Checks pitch detection and loop-seam scoring against signals whose right answer is known from
 * how they are built.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class SignalAnalysisTests
{
    [Theory]
    [InlineData(55f)]
    [InlineData(140f)]
    [InlineData(333f)]
    public void The_fundamental_of_a_tone_is_found_to_a_fraction_of_a_percent(float hz)
    {
        var x = Render(Waveform.Saw, hz, 0.3f);
        Assert.InRange(SignalAnalysis.FundamentalHz(x, RATE, 30f, 500f), hz * 0.995f, hz * 1.005f);
    }

    [Fact]
    public void A_rhythm_of_uneven_pulses_reads_as_its_pulse_rate_not_the_rhythm()
    {
        var x = new float[RATE / 2];
        int period = RATE / 100;
        // Pulses come every 220 samples, about 100.2 Hz. Each third one is louder, so the exact
        // pattern repeats at about 33 Hz, which also lies inside the searched range.
        for (int k = 0; k * period < x.Length; k++)
            for (int i = 0; i < 30 && k * period + i < x.Length; i++)
                x[k * period + i] = (k % 3 == 0 ? 1f : 0.8f) * MathF.Exp(-i / 6f);
        Assert.InRange(SignalAnalysis.FundamentalHz(x, RATE, 20f, 400f), 99f, 101f);
    }

    [Fact]
    public void A_loop_cut_mid_cycle_scores_a_click_and_a_whole_cycle_loop_does_not()
    {
        Assert.True(SignalAnalysis.LoopSeamRatio(Sine(100f, 1f)) < 1.5f);
        // A quarter cycle is left over, so the signal ends near 1 and restarts at 0, while
        // neighbouring samples differ by at most about 0.03.
        Assert.True(SignalAnalysis.LoopSeamRatio(Sine(100.25f, 1f)) > 10f);
    }
}
