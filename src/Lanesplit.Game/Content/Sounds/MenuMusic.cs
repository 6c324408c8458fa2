/*
 * Scores the menu loop on a Song and renders it with Mixdown once the tracks are filled. Bass,
 * piano, pad and bell read one chord string at four beats a chord, so eight chords fill the eight
 * bars and a changed chord reaches them all. The melody is written out separately and has to be
 * matched to the chords by hand.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>Menu music: a friendly, bouncy C major pop loop (8 bars at 116 bpm) that does not tire in the garage.</summary>
static class MenuMusic
{
    const string CHORDS = "C G Am F C G F G";
    /// <summary>
    /// Drives both the kick and the ducking of the bass, so an edit here keeps the dips on the kick
    /// hits.
    /// </summary>
    const string KICKS = "X-----x-X-------";

    public static float[] Render(int sampleRate)
    {
        var song = new Song(116f, 8, sampleRate) { reverbSize = 0.45f, delayBeats = 0.75f, swing = 0.08f };
        var drums = song.AddTrack(1f, 0.08f);
        drums.Pattern(MusicKit.Kick(), KICKS, 0, 8);
        drums.Pattern(MusicKit.Snare(), "----X-------X---", 0, 7);
        // The second bar number is exclusive: 0 to 7 above leaves the eighth bar to this fill,
        // which adds two hits before the loop comes round.
        drums.Pattern(MusicKit.Snare(), "----X-------X-xX", 7, 8);
        drums.Pattern(MusicKit.ClosedHat(), "x-o-x-o-x-o-xoo-", 0, 8);
        drums.Pattern(MusicKit.OpenHat(), "--------------x-", 0, 8);

        var bass = song.AddTrack(0.9f);
        bass.Progression(MusicKit.Bass(), CHORDS, 4f, 36, ChordVoicing.RootOctave, "x-x-x-x-x-x-x-x-", 1.6f);
        bass.Duck(KICKS, 0.4f, 0.1f);
        song.AddTrack(0.8f, 0.2f).Progression(MusicKit.ElectricPiano(), CHORDS, 4f, 60, ChordVoicing.Full, "--x---x---x---xx", 1.5f);
        song.AddTrack(0.7f, 0.3f).Progression(MusicKit.Pad(), CHORDS, 4f, 55);
        song.AddTrack(0.6f, 0.25f, 0.3f).Progression(MusicKit.Bell(), CHORDS, 4f, 72, ChordVoicing.Arpeggio, "x--x--x-", 2f, fromBar: 0);

        song.AddTrack(1f, 0.2f, 0.25f).Melody(MusicKit.Lead(),
            "G5:2 E5 G5 C6:2 B5 G5 | A5:2 G5 D5 G5:4 | E5:2 A5 C6 B5:2 A5 G5 | A5:2 G5 F5 C5:4 | " +
            "G5:2 E5 G5 C6:2 D6 E6 | D6:3 B5 G5:2 A5 B5 | C6:2 A5 F5 A5:2 G5 F5 | E5:2 D5 B4 D5:4", 0f);
        return song.Mixdown();
    }
}
