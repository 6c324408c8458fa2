/*
 * Builds the ride loop as one mono-style float buffer: Render lays drums, bass, guitar, pad and
 * lead as tracks on one Song and mixes them down last, once each track is filled. The tune has two
 * halves, verse in bars 0 to 7 and chorus from bar 8, where the pad joins and the bass, guitar and
 * hats change pattern.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Ride music of the sunny suburb: bright D major pop-rock (16 bars at 132 bpm), driving bass and
/// chugging guitar.
/// </summary>
static class SuburbMusic
{
    /// <summary>
    /// Eight chords of 4 beats fill 8 bars, so the chorus enters at bar 8. The guitar spells the
    /// same roots again as power chords; change both together.
    /// </summary>
    const string VERSE = "D A Bm G D A G A";
    const string CHORUS = "G A Bm D G A D A";

    public static float[] Render(int sampleRate)
    {
        var song = new Song(132f, 16, sampleRate) { reverbSize = 0.4f, delayBeats = 0.75f, delayFeedback = 0.3f };
        AddDrums(song.AddTrack(1f, 0.1f));

        var bass = song.AddTrack(0.85f);
        bass.Progression(MusicKit.Bass(), VERSE, 4f, 38, ChordVoicing.Root, "x-x-x-x-x-x-x-x-", 1.7f);
        bass.Progression(MusicKit.Bass(), CHORUS, 4f, 38, ChordVoicing.RootOctave, "x-x-x-x-x-x-x-x-", 1.7f, fromBar: 8);

        var guitar = new SubtractiveVoice
        {
            waveform = Waveform.Saw, unison = 2, detuneCents = 10f, cutoff = 1600f, resonance = 0.8f, filterEnvAmount = 1500f,
            filterEnv = new Adsr(0.002f, 0.12f, 0.3f, 0.1f), amp = new Adsr(0.003f, 0.2f, 0.6f, 0.08f), drive = 3f, gain = 0.2f,
        };
        var rhythm = song.AddTrack(0.75f, 0.15f);
        rhythm.Progression(guitar, "D5 A5 B5 G5 D5 A5 G5 A5", 4f, 50, ChordVoicing.Full, "x--x--x---x--x--", 2f);
        rhythm.Progression(guitar, "G5 A5 B5 D5 G5 A5 D5 A5", 4f, 50, ChordVoicing.Full, "x-x-x-x-x-x-x-x-", 1.5f, fromBar: 8);
        song.AddTrack(0.6f, 0.3f).Progression(MusicKit.Pad(), CHORUS, 4f, 57, fromBar: 8);

        var lead = MusicKit.Lead();
        lead.waveform = Waveform.Saw;
        lead.cutoff = 2800f;
        // Lengths count eighths and a bare note is one, so bar one is 2 + 2 + 3 + 1 = 8; keep that
        // sum in each of the 16 bars.
        song.AddTrack(1f, 0.2f, 0.3f).Melody(lead,
            "F#5:2 A5:2 D6:3 A5 | C#6:2 B5 A5 E5:4 | F#5:2 B5:2 D6:2 C#6 B5 | A5:3 G5 F#5:2 E5:2 | " +
            "F#5:2 A5:2 D6:2 E6 F#6 | E6:3 C#6 A5:4 | B5:2 D6 B5 G5:2 A5 B5 | A5:4 r:2 E5 G5 | " +
            "B5:3 A5 G5:2 D5:2 | C#5:2 E5 A5 C#6:4 | D6:2 C#6 B5 F#5:2 B5:2 | A5:6 r:2 | " +
            "G5:2 B5:2 D6:2 G6:2 | F#6:2 E6 D6 C#6:2 A5:2 | D6:3 A5 F#5:2 A5:2 | E5:2 F#5:2 G5:2 A5:2", 0f);
        return song.Mixdown();
    }

    static void AddDrums(Track drums)
    {
        drums.Pattern(MusicKit.Kick(), "X-------X-x-----", 0, 16);
        drums.Pattern(MusicKit.Snare(), "----X-------X---", 0, 15);
        // The last bar has its own snare fill, so the plain backbeat above stops at bar 15.
        drums.Pattern(MusicKit.Snare(), "----X-------XxXX", 15, 16);
        drums.Pattern(MusicKit.ClosedHat(), "x-x-x-x-x-x-x-x-", 0, 8);
        drums.Pattern(MusicKit.ClosedHat(), "xoxoxoxoxoxoxoxo", 8, 16);
        drums.Pattern(MusicKit.OpenHat(), "--------------x-|----------------", 0, 16);
        var crash = new HiHat { decay = 0.6f, metal = 0.5f, cutoff = 4000f, gain = 0.3f, seed = 53 };
        drums.Note(crash, 0f, 1f, 60, 1f);
        // Beat 32 is 8 bars of 4 beats, the chorus entry.
        drums.Note(crash, 32f, 1f, 60, 1f);
    }
}
