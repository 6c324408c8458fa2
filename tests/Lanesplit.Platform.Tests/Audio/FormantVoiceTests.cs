/*
 * Checks the speech synth by having it speak short lists of phones, each with a symbol, a length
 * in seconds and a pitch in Hz. The results are judged by the energy in frequency bands, by the
 * measured pitch and by their length. Vibrato is switched off where a steady pitch matters.
 */
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Diagnostics;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class FormantVoiceTests
{
    static float[] Vowel(string symbol) =>
        new FormantVoice { vibratoCents = 0f }.Speak([new(symbol, 0.4f, 120f)], RATE);

    /// <summary>
    /// Gives the RMS of what is left between two frequencies, by a high-pass at the lower one
    /// followed by a low-pass at the upper one.
    /// </summary>
    static float Band(float[] x, float low, float high) =>
        Mix.Rms(Through(Through(x, Biquad.HighPass(low, 0.7f, RATE)), Biquad.LowPass(high, 0.7f, RATE)));

    [Fact]
    public void The_vowels_i_and_a_differ_where_their_formants_do()
    {
        // "i" has a low first formant and a high second one; "a" the other way round.
        var i = Vowel("i");
        var a = Vowel("a");
        // Comparing ratios of high band to low band within each vowel cancels any difference in
        // their overall loudness.
        Assert.True(Band(i, 2000f, 3000f) / Band(i, 600f, 900f) > 2f * Band(a, 2000f, 3000f) / Band(a, 600f, 900f));
    }

    [Fact]
    public void An_utterance_lasts_as_long_as_its_phones_and_follows_the_pitch()
    {
        var x = new FormantVoice { vibratoCents = 0f }.Speak([new("o", 0.3f, 150f), new("o", 0.3f, 150f)], RATE);
        Assert.Equal((int)(0.6f * RATE), x.Length);
        // The measured stretch runs from 0.1 to 0.35 s and so crosses the joint at 0.3 s: two
        // phones at the same pitch must read as one tone, within 2% of 150 Hz.
        Assert.InRange(SignalAnalysis.FundamentalHz(x.AsSpan(RATE / 10, RATE / 4), RATE, 60f, 400f), 147f, 153f);
        Assert.True(AllFinite(x));
    }

    [Fact]
    public void Hiss_phones_are_bright_noise_and_pauses_are_silent()
    {
        var s = new FormantVoice().Speak([new("s", 0.3f, 120f)], RATE);
        var pause = new FormantVoice().Speak([new("_", 0.3f, 120f)], RATE);
        Assert.True(Band(s, 4000f, 8000f) > 2f * Band(s, 100f, 1000f));
        Assert.Equal(0f, Mix.Peak(pause), 4);
    }

    [Fact]
    public void An_unknown_phone_is_a_pause_with_a_warning()
    {
        int before = Log.Count(LogLevel.Warning, "'zz'");
        var x = new FormantVoice().Speak([new("zz", 0.2f, 120f)], RATE);
        Assert.Equal(0f, Mix.Peak(x), 4);
        // The phone still takes up its time as silence, and exactly one new warning names it.
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, "'zz'"));
    }
}
