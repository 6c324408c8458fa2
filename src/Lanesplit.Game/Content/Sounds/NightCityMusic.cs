/*
 * Builds the whole song in one call: it creates the Song, adds a track for each part with its own
 * level and effect amounts, writes the notes, and ends with Mixdown, which must come after every
 * part is in. All parts share one 48-beat length. Bass and pads are ducked on the same pattern the
 * kick plays, so the pumping stays in step with it.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Ride music of the city at night: C minor synthwave (12 bars at 108 bpm), four-on-the-floor kick,
/// a big roomy snare, octave bass and pads that pump with the kick, a sixteenth-note arpeggio through echo
/// and a singing saw lead.
/// </summary>
static class NightCityMusic
{
    /// <summary>
    /// Twelve chords at 4 beats each fill the 12 bars exactly; adding or removing one means
    /// changing the bar count too.
    /// </summary>
    const string CHORDS = "Cm Ab Eb Bb Cm Ab Eb Bb Fm Ab Bb G";
    const string FOUR_ON_THE_FLOOR = "X---X---X---X---";

    public static float[] Render(int sampleRate)
    {
        var song = new Song(108f, 12, sampleRate) { reverbSize = 0.55f, reverbDamping = 0.4f, delayBeats = 0.75f, delayFeedback = 0.4f };
        var drums = song.AddTrack(1f, 0.12f);
        drums.Pattern(MusicKit.Kick(), FOUR_ON_THE_FLOOR, 0, 12);
        drums.Pattern(MusicKit.ClosedHat(), "--x---x---x---x-", 0, 12);
        // This second hat layer enters at bar index 4, together with the lead.
        drums.Pattern(MusicKit.ClosedHat(), "o-o-o-o-o-o-o-oo", 4, 12);
        var toms = MusicKit.Tom(110f);
        // Four bars of pattern for bars 8 to 12: three are silent, so the toms only fill the last
        // six sixteenths of the song.
        drums.Pattern(toms, "----------------|----------------|----------------|----------xxXxXX", 8, 12);
        var snare = MusicKit.Snare();
        snare.noiseDecay = 0.18f;
        song.AddTrack(0.9f, 0.5f).Pattern(snare, "----X-------X---", 0, 12);

        var bass = MusicKit.Bass();
        bass.cutoff = 320f;
        var low = song.AddTrack(0.85f);
        low.Progression(bass, CHORDS, 4f, 36, ChordVoicing.RootOctave, "x-x-x-x-x-x-x-x-", 1.5f);
        low.Duck(FOUR_ON_THE_FLOOR, 0.6f);
        song.AddTrack(0.8f, 0.2f, 0.5f).Progression(MusicKit.Arp(), CHORDS, 4f, 60, ChordVoicing.Arpeggio, "xxxxxxxxxxxxxxxx", 1f);
        var pad = song.AddTrack(0.9f, 0.4f);
        pad.Progression(MusicKit.Pad(), CHORDS, 4f, 55);
        pad.Duck(FOUR_ON_THE_FLOOR, 0.7f, 0.2f);

        var lead = MusicKit.Lead();
        lead.waveform = Waveform.Saw;
        lead.vibratoCents = 20f;
        lead.bendCents = -60f;
        lead.bendTime = 0.08f;
        // Each bar's counts add up to 8, so one count is half a beat, and a note without a number
        // lasts one. Eight bars make 32 beats, which from beat 16 end exactly at beat 48.
        song.AddTrack(1f, 0.3f, 0.35f).Melody(lead,
            "G5:3 Eb5 G5:2 C6:2 | Bb5:2 Ab5 G5 Eb5:4 | G5:2 Bb5:2 Eb6:3 D6 | D6:4 C6:2 Bb5:2 | " +
            "C6:3 Ab5 F5:2 Ab5:2 | Eb6:3 C6 Ab5:4 | D6:2 C6 Bb5 F5:2 Bb5:2 | B5:4 D6:2 G5:2", 16f);
        return song.Mixdown();
    }
}
