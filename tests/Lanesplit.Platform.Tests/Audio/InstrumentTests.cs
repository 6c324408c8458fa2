/*
 * Plays each synth instrument into a buffer and checks its level, edges, repeatability, tuning and
 * tone colour. Tests common to all of them take a name from a shared list, which is turned into a
 * configured instrument and played as one note. The others build an instrument with the settings
 * they need and measure its pitch or spectrum.
 */
using Lanesplit.Platform.Audio.Synth;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class InstrumentTests
{
    public static TheoryData<string> Instruments => ["subtractive", "pad", "fm", "pluck", "kick", "snare", "clap", "hat"];

    /// <summary>
    /// Any name not listed falls through to the hi-hat, so a new entry in the list of names needs
    /// its own case here, or the hi-hat is tested twice.
    /// </summary>
    static IInstrument Make(string name) => name switch
    {
        "subtractive" => new SubtractiveVoice { filterEnvAmount = 3000f, drive = 2f, vibratoCents = 20f, bendCents = -50f },
        "pad" => new SubtractiveVoice { unison = 5, detuneCents = 20f, subLevel = 0.5f, amp = new Adsr(0.3f, 0.5f, 0.8f, 0.5f) },
        "fm" => new FmVoice(),
        "pluck" => new PluckVoice(),
        "kick" => new Kick(),
        "snare" => new Snare(),
        "clap" => new Snare { claps = 3, toneLevel = 0f },
        _ => new HiHat(),
    };

    /// <summary>
    /// The instrument itself says how many samples a note needs, which is more than the gate when
    /// it rings on after release; the buffer must have that length before rendering.
    /// </summary>
    static float[] Play(IInstrument instrument, float hz, float velocity = 1f, float gate = 0.4f)
    {
        var x = new float[instrument.Length(gate, RATE)];
        instrument.Render(x, hz, velocity, gate, RATE);
        return x;
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_instrument_sounds_within_full_scale_and_starts_and_ends_silent(string name)
    {
        var x = Play(Make(name), 220f);
        Assert.True(AllFinite(x));
        Assert.InRange(Mix.Peak(x), 0.02f, 1f);
        Assert.True(Math.Abs(x[0]) < 0.02f, $"starts at {x[0]}");
        // The last 20 samples must be nearly silent, because a note cut off at a higher level is
        // heard as a click.
        Assert.True(Mix.Peak(x.AsSpan(x.Length - 20)) < 0.01f, "ends with a click");
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Playing_softer_is_quieter_and_playing_again_is_identical(string name)
    {
        var loud = Play(Make(name), 330f, 1f);
        var soft = Play(Make(name), 330f, 0.4f);
        Assert.True(Mix.Rms(soft) < 0.7f * Mix.Rms(loud));
        // Two new instruments must give equal samples, without tolerance, so noise and random
        // phases have to come from fixed seeds.
        Assert.Equal(loud, Play(Make(name), 330f, 1f));
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(220f)]
    [InlineData(440f)]
    public void Pitched_instruments_play_in_tune(float hz)
    {
        IInstrument[] instruments =
            [new SubtractiveVoice { cutoff = 8000f }, new FmVoice { ratio = 2f, indexStart = 0.5f, indexEnd = 0.1f }, new PluckVoice()];
        foreach (var instrument in instruments)
        {
            var x = Play(instrument, hz, 1f, 0.8f);
            // Skips the first 0.05 s, where the attack would blur the pitch, and ends well inside
            // the 0.8 s gate. The tolerance is 1.5%, so 440 Hz may read from 433.4 to 446.6.
            float measured = SignalAnalysis.FundamentalHz(x.AsSpan(RATE / 20, RATE / 3), RATE, 50f, 1000f);
            Assert.InRange(measured, hz * 0.985f, hz * 1.015f);
        }
    }

    [Fact]
    public void A_held_note_lasts_longer_than_a_short_one()
    {
        var voice = new SubtractiveVoice();
        // The gates differ by 0.9 s, so half a second more in length is a loose lower limit.
        Assert.True(Play(voice, 220f, 1f, 1f).Length > Play(voice, 220f, 1f, 0.1f).Length + RATE / 2);
    }

    [Fact]
    public void The_kick_drops_in_pitch()
    {
        // The pitch comes from the kick's own start and end frequencies, so the note frequency is
        // passed as 0.
        var x = Play(new Kick { startHz = 200f, endHz = 50f, decay = 0.3f }, 0f);
        // The first 25 ms still lie near the start of the drop, while 0.2 to 0.5 s lie near its
        // end at 50 Hz.
        float early = CrossingHz(x[..(RATE / 40)]);
        float late = CrossingHz(x[(RATE / 5)..(RATE / 2)]);
        Assert.True(early > 2f * late, $"early {early}, late {late}");
        Assert.InRange(late, 45f, 60f);
    }

    [Fact]
    public void The_hat_is_bright_and_the_kick_is_dark()
    {
        // The share of the level that remains above 4000 Hz, so a louder sound does not count as a
        // brighter one.
        float Brightness(float[] x) => Mix.Rms(Through(x, Biquad.HighPass(4000f, 0.7f, RATE))) / Mix.Rms(x);
        Assert.True(Brightness(Play(new HiHat(), 0f)) > 0.6f);
        Assert.True(Brightness(Play(new Kick(), 0f)) < 0.1f);
    }
}
