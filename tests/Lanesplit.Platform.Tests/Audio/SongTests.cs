/*
 * Checks that songs place notes in time, wrap them round the loop, duck, voice chords and mix to a
 * set peak. Two small instruments replace real ones: Beep makes a tone whose place in the mix can
 * be measured by RMS, and Recorder turns each requested pitch back into a note number. Tests of
 * sound build a song, add tracks and notes, then measure windows of the mixdown, while the chord
 * tests read the recorder without mixing.
 */
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Diagnostics;
using static Lanesplit.Platform.Tests.Audio.SynthTestSignals;

namespace Lanesplit.Platform.Tests.Audio;

public class SongTests
{
    /// <summary>A sine note of fixed length, whatever the gate: easy to find in a mix.</summary>
    sealed class Beep(float seconds) : IInstrument
    {
        public int Length(float gate, int sampleRate) => (int)(seconds * sampleRate);

        public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
        {
            for (int i = 0; i < output.Length; i++) output[i] = velocity * MathF.Sin(2f * MathF.PI * hz * i / sampleRate);
        }
    }

    [Theory]
    [InlineData(120f, 8, 4, 16f)]
    [InlineData(100f, 8, 4, 19.2f)]
    [InlineData(90f, 6, 3, 12f)]
    public void A_song_lasts_its_bars_at_its_tempo(float bpm, int bars, int beatsPerBar, float seconds)
    {
        var song = new Song(bpm, bars, RATE, beatsPerBar);
        // For 100 bpm, 8 bars of 4 beats make 32 × 0.6 = 19.2 s, or 423360 samples. Rounding keeps
        // a float error from costing the expected value a sample.
        Assert.Equal((int)Math.Round(seconds * RATE), song.length);
        Assert.Equal(song.length, song.Mixdown().Length);
    }

    [Fact]
    public void A_note_ringing_past_the_end_sounds_again_at_the_start()
    {
        // Without feedback the delay cannot fill the stretch that must be silent below.
        var song = new Song(120f, 1, RATE) { delayFeedback = 0f };
        song.AddTrack(1f).Note(new Beep(1f), 3.5f, 1f, 69);
        var mix = song.Mixdown();
        // The beep starts 0.25 s before the 2 s loop ends and lasts 1 s: 0.75 s of it falls at the start.
        Assert.True(Mix.Rms(mix.AsSpan(0, (int)(0.7f * RATE))) > 0.2f);
        // The second argument is a length, so the window runs from 0.8 s to 1.7 s, between the end
        // of the wrapped tail at 0.75 s and the note's start at 1.75 s.
        Assert.True(Mix.Rms(mix.AsSpan((int)(0.8f * RATE), (int)(0.9f * RATE))) < 0.02f);
        Assert.True(SignalAnalysis.LoopSeamRatio(mix) < 1.5f);
    }

    [Fact]
    public void Notes_fall_on_their_beats()
    {
        var song = new Song(120f, 1, RATE);
        var track = song.AddTrack(1f);
        track.Pattern(new Beep(0.05f), "x---------------", 0, 1);
        track.Note(new Beep(0.05f), 2f, 0.1f, 81);
        var mix = song.Mixdown();
        // The window is 882 samples, 40 ms, and so fits inside the 50 ms beep.
        Assert.True(Mix.Rms(mix.AsSpan(0, RATE / 25)) > 0.1f);
        Assert.True(Mix.Rms(mix.AsSpan(RATE, RATE / 25)) > 0.1f); // beat 2 at 120 bpm is 1 s in
        // Half a second in lies between the two beeps, where at most faint effects may sound.
        Assert.True(Mix.Rms(mix.AsSpan(RATE / 2, RATE / 25)) < 0.05f);
    }

