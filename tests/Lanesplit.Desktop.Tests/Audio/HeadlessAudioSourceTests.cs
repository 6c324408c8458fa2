/*
 * Checks how an AudioSource keeps its playing state, time, volume, pitch and pan, mostly with no
 * backend set, so that engine steps alone carry playback forward. A typical test builds a source
 * with a generated clip, plays it, steps the engine through a stretch of time and reads the source
 * back. xUnit creates a new instance of the class for each test case, so every case starts with
 * its own engine. Tests that must see what reaches a device assign a small backend to the engine
 * and inspect the voices it created.
 */
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Audio;

/// <summary>Without a device, an audio source still plays, pauses and ends when its clip would.</summary>
public sealed class HeadlessAudioSourceTests
{
    const float FRAME = 0.02f;
    /// <summary>
    /// Built before the test body runs; the nodes are created without naming an engine, so one has
    /// to exist first.
    /// </summary>
    readonly Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    /// <summary>
    /// At 1000 samples a second one sample lasts a millisecond, so Clip(2f) holds 2000 samples.
    /// They are all zero, as only the length matters here.
    /// </summary>
    static AudioClip Clip(float seconds) => new("tone", new float[(int)(seconds * 1000)], 1000);

    AudioSource Source(float clipSeconds, bool loop = false, float pitch = 1f)
    {
        var source = new SceneNode("speaker").AddComponent<AudioSource>();
        source.clip = Clip(clipSeconds);
        source.loop = loop;
        source.pitch = pitch;
        return source;
    }

