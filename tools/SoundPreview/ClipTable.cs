/*
 * Builds a Markdown report on the loudness of the game's sounds. Build makes the clips once and
 * passes the same dictionary to four section writers, which append to one StringBuilder in the
 * order the sections appear: single clips, the engine at set speeds, sibling sets, and the loudest
 * mix per place. The sections share the clips' sample arrays, so whatever changes samples has to
 * work on a copy or on its own buffer. KeptCapture stands apart from Build and recovers the
 * recorded-game section from an existing table, so that it can be carried over.
 */
using System.Globalization;
using System.Text;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Audio.Levels;
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Tools.SoundPreview;

/// <summary>
/// The clip table of docs/sounds.md: every clip built from its recipe and measured (duration, peak,
/// loudness, its kind's target), the engine across the pitches a ride uses, the sibling sets and the
/// loudest mix the road can make, before and after the master stage.
/// </summary>
static class ClipTable
{
    /// <summary>
    /// Sets the mix buffer's length, how long the engine is held and the duration printed above the
    /// table, so the three stay in step.
    /// </summary>
    const float MIX_SECONDS = 6f;

    public static string Build(int sampleRate)
    {
        var clips = SoundLibrary.Build(sampleRate);
        var text = new StringBuilder();
        Line(text, "# Sound clips");
        Line(text, "");
        Line(text, "Written by `dotnet run --project tools/SoundPreview -- --table docs/sounds.md` from the recipes in");
        Line(text, "`src/Lanesplit.Game/Content/Sounds`. Loudness is the engine's own gated measure (`Loudness`, K-weighted:");
        Line(text, "integrated over 400 ms blocks gated at −70 LUFS and −10 LU, short-term the loudest 3 s, momentary the");
        Line(text, "loudest 400 ms). Loops are levelled by their integrated loudness, one-shots by their momentary peak;");
        Line(text, "levels are at source volume 1.");
        Line(text, "");
        ClipRows(text, clips);
        EngineRows(text, clips);
        SiblingRows(text, clips);
        MixRows(text, clips);
        return text.ToString();
    }

    /// <summary>The heading of the recorded game's figures, which tools/capture-sound.sh writes and a new table keeps.</summary>
    public const string CAPTURE_HEADING = "## The running game, recorded";

    /// <summary>The capture's section of an existing file (from its heading to the end), or nothing.</summary>
    public static string KeptCapture(string path)
    {
        // A missing file or one without the heading gives an empty string, so a first run needs no
        // special case. The old file has to be read here before a new table is written over it.
        if (!File.Exists(path)) return "";
        string text = File.ReadAllText(path);
        int at = text.IndexOf(CAPTURE_HEADING, StringComparison.Ordinal);
        // Everything from the heading to the end is kept, so text placed after the capture section
        // survives too. The leading newline leaves a blank line after a table that ends in a
        // newline.
        return at < 0 ? "" : "\n" + text[at..];
    }

    static void ClipRows(StringBuilder text, Dictionary<string, AudioClip> clips)
    {
        Line(text, "A loop's duration is how long it plays before it repeats.");
        Line(text, "");
        Line(text, "| Clip | Kind | Loop | Duration (s) | Peak (dBFS) | True peak (dBTP) | Integrated (LUFS) | Short-term max (LUFS) | Momentary max (LUFS) | Target (LUFS) |");
        Line(text, "|---|---|---|---:|---:|---:|---:|---:|---:|---:|");
        // Rows follow the order of SoundLibrary.names, and each name must be a key in clips, or
        // the lookup throws.
        foreach (var name in SoundLibrary.names)
        {
            var clip = clips[name];
            bool loop = SoundLibrary.IsLoop(name);
            var category = SoundLibrary.CategoryOf(name);
            var reading = Loudness.Measure(clip.samples, clip.sampleRate, loop);
            // Names the reading that the target in the last column is to be compared with:
            // integrated for a loop, momentary for a one-shot.
            string measure = loop ? "integrated" : "momentary";
            Line(text, $"| {name} | {category} | {(loop ? "yes" : "")} | {clip.length:0.00} | {Db(Mix.Peak(clip.samples))} | {Db(TruePeak.Of(clip.samples))} | " +
                $"{Lufs(reading.integrated)} | {Lufs(reading.shortTermMax)} | {Lufs(reading.momentaryMax)} | " +
                $"{Lufs(SoundLevels.Target(category))} {measure} |");
        }
    }

