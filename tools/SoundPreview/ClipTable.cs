using System.Globalization;
using System.Text;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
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
        EngineRows(text, clips[SoundNames.ENGINE]);
        SiblingRows(text, clips);
        MixRows(text, clips);
        return text.ToString();
    }

    static void ClipRows(StringBuilder text, Dictionary<string, AudioClip> clips)
    {
        Line(text, "| Clip | Kind | Loop | Duration (s) | Peak (dBFS) | Integrated (LUFS) | Short-term max (LUFS) | Momentary max (LUFS) | Target (LUFS) |");
        Line(text, "|---|---|---|---:|---:|---:|---:|---:|---:|");
        foreach (var name in SoundLibrary.names)
        {
            var clip = clips[name];
            bool loop = SoundLibrary.IsLoop(name);
            var category = SoundLibrary.CategoryOf(name);
            var reading = Loudness.Measure(clip.samples, clip.sampleRate, loop);
            string measure = loop ? "integrated" : "momentary";
            Line(text, $"| {name} | {category} | {(loop ? "yes" : "")} | {clip.length:0.00} | {Db(Mix.Peak(clip.samples))} | " +
                $"{Lufs(reading.integrated)} | {Lufs(reading.shortTermMax)} | {Lufs(reading.momentaryMax)} | " +
                $"{Lufs(SoundLevels.Target(category))} {measure} |");
        }
    }

    static void EngineRows(StringBuilder text, AudioClip engine)
    {
        Line(text, "");
        Line(text, "## The engine across a ride");
        Line(text, "");
        Line(text, "The bike sets the engine's pitch to its speed factor × 0.5, held within 0.4..1.6; the sound service");
        Line(text, "plays it at `EngineSounds.LevelAt(pitch)` on top of the sound volume. The ride music plays at about");
        Line(text, "−21.4 LUFS (−17 LUFS at 0.6).");
        Line(text, "");
        Line(text, "| Speed | Pitch | Firing rate (Hz) | Integrated (LUFS) | Energy above 1.5 kHz |");
        Line(text, "|---|---:|---:|---:|---:|");
        foreach (var (label, pitch) in new[] { ("up to 80 km/h", EngineSounds.IDLE_PITCH), ("150 km/h (cruising)", EngineSounds.CRUISE_PITCH),
            ("200 km/h (the first bike's top)", 1f), ("320 km/h and more (top)", EngineSounds.TOP_PITCH) })
        {
            var played = OfflineMix.Played(engine, pitch, 3f, loop: true);
            Mix.Scale(played, EngineSounds.LevelAt(pitch));
            var reading = Loudness.Measure(played, engine.sampleRate, loop: true);
            Line(text, $"| {label} | {pitch:0.00} | {EngineSounds.BIKE_FIRING_HZ * pitch:0} | {Lufs(reading.integrated)} | " +
                $"{Brightness(played, engine.sampleRate):0%} |");
        }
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
            var mix = new float[(int)(MIX_SECONDS * AudioClip.DEFAULT_SAMPLE_RATE)];
            foreach (var (clip, volume, pitch) in SoundLevels.WorstCase(PlaceTable.ForScene(scene).music))
                OfflineMix.Add(mix, AudioClip.DEFAULT_SAMPLE_RATE, clips[clip], volume, pitch, SoundLibrary.IsLoop(clip));
            float before = Mix.Peak(mix);
            int over = mix.Count(x => Math.Abs(x) >= 1f);
            var limiter = new MasterLimiter(AudioClip.DEFAULT_SAMPLE_RATE, 1);
            float lowest = 1f;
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

    static string Db(float amplitude) => amplitude <= 0f ? "−∞" : Number(20.0 * Math.Log10(amplitude));

    static string Lufs(double value) => value <= Loudness.SILENCE ? "−∞" : Number(value);

    static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture).Replace("-", "−");

    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