    [Fact]
    public void The_mixdown_is_finite_at_the_song_peak_with_no_dc()
    {
        var song = new Song(128f, 2, RATE) { peak = 0.85f };
        var drums = song.AddTrack(1f, 0.3f);
        drums.Pattern(new Kick(), "X---X---X---X---", 0, 2);
        drums.Pattern(new Snare(), "----X-------X---", 0, 2);
        song.AddTrack(0.8f, 0.2f, 0.3f).Progression(new SubtractiveVoice { subLevel = 0.5f }, "Am F", 4f, 45,
            ChordVoicing.RootOctave, "x-x-x-x-x-x-x-x-");
        var mix = song.Mixdown();
        Assert.True(AllFinite(mix));
        Assert.Equal(0.85f, Mix.Peak(mix), 3);
        Assert.InRange(Mix.Mean(mix), -0.005f, 0.005f);
        Assert.True(SignalAnalysis.LoopSeamRatio(mix) < 1.5f);
    }

    [Fact]
    public void Ducking_dips_the_track_at_each_hit_and_lets_it_recover_before_the_next()
    {
        var song = new Song(120f, 1, RATE);
        var track = song.AddTrack(1f);
        // The tone lasts the whole 2 s loop at constant level, so any dip in the mix comes from
        // the ducking.
        track.Note(new Beep(2f), 0f, 4f, 69);
        track.Duck("X---X---X---X---", 0.9f, 0.1f);
        var mix = song.Mixdown();
        // Ten milliseconds spans over four cycles of the 440 Hz tone, enough for a steady RMS yet
        // short enough to catch a dip. Levels are only compared with each other, so the mix's
        // overall gain does not matter.
        float Level(float seconds) => Mix.Rms(mix.AsSpan((int)(seconds * RATE), RATE / 100));
        // Hits every 0.5 s: down at once, back to full well before the next.
        Assert.True(Level(0.01f) < 0.45f * Level(0.4f));
        Assert.True(Level(1.01f) < 0.45f * Level(1.4f));
        Assert.InRange(Level(1.4f) / Level(0.4f), 0.9f, 1.1f);
    }

    [Theory]
    [InlineData(ChordVoicing.Full, new[] { 57, 60, 64, 57, 60, 64 })]
    [InlineData(ChordVoicing.Root, new[] { 57, 57 })]
    [InlineData(ChordVoicing.RootOctave, new[] { 57, 69 })]
    [InlineData(ChordVoicing.Arpeggio, new[] { 57, 60 })]
    public void Voicings_choose_the_chord_notes_each_hit_plays(ChordVoicing voicing, int[] expected)
    {
        var recorder = new Recorder();
        var song = new Song(120f, 1, RATE);
        song.AddTrack(1f).Progression(recorder, "Am", 1f, 57, voicing, "X-x-"); // two hits, told apart by accent
        // Full plays the three notes of A minor on both hits, Arpeggio moves one chord note per
        // hit, and RootOctave goes from 57 to 69. No mixdown is needed, because adding the
        // progression already renders the notes.
        Assert.Equal(expected, recorder.notes);
    }

    [Fact]
    public void An_unknown_chord_is_skipped_with_a_warning_and_the_next_keeps_its_place()
    {
        var recorder = new Recorder();
        var song = new Song(120f, 1, RATE);
        // The log may already hold such warnings, so the test compares counts before and after
        // instead of expecting exactly one.
        int before = Log.Count(LogLevel.Warning, "\"Xm\"");
        song.AddTrack(1f).Progression(recorder, "Xm C", 2f, 48, ChordVoicing.Root);
        Assert.Equal([48], recorder.notes);
        Assert.Equal(before + 1, Log.Count(LogLevel.Warning, "\"Xm\""));
    }

    /// <summary>Writes nothing; remembers the notes it was asked for.</summary>
    sealed class Recorder : IInstrument
    {
        public readonly List<int> notes = new();

        public int Length(float gate, int sampleRate) => 1;

        /// <summary>
        /// Inverts the equal-tempered scale with 69 at 440 Hz: 220 Hz is one octave down, 69 - 12 =
        /// 57. Rounding absorbs float error in the frequency.
        /// </summary>
        public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate) =>
            notes.Add((int)Math.Round(69 + 12 * Math.Log2(hz / 440f)));
    }
}
