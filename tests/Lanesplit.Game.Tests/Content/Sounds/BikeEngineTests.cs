/*
 * Tests the synthesised bike engine at two levels. BikeEngineTests renders samples through Held or
 * Render and measures loudness, frequency balance, variation between firings and use of random
 * numbers; GearboxTests steps the Gearbox alone at 60 frames a second and reads its revs, gear and
 * load. Pitch is the speed input throughout, with throttle and braking as flags beside it.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio.Levels;
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>The rider's engine as a ride plays it: loud enough, audible on small speakers, with gears and load.</summary>
public class BikeEngineTests
{
    const int RATE = BikeEngine.SAMPLE_RATE;

    /// <summary>
    /// Renders four seconds and drops the first, so the start-up of revs and load does not colour
    /// the measurement.
    /// </summary>
    static float[] Settled(float pitch, bool throttle = true) =>
        BikeEngine.Held(pitch, throttle, seconds: 4f).samples[RATE..];

    static double Lufs(float[] x) => Loudness.Measure(x, RATE, loop: true).integrated;

    /// <summary>
    /// Returns the fraction of the signal's energy left between two frequencies. Each edge uses two
    /// filters in series for a steeper cut, and each needs its own instance because a biquad
    /// carries state from sample to sample. Silence gives NaN, which fails the caller's comparison.
    /// </summary>
    static double BandShare(float[] x, float lowHz, float highHz)
    {
        var hp1 = Biquad.HighPass(lowHz, 0.7f, RATE);
        var hp2 = Biquad.HighPass(lowHz, 0.7f, RATE);
        var lp1 = Biquad.LowPass(highHz, 0.7f, RATE);
        var lp2 = Biquad.LowPass(highHz, 0.7f, RATE);
        double band = 0.0, all = 0.0;
        foreach (float v in x)
        {
            float y = lp2.Process(lp1.Process(hp2.Process(hp1.Process(v))));
            band += y * y;
            all += v * v;
        }
        return band / all;
    }

    [Fact]
    public void At_150_kmh_the_engine_sits_2_to_4_LU_under_the_ride_music()
    {
        var music = BuiltSounds.Get(PlaceTable.ForScene(1).music);
        // Adding 20 log10 of the volume share turns a linear gain into decibels: a share of 0.5
        // would take about 6 off the music's loudness.
        double ride = Loudness.Measure(music.samples, music.sampleRate, loop: true).integrated + 20 * Math.Log10(SoundManager.RIDE_MUSIC_SHARE);
        double engine = Lufs(Settled(EngineSounds.CRUISE_PITCH));
        Assert.InRange(ride - engine, 2.0, 4.0);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.75f)]
    [InlineData(1.25f)]
    [InlineData(1.6f)]
    public void A_quarter_of_the_engine_or_more_is_where_small_speakers_play(float pitch)
    {
        double share = BandShare(Settled(pitch), 300f, 3000f);
        Assert.True(share >= 0.25, $"{share:0%} between 300 Hz and 3 kHz");
    }

    [Fact]
    public void Successive_firings_differ_from_one_another()
    {
        // At 150 km/h in third the revs hold still; compare each firing period with the next.
        var (samples, gearbox) = BikeEngine.Held(EngineSounds.CRUISE_PITCH, throttle: true, seconds: 3f);
        // The formula counts two firings per revolution: 6000 rpm is 100 turns and 200 firings a
        // second. The revs are read at the end of the render, which works because they hold still.
        int period = (int)MathF.Round(RATE / (gearbox.rpm / 30f));
        var x = samples.AsSpan(RATE);
        double sum = 0.0;
        int pairs = 0;
        // Stops while two whole periods still fit, so both slices stay in range.
        for (int at = 0; at + 2 * period < x.Length; at += period, pairs++)
            sum += Correlation(x.Slice(at, period), x.Slice(at + period, period));
        Assert.True(sum / pairs < 0.9, $"successive firings correlate at {sum / pairs:0.000}");
    }

    /// <summary>
    /// Normalised correlation: 1 for the same shape at any volume, near 0 for unrelated ones. The
    /// tiny term keeps two silent slices from dividing by zero. Both spans must have the same
    /// length.
    /// </summary>
    static double Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb + 1e-20);
    }

    [Fact]
    public void Holding_a_speed_pulls_and_slowing_off_the_throttle_is_quieter_but_still_there()
    {
        double pulling = Lufs(Settled(EngineSounds.CRUISE_PITCH));
        double holding = Lufs(Settled(EngineSounds.CRUISE_PITCH, throttle: false));
        // The pitch slides from 0.95 to 0.75 over four seconds with both flags off; after the
        // first second is cut, the part from 0.90 down is measured. The falling pitch is what sets
        // this apart from holding, where the throttle is off too.
        double overrun = Lufs(BikeEngine.Render(4f, t => (0.95f - 0.05f * t, false, false))[RATE..]);
        Assert.InRange(pulling - holding, -1.0, 1.0);
        Assert.InRange(pulling - overrun, 4.0, 14.0);
    }

    [Fact]
    public void The_engine_draws_from_its_own_random_source_never_the_rides()
    {
        // Seeds, renders and draws, then seeds again and draws without rendering. Equal draws
        // prove that the render took nothing from the shared generator.
        Rand.Seed(11);
        var first = BikeEngine.Held(1f, throttle: true, seconds: 0.5f).samples;
        int next = Rand.Range(0, 1_000_000);
        Rand.Seed(11);
        Assert.Equal(Rand.Range(0, 1_000_000), next);
        // The shared generator now stands elsewhere than before the first render, so equal samples
        // also show that the engine does not depend on it.
        Assert.Equal(first, BikeEngine.Held(1f, throttle: true, seconds: 0.5f).samples);
    }
}

/// <summary>Revs, gear and load from the engine pitch and the pedals.</summary>
public class GearboxTests
{
    const float FRAME = 1f / 60f;

    /// <summary>
    /// Time starts at 0 in every call, so pitchAt is relative to this stretch and not to the box's
    /// whole life.
    /// </summary>
    static void Run(Gearbox box, float seconds, Func<float, float> pitchAt, bool throttle = true, bool braking = false)
    {
        for (float t = 0f; t < seconds; t += FRAME) box.Step(pitchAt(t), throttle, braking, FRAME);
    }

    [Fact]
    public void Pulling_away_revs_up_in_first_and_letting_go_drops_back_to_idle()
    {
        var box = new Gearbox();
        Run(box, 1.5f, _ => 0.4f);
        Assert.Equal(1, box.gear);
        Assert.True(box.rpm > 8000f, $"{box.rpm} rpm");
        Run(box, 3f, _ => 0.4f, throttle: false);
        Assert.InRange(box.rpm, Gearbox.IDLE_RPM, Gearbox.IDLE_RPM + 300f);
    }

    [Fact]
    public void Accelerating_to_top_speed_changes_up_through_six_gears_each_with_a_drop_in_revs_and_drive()
    {
        var box = new Gearbox();
        Run(box, 1f, _ => 0.4f);
        var drops = new List<float>();
        float before = box.rpm;
        int gear = box.gear;
        bool driveCut = false;
        for (float t = 0f; t < 20f; t += FRAME)
        {
            float revs = box.rpm;
            // The pitch climbs evenly from 0.4 to 1.6 over 20 seconds and is 1.0 halfway.
            box.Step(0.4f + 1.2f * t / 20f, throttle: true, braking: false, FRAME);
            // Remembers the revs from just before the step that changed gear, as the level the
            // drop is measured from.
            if (box.gear != gear)
            {
                gear = box.gear;
                before = revs;
            }
            if (box.load < 0.5f) driveCut = true;
            // Counts a drop once the revs are 1500 under that level: from 10000, below 8500.
            // Setting the level to negative infinity afterwards blocks a second count until the
            // next gear change.
            if (t > 0.3f && box.rpm < before - 1500f)
            {
                drops.Add(before - box.rpm);
                before = float.NegativeInfinity;
            }
        }
        Assert.Equal(6, box.gear);
        Assert.Equal(5, box.changesUp);
        Assert.Equal(5, drops.Count);
        Assert.True(driveCut, "a change cuts the drive for a moment");
        Assert.True(box.load > 0.95f, "and the drive comes back");
    }

    [Fact]
    public void Braking_lets_the_revs_fall_with_the_speed_and_changes_down_on_the_way()
    {
        var box = new Gearbox();
        Run(box, 2f, _ => 1.2f);
        Assert.Equal(5, box.gear);
        float cruising = box.rpm;
        Run(box, 0.5f, _ => 1.2f, throttle: false, braking: true);
        Assert.True(box.rpm < cruising, "the note falls off the throttle");
        Assert.True(box.load < 0.2f);
        // The pitch reaches its floor of 0.4 after about 5.3 seconds, leaving the rest of the six
        // for the last change down.
        Run(box, 6f, t => Math.Max(0.4f, 1.2f - 0.15f * t), throttle: false, braking: true);
        Assert.Equal(1, box.gear);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_pitch_that_is_not_a_number_leaves_the_engine_as_it_was(float pitch)
    {
        var box = new Gearbox();
        Run(box, 1f, _ => 0.9f);
        float revs = box.rpm;
        box.Step(pitch, true, false, FRAME);
        // Exact equality: the step must leave the revs untouched, not merely finite.
        Assert.Equal(revs, box.rpm);
    }
}
