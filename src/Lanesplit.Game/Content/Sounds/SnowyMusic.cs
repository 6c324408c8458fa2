/*
 * Assembles the song from a drum track, a triangle sub bass, pads, bell arpeggios and a flute
 * melody, then mixes it down once all are added. Bass, pads and bells read the same chord string,
 * so a change of harmony reaches all three, while the flute line is written out separately and has
 * to be changed to match.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Ride music of the snowy mountains: airy A minor (8 bars at 92 bpm), wide pads, glittering bell
/// arpeggios through a long echo, a soft half-time beat and a breathy flute line.
/// </summary>
static class SnowyMusic
{
    /// <summary>
    /// Eight chords of 4 beats fill the 32 beats of the song, about 20.9 s at 92 bpm.
    /// </summary>
    const string CHORDS = "Am9 Fmaj7 C G Am9 Fmaj7 Dm7 E";

    public static float[] Render(int sampleRate)
    {
        var song = new Song(92f, 8, sampleRate) { reverbSize = 0.65f, reverbDamping = 0.25f, delayBeats = 0.75f, delayFeedback = 0.5f };
        var drums = song.AddTrack(0.85f, 0.2f);
        var kick = MusicKit.Kick();
        kick.click = 0.15f;
        drums.Pattern(kick, "X-------x-----x-", 0, 8);
        var snare = MusicKit.Clap();
        // One hit a bar, on the third beat, gives the half-time feel.
        drums.Pattern(snare, "--------X-------", 0, 8);
        drums.Pattern(MusicKit.Shaker(), "xoxoxoxoxoxoxoxo", 0, 8);

        var sub = new SubtractiveVoice
        {
            waveform = Waveform.Triangle, subLevel = 0.6f, cutoff = 400f, amp = new Adsr(0.05f, 0.5f, 0.85f, 0.3f),
            gain = 0.5f,
        };
        song.AddTrack(0.9f).Progression(sub, CHORDS, 4f, 40, ChordVoicing.Root);

        var pad = MusicKit.Pad();
        // The slower attack hides the start of each chord, and the 1.2 s release carries it over
        // into the next.
        pad.amp = new Adsr(0.8f, 1.5f, 0.85f, 1.2f);
        pad.detuneCents = 22f;
        song.AddTrack(0.9f, 0.45f).Progression(pad, CHORDS, 4f, 55);
        song.AddTrack(0.8f, 0.3f, 0.45f).Progression(MusicKit.Bell(), CHORDS, 4f, 69, ChordVoicing.Arpeggio, "x-x-x-x-x-x-x-x-", 2f);

        var flute = new SubtractiveVoice
        {
            waveform = Waveform.Triangle, unison = 2, detuneCents = 4f, cutoff = 3000f, amp = new Adsr(0.08f, 0.3f, 0.85f, 0.25f),
            vibratoCents = 18f, vibratoHz = 5f, vibratoDelay = 0.3f, gain = 0.35f,
        };
        // Every bar again adds up to 8 half-beat counts, rests (r) included. The closing G#
        // belongs to the E chord and leads back to A minor.
        song.AddTrack(1f, 0.35f, 0.3f).Melody(flute,
            "E5:4 A5:2 B5:2 | C6:4 B5:2 A5:2 | G5:6 E5:2 | D5:4 r:4 | " +
            "E5:4 A5:2 C6:2 | E6:4 D6:2 C6:2 | A5:4 C6:2 B5:2 | G#5:4 E5:4", 0f, legato: 0.97f);
        return song.Mixdown();
    }
}
