/*
 * Describes each phrase as a list of phones and passes it to Announce, the path all three share,
 * which speaks the list, adds echo and reverb, drives the result and finishes it as a one-shot.
 * Each phone gives a sound, its length in seconds and its pitch in Hz, so timing and melody are
 * edited in the lists and the character of the voice in Announce.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The start voices of <c>GameStartSoundClip</c>: an announcer's "Get ready!", "Let's ride!" and
/// "Here we go!", made of formant tones with a rising-then-falling shout contour and a touch of
/// stadium echo.
/// </summary>
static class StartVoices
{
    public static float[] GetReady(int sampleRate) => Announce(sampleRate,
    [
        new("g", 0.04f, 150f), new("e", 0.11f, 165f), new("t", 0.05f, 160f), new("_", 0.03f, 160f),
        new("r", 0.06f, 175f), new("e", 0.14f, 200f), new("d", 0.04f, 185f), new("i", 0.3f, 170f, 0.9f),
        new("_", 0.05f, 120f),
    ]);

    /// <summary>
    /// The pitch climbs from 160 to 210 Hz on the "a" of "ride" and falls away after it. That vowel
    /// is a glide, written as "a" followed by "i".
    /// </summary>
    public static float[] LetsRide(int sampleRate) => Announce(sampleRate,
    [
        new("l", 0.06f, 160f), new("e", 0.1f, 170f), new("t", 0.03f, 165f), new("s", 0.08f, 165f),
        new("r", 0.06f, 180f), new("a", 0.18f, 210f), new("i", 0.14f, 185f, 0.9f), new("d", 0.05f, 150f),
        new("_", 0.05f, 120f),
    ]);

    public static float[] HereWeGo(int sampleRate) => Announce(sampleRate,
    [
        new("h", 0.06f, 150f), new("i", 0.09f, 155f), new("r", 0.07f, 160f), new("w", 0.05f, 165f),
        new("i", 0.1f, 175f), new("g", 0.04f, 190f), new("o", 0.2f, 215f), new("u", 0.16f, 170f, 0.8f),
        new("_", 0.05f, 120f),
    ]);

    static float[] Announce(int sampleRate, Phone[] phones)
    {
        var voice = new FormantVoice { formantScale = 1.05f, breathiness = 0.12f, vibratoCents = 12f };
        var dry = voice.Speak(phones, sampleRate);
        // The extra 0.6 s lets the echo ring out after the last phone: repeats 0.14 s apart fit
        // four times, at 0.14, 0.28, 0.42 and 0.56 s.
        var output = new float[dry.Length + (int)(0.6f * sampleRate)];
        Mix.Add(output, dry);
        var hall = new FeedbackDelay(0.14f, 0.35f, 2500f, sampleRate);
        var room = new Reverb(0.5f, 0.4f, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            float echo = hall.Process(output[i]);
            // Both effects hear the dry sample, since the sum is worked out before it is stored,
            // so the echo is not fed into the reverb.
            output[i] += echo * 0.25f + room.Process(output[i]) * 0.15f;
        }
        // The drive comes before Finish because it changes the level, which Finish then sets to
        // the common peak.
        Shaper.Drive(output, 1.4f);
        return OneShot.Finish(output, sampleRate);
    }
}
