/*
 * Checks the sound clips as signals: each has its expected length, level and loop flag, loops join
 * without a click, and one-shots begin and end near silence. The Clips table drives the two
 * theories and is itself compared with the library's names, so a clip added on one side only
 * fails. Most checks read clips through BuiltSounds.Get, while the repeat, thread and sample-rate
 * tests build afresh with SoundLibrary.BuildClip and compare the two. The logging tests count
 * entries before and after a call, so whatever the log already holds does not matter.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Content;
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Content.Sounds;

public class SoundLibraryTests
{
    const float MAX_PEAK = SoundLevels.MAX_PEAK;
    // Levels are set by loudness (see SoundLevelTests); a quiet loop may peak low, but not vanish.
    const float MIN_PEAK = 0.05f;

    /// <summary>Every clip with whether it loops and the length it should have, in seconds.</summary>
    public static TheoryData<string, bool, float, float> Clips => new()
    {
        { "menuMusic", true, 15f, 30f },
        { "inGamePlayMusic1", true, 15f, 30f },
        { "inGamePlayMusic2", true, 15f, 30f },
        { "inGamePlayMusic3", true, 15f, 30f },
        { "inGamePlayMusic4", true, 15f, 30f },
        { "BusSound", false, 1f, 4f },
        { "TruckSound", false, 1f, 4f },
        { "PoliceSound", false, 2f, 6f },
        { "trafficRush", true, 1f, 3f },
        { "rivalEngine", true, 0.5f, 2f },
        { "ambulanceSiren", true, 1f, 4f },
        { "carHornSound", true, 0.3f, 2f },
        { "tyreSkid", true, 0.5f, 2f },
        { "carCrash1", false, 1f, 3f },
        { "carCrash2", false, 0.2f, 1f },
        { "GameOver", false, 1.5f, 4f },
        { "carSwooshL", false, 0.3f, 1.2f },
        { "carSwooshR", false, 0.3f, 1.2f },
        { "carBreak", false, 0.3f, 1.5f },
        { "playButtonSound", false, 0.05f, 0.3f },
        { "backButtonSound", false, 0.05f, 0.3f },
        { "otherButtonSound", false, 0.03f, 0.3f },
        { "countDownStart", false, 0.1f, 0.6f },
        { "countDownFinal", false, 0.3f, 1.5f },
        { "countDownSound", false, 2.5f, 4f },
        { "GameStartSoundClip1", false, 0.6f, 2f },
        { "GameStartSoundClip2", false, 0.6f, 2f },
        { "GameStartSoundClip3", false, 0.6f, 2f },
        { "otherCarHorn1", false, 0.3f, 2f },
        { "otherCarHorn2", false, 0.3f, 2f },
        { "otherCarHorn3", false, 0.3f, 2f },
        { "otherCarHorn4", false, 0.3f, 2f },
        { "ChainAttack", false, 0.3f, 1.2f },
        { "LegAttack", false, 0.3f, 1.2f },
        { "OverTakingSoundClip1", false, 0.2f, 1.2f },
        { "OverTakingSoundClip2", false, 0.2f, 1.2f },
        { "OverTakingSoundClip3", false, 0.2f, 1.2f },
        { "OverTakingSoundClip4", false, 0.2f, 1.2f },
        { "HurtSound", false, 0.2f, 1.2f },
        { "MissileCollectSound", false, 0.3f, 1.5f },
        { "MissileStartSound", false, 0.5f, 2.5f },
        { "MissileBlastSound", false, 1f, 3.5f },
    };

    [Fact]
    public void The_library_holds_exactly_the_clips_of_the_table()
    {
        // The clip name is the first column of a row. Both sides are sorted, so order is free, but
        // a name missing or doubled on one side still fails.
        var expected = new List<string>();
        foreach (var row in Clips) expected.Add((string)row[0]);
        Assert.Equal(expected.Order(), SoundLibrary.names.Order());
        // The count ties Build to the name list, so a name for which no clip comes out is noticed.
        Assert.Equal(SoundLibrary.names.Count, SoundLibrary.Build().Count);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_finite_under_full_scale_with_no_dc_and_the_length_it_should_have(string name, bool isLoop,
        float min, float max)
    {
        var clip = BuiltSounds.Get(name);
        Assert.Equal(name, clip.name);
        Assert.Equal(isLoop, SoundLibrary.IsLoop(name));
        Assert.InRange(clip.length, min, max);
        // Finiteness is checked before peak and mean, because a single NaN or infinite sample
        // would make those two figures meaningless.
        Assert.True(Array.TrueForAll(clip.samples, float.IsFinite));
        Assert.InRange(Mix.Peak(clip.samples), MIN_PEAK, MAX_PEAK);
        Assert.InRange(Mix.Mean(clip.samples), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Loops_wrap_without_a_click_and_one_shots_start_and_end_in_silence(string name, bool isLoop, float min, float max)
    {
        // The shared table passes four values, so the theory has to accept the length bounds
        // although it does not use them.
        _ = (min, max);
        var samples = BuiltSounds.Get(name).samples;
        if (isLoop)
        {
            // A loop is judged at its seam alone and returns before the silence checks, since a
            // clip that wraps cleanly may start and end on a non-zero sample.
            Assert.True(SignalAnalysis.LoopSeamRatio(samples) < 1.5f, $"seam ratio {SignalAnalysis.LoopSeamRatio(samples)}");
            return;
        }
        Assert.True(Math.Abs(samples[0]) < 0.02f, $"starts at {samples[0]}");
        // The last ten samples are checked rather than only the final one, which might be zero by
        // chance in a tail that is still loud. The slice needs a clip of at least ten samples; the
        // shortest length the table allows, 0.03 s, is 1323 samples at 44100 Hz.
        Assert.True(Mix.Peak(samples.AsSpan(samples.Length - 10)) < 0.01f, "ends with a click");
    }

    [Theory]
    [InlineData("tyreSkid")]
    [InlineData("OverTakingSoundClip2")]
    [InlineData("GameStartSoundClip1")]
    public void A_clip_built_alone_or_again_is_the_same_as_in_the_whole_library(string name)
    {
        var alone = SoundLibrary.BuildClip(name)!;
        // The first comparison shows that a clip does not depend on what was built before it, the
        // second that building it again carries nothing over from the last time.
        Assert.Equal(BuiltSounds.Get(name).samples, alone.samples);
        Assert.Equal(alone.samples, SoundLibrary.BuildClip(name)!.samples);
    }

    [Fact]
    public void Clips_built_on_parallel_threads_match_those_built_in_turn()
    {
        // The filter is case-sensitive and drops the menu music and the four in-game tracks, by
        // far the longest clips in the table.
        var names = SoundLibrary.names.Where(name => !name.Contains("Music")).ToArray();
        var parallel = new AudioClip?[names.Length];
        // Each iteration writes only its own slot, so the array needs no lock. The samples are
        // compared after Parallel.For returns, when all builds are done.
        Parallel.For(0, names.Length, i => parallel[i] = SoundLibrary.BuildClip(names[i]));
        for (int i = 0; i < names.Length; i++) Assert.Equal(BuiltSounds.Get(names[i]).samples, parallel[i]!.samples);
    }

    [Fact]
    public void Another_sample_rate_gives_the_same_durations()
    {
        foreach (var name in new[] { "tyreSkid", "carCrash1", "ambulanceSiren" })
        {
            var fast = SoundLibrary.BuildClip(name, 44100)!;
            Assert.Equal(44100, fast.sampleRate);
            // Lengths are compared to two decimals, because a whole number of samples at another
            // rate cannot always give the very same duration.
            Assert.Equal(BuiltSounds.Get(name).length, fast.length, 2);
            Assert.InRange(Mix.Peak(fast.samples), MIN_PEAK, MAX_PEAK);
        }
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_gives_nothing()
    {
        int before = Log.Count(LogLevel.Error, "'noSuchSound'");
        Assert.Null(SoundLibrary.BuildClip("noSuchSound"));
        Assert.False(SoundLibrary.Contains("noSuchSound"));
        Assert.False(SoundLibrary.IsLoop("noSuchSound"));
        // Read after all three calls, so exactly one error may come from them together: the two
        // lookups have to answer false without adding to the one for the failed build.
        Assert.Equal(before + 1, Log.Count(LogLevel.Error, "'noSuchSound'"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(1_000_000)]
    public void An_unusable_sample_rate_falls_back_to_the_default_with_a_warning(int rate)
    {
        // The space after the number matters: without it, "sample rate 100" would also match an
        // entry about 1000000.
        int before = Log.Count(LogLevel.Warning, $"sample rate {rate} ");
        var clip = SoundLibrary.BuildClip("playButtonSound", rate)!;
        Assert.Equal(AudioClip.DEFAULT_SAMPLE_RATE, clip.sampleRate);
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, $"sample rate {rate} "));
    }

    [Fact]
    public void Building_the_library_logs_no_mistake_in_any_recipe()
    {
        // Everything but Info is counted, so a warning from a recipe fails the test as an error
        // does.
        int before = Log.Entries.Count(e => e.level != LogLevel.Info);
        SoundLibrary.Build();
        Assert.Equal(before, Log.Entries.Count(e => e.level != LogLevel.Info));
    }

    [Fact]
    public void The_pools_name_clips_of_the_library()
    {
        foreach (var pool in new[] { SoundNames.GameStartSoundClip, SoundNames.otherCarHorn, SoundNames.OverTakingSoundClip })
        {
            Assert.True(pool.Count >= 3);
            Assert.All(pool, name => Assert.True(SoundLibrary.Contains(name) && !SoundLibrary.IsLoop(name)));
        }
        for (int scene = 1; scene <= 4; scene++) Assert.True(SoundLibrary.IsLoop(PlaceTable.ForScene(scene).music));
    }
}
