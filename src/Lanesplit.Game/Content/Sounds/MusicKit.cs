/*
 * Builds each instrument from scratch on every call and hands it over with no state kept here, so
 * a song may overwrite fields on its own copy without changing another song's sound. The drum
 * methods are meant for Track patterns and the voices for progressions and melodies, as the songs
 * here use them. Changing a value here alters every song that does not override it.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The instruments the game's music is played on. Each song takes fresh ones and adjusts them to its
/// mood; these are the starting points.
/// </summary>
static class MusicKit
{
    public static Kick Kick() => new()
    {
        startHz = 150f, endHz = 50f, sweepTime = 0.05f, decay = 0.2f, click = 0.35f, drive = 1.8f, gain = 0.9f,
    };

    public static Snare Snare() => new() { toneHz = 185f, toneDecay = 0.06f, noiseDecay = 0.11f, noiseHz = 3200f, gain = 0.6f };

    /// <summary>
    /// A clap is the snare with its tone silenced (toneLevel 0), leaving only noise in a lower
    /// band, 1400 Hz against the snare's 3200 Hz.
    /// </summary>
    public static Snare Clap() => new()
    {
        toneLevel = 0f, noiseDecay = 0.09f, noiseHz = 1400f, noiseQ = 1.2f, claps = 3, gain = 0.7f, seed = 29,
    };

    public static HiHat ClosedHat() => new() { decay = 0.04f, metal = 0.35f, cutoff = 6000f, gain = 0.5f };

    public static HiHat OpenHat() => new() { decay = 0.22f, metal = 0.4f, cutoff = 6000f, gain = 0.35f, seed = 37 };

    public static HiHat Shaker() => new() { decay = 0.05f, metal = 0f, cutoff = 5000f, gain = 0.35f, seed = 41 };

    /// <summary>
    /// The pitch falls from 1.6 times the given note to the note itself: Tom(110) starts at 176 Hz
    /// and settles at 110 Hz within 0.08 s.
    /// </summary>
    public static Kick Tom(float hz) => new()
    {
        startHz = hz * 1.6f, endHz = hz, sweepTime = 0.08f, decay = 0.22f, click = 0.15f, drive = 1.2f, gain = 0.6f,
    };

    public static SubtractiveVoice Bass() => new()
    {
        waveform = Waveform.Saw, subLevel = 0.5f, cutoff = 260f, resonance = 1.1f, filterEnvAmount = 1400f,
        filterEnv = new Adsr(0.002f, 0.14f, 0.1f, 0.1f), amp = new Adsr(0.004f, 0.25f, 0.7f, 0.06f), drive = 1.6f, gain = 0.55f,
    };

    public static SubtractiveVoice Pad() => new()
    {
        waveform = Waveform.Saw, unison = 4, detuneCents = 16f, cutoff = 1400f, resonance = 0.6f,
        amp = new Adsr(0.35f, 1f, 0.8f, 0.7f), gain = 0.16f,
    };

    public static SubtractiveVoice Lead() => new()
    {
        waveform = Waveform.Pulse, pulseWidth = 0.32f, unison = 2, detuneCents = 6f, cutoff = 2200f, resonance = 0.9f,
        filterEnvAmount = 2600f, filterEnv = new Adsr(0.003f, 0.2f, 0.3f, 0.15f), amp = new Adsr(0.008f, 0.2f, 0.75f, 0.12f),
        vibratoCents = 14f, vibratoDelay = 0.18f, gain = 0.3f,
    };

    public static SubtractiveVoice Arp() => new()
    {
        waveform = Waveform.Saw, unison = 2, detuneCents = 8f, cutoff = 700f, resonance = 1.6f, filterEnvAmount = 3200f,
        filterEnv = new Adsr(0.001f, 0.09f, 0f, 0.05f), amp = new Adsr(0.002f, 0.12f, 0.2f, 0.06f), gain = 0.22f,
    };

    /// <summary>
    /// With a sustain level of 0 the note dies away over its 1.4 s decay even while it is held, so
    /// a long gate does not make it drone.
    /// </summary>
    public static FmVoice Bell() => new()
    {
        ratio = 3.5f, indexStart = 2.2f, indexEnd = 0.15f, indexDecay = 0.25f, amp = new Adsr(0.002f, 1.4f, 0f, 0.8f),
        gain = 0.2f,
    };

    public static FmVoice ElectricPiano() => new()
    {
        ratio = 1f, indexStart = 1.8f, indexEnd = 0.3f, indexDecay = 0.3f, amp = new Adsr(0.003f, 0.9f, 0.3f, 0.3f),
        gain = 0.2f,
    };

    public static PluckVoice Pluck() => new() { sustainTime = 1.2f, brightness = 0.65f, gain = 0.45f };
}