    /// <summary>
    /// Steps whole frames, so 0.9 s becomes 45 steps of 0.02 s. The quotient is rounded because a
    /// float division can land just under a whole number, and the cast alone would then drop a
    /// frame.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / FRAME); i++) engine.Step(FRAME);
    }

    /// <summary>
    /// A clip should end after length / pitch seconds: 1 s, 0.5 s and 2 s for the three rows. Each
    /// row looks 0.1 s before and 0.1 s after that moment, which leaves room for frame steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.9f, 1.1f)]
    [InlineData(1f, 2f, 0.4f, 0.6f)]
    [InlineData(1f, 0.5f, 1.9f, 2.1f)]
    public void A_clip_that_does_not_loop_stops_at_its_end_sooner_at_a_higher_pitch(float length, float pitch, float stillPlaying, float over)
    {
        var source = Source(length, pitch: pitch);
        source.Play();

        Run(stillPlaying);
        Assert.True(source.isPlaying);
        Run(over - stillPlaying);
        Assert.False(source.isPlaying);
        // Time rests at the clip's end once it is over; it neither rewinds to zero nor runs past
        // the length.
        Assert.Equal(length, source.time, 3);
    }

    [Fact]
    public void A_clip_still_being_made_plays_silence_and_plays_for_real_once_it_is_there()
    {
        var source = new SceneNode("speaker").AddComponent<AudioSource>();
        var clip = AudioClip.Pending("later", 1000);
        source.clip = clip;
        source.Play();
        Run(0.1f);
        Assert.False(source.isPlaying);

        clip.Fill(new float[1000]);
        // Filling the clip is followed by a second Play, and time counts from that call: 0.5 s,
        // without the 0.1 s spent waiting.
        source.Play();
        Run(0.5f);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);
    }

    [Fact]
    public void A_loop_plays_on_and_its_time_wraps()
    {
        var source = Source(1f, loop: true);
        source.Play();

        // Two and a half passes of a 1 s clip leave the time at 0.5 s.
        Run(2.5f);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);
    }

    [Fact]
    public void A_pitch_change_while_playing_counts_from_where_the_clip_was()
    {
        var source = Source(2f);
        source.Play();
        Run(1f);

        source.pitch = 2f;
        Run(0.4f);

        // One second at pitch 1 plus 0.4 s at pitch 2 gives 1 + 0.8 = 1.8 s. Applying the new
        // pitch to the whole run would give 2.8 s, beyond the 2 s clip.
        Assert.Equal(1.8f, source.time, 2);
        Run(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_and_un_pause_carries_on()
    {
        var source = Source(2f);
        source.Play();
        Run(0.5f);

        source.Pause();
        // Longer than the 1.5 s left in the clip, so a pause that let time run on would show as a
        // finished clip.
        Run(3f);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 2);

        source.UnPause();
        Run(0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.time, 2);
    }

    [Fact]
    public void Stop_rewinds_and_un_pause_does_not_restart_a_stopped_source()
    {
        var source = Source(2f);
        source.Play();
        Run(0.5f);

        source.Stop();
        source.UnPause();

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Play_again_starts_from_the_beginning()
    {
        var source = Source(2f);
        source.Play();
        Run(1f);

        source.Play();

        Assert.Equal(0f, source.time);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// With the time scale at zero, 1.2 s of steps must still finish a 1 s clip, so playback has to
    /// follow unscaled time.
    /// </summary>
    [Fact]
    public void Game_time_scale_does_not_slow_sound()
    {
        var source = Source(1f);
        source.Play();
        Time.timeScale = 0f;

        Run(1.2f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Deactivating_the_node_stops_the_source()
    {
        // A long looping clip cannot end by itself, so only the deactivation can explain the
        // silence.
        var source = Source(5f, loop: true);
        source.Play();

        source.node.SetActive(false);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_source_on_an_inactive_node_does_not_play_and_says_so_once()
    {
        var source = Source(1f);
        source.node.SetActive(false);

        source.Play();
        source.Play();

        Assert.False(source.isPlaying);
        Assert.Equal(1, Log.Count(LogLevel.Warning, "cannot play while it is disabled"));
    }

    /// <summary>
    /// Play is never called here: the copy must start when instantiated and again on reactivation,
    /// while the template it came from stays silent.
    /// </summary>
    [Fact]
    public void Play_on_awake_starts_the_source_each_time_it_becomes_live()
    {
        var template = SceneNode.Template("blast");
        var source = template.AddComponent<AudioSource>();
        source.clip = Clip(1f);
        source.playOnAwake = true;

        var copy = Behaviour.Instantiate(template).GetComponent<AudioSource>()!;
        Assert.True(copy.isPlaying);

        copy.node.SetActive(false);
        copy.node.SetActive(true);
        Assert.True(copy.isPlaying);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var source = Source(5f);
        source.Play();

        source.clip = Clip(1f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Without_a_clip_play_is_a_warning_not_a_crash()
    {
        var source = new SceneNode("mute").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.isPlaying);
        Assert.True(Log.Contains(LogLevel.Warning, "has no clip to play"));
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 1f)]
    public void Volume_is_kept_within_zero_to_one_and_a_non_number_is_ignored(float given, float kept)
    {
        var source = Source(1f);

        source.volume = given;

        Assert.Equal(kept, source.volume);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(9f, AudioSource.MAX_PITCH)]
    public void Pitch_is_kept_within_its_range_and_a_non_number_is_ignored(float given, float kept)
    {
        // The helper has already set the pitch to 1, which is the value the NaN row expects to
        // find untouched.
        var source = Source(1f);

        source.pitch = given;

        Assert.Equal(kept, source.pitch);
    }

    [Fact]
    public void A_source_moves_to_a_backend_set_after_it_first_played()
    {
        var source = Source(1f);
        source.Play();
        var device = new CountingBackend();

        engine.audio = device;
        source.Play();

        // The first Play came before the device was set, so the single voice counted belongs to
        // the second.
        Assert.Equal(1, device.created);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void The_device_plays_the_volume_times_the_gain_whichever_is_set_and_whenever()
    {
        var device = new CountingBackend();
        engine.audio = device;
        var source = Source(1f);
        source.gain = 0.5f;
        source.volume = 0.8f;
        source.Play();
        Assert.Equal(0.4f, device.last!.volume, 5);

        source.volume = 0.2f;
        Assert.Equal(0.1f, device.last.volume, 5);
        source.gain = 2f;
        // The gain of 2 is held to 1, so the voice gets 0.2 × 1 = 0.2 and not 0.4.
        Assert.Equal((0.2f, 1f), (source.volume, source.gain));
        Assert.Equal(0.2f, device.last.volume, 5);
        source.gain = float.NaN;
        Assert.Equal(1f, source.gain);
    }

    sealed class CountingBackend : IAudioBackend
    {
        public int created;
        public AudioVoice? last;
        public string name => "counting";

        public AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop)
        {
            created++;
            return last = new AudioVoice(this, clip, volume, pitch, loop);
        }
    }

    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<AudioVoice> voices = new();
        public string name => "recording";

        public AudioVoice CreateVoice(AudioClip clip, float volume, float pitch, bool loop)
        {
            var voice = new AudioVoice(this, clip, volume, pitch, loop);
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>
    /// The first voice is checked both times, so a pan changed during play must reach the voice
    /// already sounding.
    /// </summary>
    [Theory]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(3f, 1f)]
    [InlineData(-7f, -1f)]
    public void The_pan_is_kept_within_the_two_sides_and_reaches_the_voice_set_before_or_while_playing(float asked, float kept)
    {
        var backend = new RecordingBackend();
        engine.audio = backend;
        var source = Source(1f, loop: true);
        source.pan = asked;
        source.Play();
        Assert.Equal(kept, source.pan);
        Assert.Equal(kept, backend.voices[0].pan);
        source.pan = 0.25f;
        Assert.Equal(0.25f, backend.voices[0].pan);
    }

    [Fact]
    public void A_pan_that_is_not_a_number_is_ignored_with_a_warning()
    {
        var source = Source(1f);
        // A value other than the centre shows that NaN keeps the last pan and does not reset it.
        source.pan = 0.5f;
        source.pan = float.NaN;
        Assert.Equal(0.5f, source.pan);
        Assert.Equal(1, Log.Count(LogLevel.Warning, "pan NaN ignored"));
    }

    /// <summary>
    /// An endless stream: each read clears the whole buffer and reports it full, so it never
    /// signals an end.
    /// </summary>
    sealed class Silence : IClipStream
    {
        public int Read(Span<float> buffer, float pitch)
        {
            buffer.Clear();
            return buffer.Length;
        }
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(1.6f)]
    public void A_streamed_clip_plays_until_stopped_and_its_pitch_does_not_speed_it_up(float pitch)
    {
        var source = new SceneNode("engine").AddComponent<AudioSource>();
        source.clip = AudioClip.Streamed("engine", 48000, static () => new Silence());
        source.loop = true;
        source.pitch = pitch;
        source.Play();

        Run(2f);

        Assert.True(source.isPlaying);
        // If pitch scaled the clock, 2 s would read as 0.8 s at pitch 0.4 and 3.2 s at pitch 1.6,
        // both outside this range.
        Assert.InRange(source.time, 1.9f, 2.1f);
        source.Stop();
        Assert.False(source.isPlaying);
    }
}
