/*
 * Writes the desert ride's loop as a score: a Song fixes tempo, length and effects, tracks are
 * filled from text patterns, chords and notes, and Mixdown turns them into samples at the end. The
 * parts line up only by their lengths: eight chords of four beats, a 32-beat drone and eight
 * written melody bars each span the 8 bars.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Ride music of the desert: E Phrygian dominant (the scale of the raised third and flat second),
/// hand drums, a plucked oud-like string, a droning bass and a reedy lead with a long echo (8 bars at 100 bpm).
/// </summary>
static class DesertMusic
{
    const string CHORDS = "E F E Am E F Dm E";

    public static float[] Render(int sampleRate)
    {
        var song = new Song(100f, 8, sampleRate)
        {
            reverbSize = 0.6f, reverbDamping = 0.3f, delayBeats = 0.75f, delayFeedback = 0.45f, swing = 0.12f,
        };
        AddDrums(song.AddTrack(1f, 0.15f));

        var bass = MusicKit.Bass();
        bass.cutoff = 200f;
        var low = song.AddTrack(0.9f);
        low.Progression(bass, CHORDS, 4f, 40, ChordVoicing.Root, "X-----x---x-----", 3f);
        var drone = new SubtractiveVoice
        {
            waveform = Waveform.Saw, unison = 2, detuneCents = 5f, cutoff = 500f, amp = new Adsr(0.5f, 1f, 1f, 1f),
            gain = 0.12f,
        };
        // One E is held for 8 bars × 4 beats = 32 beats while the chords move over it; a song of
        // another length needs this number changed too.
        song.AddTrack(0.8f, 0.2f).Note(drone, 0f, 32f, 52);

        song.AddTrack(0.9f, 0.25f, 0.2f).Progression(MusicKit.Pluck(), CHORDS, 4f, 52, ChordVoicing.Arpeggio,
            "x-xxx-xxx-xx-xxx", 2f);

        var reed = new SubtractiveVoice
        {
            waveform = Waveform.Saw, cutoff = 1400f, resonance = 2.2f,
            filterEnvAmount = 900f, filterEnv = new Adsr(0.03f, 0.3f, 0.5f, 0.2f),
            amp = new Adsr(0.03f, 0.2f, 0.85f, 0.12f), vibratoCents = 22f, vibratoHz = 6f, vibratoDelay = 0.12f,
            bendCents = -80f, bendTime = 0.06f, drive = 1.5f, gain = 0.3f,
        };
        // Lengths count in eighths of a bar: the first bar is 2 + 1 + 1 + 2 + 1 + 1 = 8. Keep each
        // bar at 8, or the notes after it slip against the chords.
        song.AddTrack(1f, 0.3f, 0.35f).Melody(reed,
            "E5:2 F5 G#5 A5:2 G#5 F5 | G#5:2 F5 E5 F5:4 | B5:2 A5 G#5 A5 B5 C6 B5 | A5:4 r:2 C6 B5 | " +
            "A5:2 G#5 F5 E5:2 F5 G#5 | A5:2 C6:2 B5 A5 G#5 F5 | F5:2 E5 D5 F5:2 E5 D5 | E5:6 r:2", 0f);
        return song.Mixdown();
    }

    static void AddDrums(Track drums)
    {
        var dum = MusicKit.Tom(85f);
        dum.decay = 0.3f;
        var tek = new Snare
        {
            toneHz = 420f, toneDecay = 0.03f, toneLevel = 0.7f, noiseDecay = 0.04f, noiseHz = 5000f, gain = 0.45f,
        };
        drums.Pattern(dum, "X-x-----X-----o-", 0, 8);
        drums.Pattern(tek, "------x-----x-xo|------x-----xxxo", 0, 8);
        drums.Pattern(MusicKit.Shaker(), "xoxoxoxoxoxoxoxo", 0, 8);
        drums.Pattern(MusicKit.Clap(), "----x-------x---", 4, 8);
        // Three silent bars come before the fill, so this four-bar pattern sounds only in bars
        // four and eight.
        drums.Pattern(MusicKit.Tom(140f), "----------------|----------------|----------------|------------x-x-", 0, 8);
    }
}
