/*
 * Checks loudness clip by clip, between clips that replace one another, and for the worst mix a
 * ride can produce. Single-clip tests read the shared BuiltSounds; the mix test sums clips and
 * engine into one buffer and runs it through MasterLimiter, and the last test compares a clip's
 * spectrum with the same recipe rendered at a higher rate. All of it works at RATE, so clips,
 * buffer and limiter agree on time.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Audio.Levels;
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Tests.Content.Sounds;

/// <summary>Clips are as loud as their kind should be, sit together, and their sum never clips.</summary>
public class SoundLevelTests
{
    const int RATE = AudioClip.DEFAULT_SAMPLE_RATE;

    public static TheoryData<string> Names => new(SoundLibrary.names);

    /// <summary>
    /// Takes the loudest moment, not the average, so short clicks and long crashes can be compared.
    /// </summary>
    static double Level(string name) => Loudness.Measure(BuiltSounds.Get(name).samples, RATE).momentaryMax;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_within_a_loudness_unit_of_its_kinds_target(string name)
    {
        bool loop = SoundLibrary.IsLoop(name);
        var reading = Loudness.Measure(BuiltSounds.Get(name).samples, RATE, loop);
        double target = SoundLevels.Target(SoundLibrary.CategoryOf(name));
        // Loops and one-shots are judged by different readings, so the same loop flag has to go to
        // both Measure and Measured.
        Assert.InRange(SoundLevels.Measured(reading, loop), target - 1.0, target + 1.0);
    }

    [Theory]
    [MemberData(nameof(SiblingSets))]
    public void Sounds_that_stand_in_for_one_another_are_within_one_and_a_half_loudness_units(string set)
    {
        // Test cases carry the set's name and the clips are looked up again here; Single throws if
        // two sets share a name.
        var clips = SoundLevels.Siblings().Single(s => s.set == set).clips;
        var levels = clips.Select(Level).ToArray();
        Assert.True(levels.Max() - levels.Min() <= 1.5, $"{set}: {string.Join(", ", levels.Select(l => l.ToString("0.0")))}");
    }

    public static TheoryData<string> SiblingSets => new(SoundLevels.Siblings().Select(s => s.set));

    [Theory]
    [InlineData(SoundNames.POLICE, 8.0)]
    [InlineData(SoundNames.BUS, 5.0)]
    [InlineData(SoundNames.TRUCK, 5.0)]
    [InlineData(SoundNames.CLICK_OTHER, 6.0)]
    public void Traffic_and_clicks_sit_well_under_a_crash(string name, double under)
    {
        Assert.True(Level(SoundNames.CRASH_1) - Level(name) >= under, $"{name} {Level(name):0.0}, crash {Level(SoundNames.CRASH_1):0.0}");
    }

    [Fact]
    public void The_ride_music_is_quieter_than_the_menu_music()
    {
        double Integrated(float[] x) => Loudness.Measure(x, RATE, loop: true).integrated;
        double menu = Integrated(BuiltSounds.Get(SoundNames.MENU_MUSIC).samples);
        // The ride music is judged at a volume of 0.6, which takes about 4.4 dB off its own
        // loudness.
        double ride = Integrated(BuiltSounds.Get(PlaceTable.ForScene(1).music).samples) + 20 * Math.Log10(0.6);
        Assert.True(menu - ride >= 3.0, $"menu {menu:0.0}, ride {ride:0.0}");
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.37f)]
    [InlineData(3, 1.1f)]
    [InlineData(4, 2.45f)]
    public void The_loudest_mix_the_road_makes_leaves_the_master_stage_under_minus_1_dBTP(int scene, float crashAt)
    {
        var mix = new float[6 * RATE];
        foreach (var (clip, volume, pitch) in SoundLevels.WorstCase(PlaceTable.ForScene(scene).music))
        {
            // The crash alone is shifted, to 2.45 seconds in the last case, so that it meets the
            // loops at different points. The other clips start at 0.
            int offset = clip == SoundNames.CRASH_1 ? (int)(crashAt * RATE) : 0;
            OfflineMix.Add(mix, RATE, BuiltSounds.Get(clip), volume, pitch, SoundLibrary.IsLoop(clip), offset);
        }
        // The engine is rendered at the buffer's own rate and for its full six seconds, so it can
        // be added sample for sample.
        Mix.Add(mix, BikeEngine.Held(EngineSounds.TOP_PITCH, throttle: true, seconds: 6f, sampleRate: RATE).samples);
        // If the mix stayed below full scale the limiter would have nothing to do and the test
        // would prove nothing.
        Assert.True(Mix.Peak(mix) > 1f, "the worst case is worth limiting");
        var limiter = new MasterLimiter(RATE, 1);
        // Works in place on blocks of 512, in order, with one limiter so that its state carries
        // over; the last block may be shorter.
        for (int at = 0; at < mix.Length; at += 512) limiter.Process(mix.AsSpan(at, Math.Min(512, mix.Length - at)));
        // True peak also estimates the level between samples, which can exceed the highest sample
        // itself.
        double truePeak = TruePeak.Decibels(TruePeak.Of(mix));
        Assert.True(truePeak <= -1.0, $"true peak {truePeak:0.00} dBTP");
    }

    /// <summary>
    /// Power the clip has where the same recipe made at four times the rate has less than a tenth as
    /// much, stretch by stretch, against the clip's whole power in dB: overtones folded back by the
    /// sample rate land there. Bins up to 8 kHz, where the clip's own band ends.
    /// </summary>
    static double FoldedDb(string name)
    {
        const int SEGMENT = 2048;
        var clip = Spectrum.Power(BuiltSounds.Get(name).samples, SEGMENT);
        // Rate and segment length grow by the same factor, so a bin is about 10.8 Hz wide in both
        // spectra and bin k means the same frequency in each.
        var reference = Spectrum.Power(SoundLibrary.BuildClip(name, Oversampling.FACTOR * RATE)!.samples, Oversampling.FACTOR * SEGMENT);
        // 2048 * 8000 / 22050 gives 743 bins.
        int bins = SEGMENT * 8000 / RATE;
        // Brings the reference to the clip's total power in the band, so differences in level or
        // transform length do not count as folding.
        double scale = Band(clip, bins) / Band(reference, bins), folded = 0.0;
        // Compares the segments both spectra have and skips bin 0, the constant offset. A bin
        // counts when it holds over ten times the scaled reference, and then only the excess is
        // added.
        for (int s = 0; s < Math.Min(clip.Count, reference.Count); s++)
            for (int k = 1; k < bins; k++)
                if (clip[s][k] > 10 * scale * reference[s][k]) folded += clip[s][k] - scale * reference[s][k];
        // The floor keeps the logarithm finite when nothing folded. The limit of -44 dB used below
        // is roughly one part in 25000 of the clip's power.
        return 10 * Math.Log10(Math.Max(folded, 1e-30) / Band(clip, bins));
    }

    static double Band(List<double[]> spectra, int bins) => spectra.Sum(power => power.Take(bins).Sum());

    [Theory]
    [InlineData(SoundNames.POLICE)]
    [InlineData(SoundNames.SIREN)]
    [InlineData(SoundNames.HORN)]
    [InlineData("otherCarHorn2")]
    [InlineData("otherCarHorn3")]
    public void Sirens_and_horns_hold_no_overtones_folded_back_by_the_sample_rate(string name)
    {
        // Made straight at 22.05 kHz the police wail, the held horn and the double beep scored −31 to −36 dB.
        Assert.True(FoldedDb(name) < -44.0, $"{FoldedDb(name):0.0} dB");
    }
}