    static void EngineRows(StringBuilder text, Dictionary<string, AudioClip> clips)
    {
        var music = clips[SoundNames.RIDE_MUSIC_SUBURB];
        // Scale changes the array it is given, so the music is cloned first. Scaling the clip
        // itself would lower it in the mix section, which uses the same samples and applies its
        // own volume.
        var share = (float[])music.samples.Clone();
        Mix.Scale(share, SoundManager.RIDE_MUSIC_SHARE);
        double musicLufs = Loudness.Measure(share, music.sampleRate, loop: true).integrated;
        Line(text, "");
        Line(text, "## The engine across a ride");
        Line(text, "");
        Line(text, "The engine is made as it plays (`BikeEngine`): the bike sets its pitch to the speed factor × 0.5");
        Line(text, "(0.4..1.6) and the pedals; `Gearbox` turns them into revs, gear and load. Each row is the engine held");
        Line(text, "at that speed, pulling, measured over 3 s after a second to settle. The ride music at its share");
        Line(text, $"measures {Lufs(musicLufs)} LUFS (suburb).");
        Line(text, "");
        Line(text, "| Speed (km/h) | Pitch | Gear | Revs (rpm) | Firing rate (Hz) | Integrated (LUFS) | Under the ride music (LU) | Energy 300 Hz–3 kHz | Energy above 2 kHz |");
        Line(text, "|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (float kmh in new[] { 80f, 100f, 150f, 200f, 250f, 320f })
        {
            // Speed maps to pitch as km/h over 200: 150 gives 0.75, while 80 and 320 land exactly
            // on the limits 0.4 and 1.6. A speed added outside that range would repeat the row of
            // the nearest limit.
            float pitch = Math.Clamp(kmh / 200f, 0.4f, 1.6f);
            var (samples, gearbox) = BikeEngine.Held(pitch, throttle: true, seconds: 4f);
            // Skips one second's worth of samples, so 3 of the 4 rendered seconds are measured and
            // the start-up does not colour the figures.
            var settled = samples.AsSpan(BikeEngine.SAMPLE_RATE);
            double lufs = Loudness.Measure(settled, BikeEngine.SAMPLE_RATE, loop: true).integrated;
            // Dividing by 30 counts two firings per revolution: 6000 rpm is 100 turns a second,
            // hence 200 Hz. The two energy bands overlap between 2 and 3 kHz, so their shares need
            // not add up to 100%.
            Line(text, $"| {kmh:0} | {pitch:0.00} | {gearbox.gear} | {gearbox.rpm:0} | {gearbox.rpm / 30f:0} | {Lufs(lufs)} | " +
                $"{Number(musicLufs - lufs)} | {BandShare(settled, 300f, 3000f):0%} | {BandShare(settled, 2000f, 20000f):0%} |");
        }
        Line(text, "");
        // The pitch falls by 0.05 a second from 0.95 to 0.75, which at 200 km/h per unit is 190 to
        // 150. With the first second cut off, the measured part starts at 0.90, or 180 km/h.
        var overrun = BikeEngine.Render(4f, t => (0.95f - 0.05f * t, false, false)).AsSpan(BikeEngine.SAMPLE_RATE);
        Line(text, "Off the throttle, slowing from 190 to 150 km/h, the engine falls to the overrun: " +
            $"{Lufs(Loudness.Measure(overrun, BikeEngine.SAMPLE_RATE, loop: true).integrated)} LUFS.");
    }

    /// <summary>
    /// Returns the part of the signal's energy between two frequencies, from 0 to about 1, as the
    /// filtered sum of squares over the unfiltered one.
    /// </summary>
    static double BandShare(ReadOnlySpan<float> x, float lowHz, float highHz)
    {
        // Each edge is filtered twice for a steeper cut. A filter carries state from sample to
        // sample, so each pass needs an instance of its own.
        var high = Biquad.HighPass(lowHz, 0.7f, BikeEngine.SAMPLE_RATE);
        var high2 = Biquad.HighPass(lowHz, 0.7f, BikeEngine.SAMPLE_RATE);
        // Keeps the cutoff below half the sample rate, where a digital low-pass stops being valid:
        // at 44100 Hz, an upper edge of 20000 Hz becomes 19845.
        var low = Biquad.LowPass(Math.Min(highHz, 0.45f * BikeEngine.SAMPLE_RATE), 0.7f, BikeEngine.SAMPLE_RATE);
        var low2 = Biquad.LowPass(Math.Min(highHz, 0.45f * BikeEngine.SAMPLE_RATE), 0.7f, BikeEngine.SAMPLE_RATE);
        double band = 0.0, all = 0.0;
        foreach (float v in x)
        {
            float y = low2.Process(low.Process(high2.Process(high.Process(v))));
            band += y * y;
            all += v * v;
        }
        // Silence has no energy to divide by and reports 0 instead of NaN.
        return all <= 0.0 ? 0.0 : band / all;
    }

    static void SiblingRows(StringBuilder text, Dictionary<string, AudioClip> clips)
    {
        Line(text, "");
        Line(text, "## Sibling sets (momentary max)");
        Line(text, "");
        Line(text, "| Set | Clips | Spread (LU) |");
        Line(text, "|---|---|---:|");
        foreach (var (set, names) in SoundLevels.Siblings())
        {
            // Momentary maximum is used because one-shots are levelled by it. The spread is the
            // loudest minus the quietest, so −18.0 and −19.5 give 1.5; a set needs at least one
            // name, since Max and Min throw on an empty array.
            var levels = names.Select(n => Loudness.Measure(clips[n].samples, clips[n].sampleRate).momentaryMax).ToArray();
            Line(text, $"| {set} | {string.Join(", ", names.Zip(levels, (n, l) => $"{n} {Lufs(l)}"))} | {levels.Max() - levels.Min():0.0} |");
        }
    }

    static void MixRows(StringBuilder text, Dictionary<string, AudioClip> clips)
    {
        Line(text, "");
        Line(text, "## The loudest mix, through the master stage");
        Line(text, "");
        Line(text, "Engine at top revs, the ride music at its share, the ambulance siren, a police car, the truck, a bus");
        Line(text, $"and the crash, all started together ({MIX_SECONDS:0} s, sliders at full).");
        Line(text, "");
        Line(text, "| Ride music | Sum peak (dBFS) | Samples at or over full scale | After the master stage (dBTP) | Lowest master gain (dB) |");
        Line(text, "|---|---:|---:|---:|---:|");
        for (int scene = 1; scene <= 4; scene++)
        {
            // Each scene gets a fresh silent buffer, so one place's mix does not add to the next.
            var mix = new float[(int)(MIX_SECONDS * AudioClip.DEFAULT_SAMPLE_RATE)];
            foreach (var (clip, volume, pitch) in SoundLevels.WorstCase(PlaceTable.ForScene(scene).music))
                OfflineMix.Add(mix, AudioClip.DEFAULT_SAMPLE_RATE, clips[clip], volume, pitch, SoundLibrary.IsLoop(clip));
            Mix.Add(mix, BikeEngine.Held(EngineSounds.TOP_PITCH, throttle: true, MIX_SECONDS, AudioClip.DEFAULT_SAMPLE_RATE).samples);
            // The peak and the over-scale count are taken before the limiter, which rewrites mix
            // in place; the true peak in the row is measured after it.
            float before = Mix.Peak(mix);
            int over = mix.Count(x => Math.Abs(x) >= 1f);
            // A new limiter per scene starts without gain reduction left over from the previous
            // mix.
            var limiter = new MasterLimiter(AudioClip.DEFAULT_SAMPLE_RATE, 1);
            float lowest = 1f;
            // Works in blocks of 256 so the gain can be sampled along the way; the lowest value is
            // the least seen at block ends. Math.Min shortens the last block: 264600 samples make
            // 1033 full blocks and one of 152.
            for (int at = 0; at < mix.Length; at += 256)
            {
                limiter.Process(mix.AsSpan(at, Math.Min(256, mix.Length - at)));
                lowest = Math.Min(lowest, limiter.currentGain);
            }
            Line(text, $"| {PlaceTable.ForScene(scene).music} | {Db(before)} | {over} of {mix.Length} | {Db(TruePeak.Of(mix))} | {Db(lowest)} |");
        }
    }

    static double Brightness(float[] x, int sampleRate)
    {
        var high = Biquad.HighPass(1500f, 0.7f, sampleRate);
        double h = 0.0, all = 0.0;
        foreach (float v in x)
        {
            float y = high.Process(v);
            h += y * y;
            all += v * v;
        }
        return all <= 0.0 ? 0.0 : h / all;
    }

    /// <summary>
    /// Converts linear amplitude to decibels: 1 gives 0.0 and 0.5 gives −6.0. Zero is caught first
    /// because its logarithm is minus infinity.
    /// </summary>
    static string Db(float amplitude) => amplitude <= 0f ? "−∞" : Number(20.0 * Math.Log10(amplitude));

    static string Lufs(double value) => value <= Loudness.SILENCE ? "−∞" : Number(value);

    /// <summary>
    /// Formats with the invariant culture, so the decimal point does not depend on the machine,
    /// then swaps the hyphen for a true minus sign to match the table's text.
    /// </summary>
    static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture).Replace("-", "−");

    /// <summary>
    /// Appends a plain newline instead of the platform's own, so the table has the same line
    /// endings wherever it is written.
    /// </summary>
    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
