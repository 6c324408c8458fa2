using System.Globalization;
using System.Text;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Audio.Levels;

namespace Lanesplit.Tools.SoundPreview;

/// <summary>
/// Measures a recording of the running game (tools/capture-sound.sh): the whole ride's integrated
/// loudness and true peak, how far left and right differ, the step in loudness from the ride's end to
/// the game-over screen, the longest silence from Restart to the next ride, and, from two more
/// recordings of the same ride with the music off and with the sound off, the engine against the music.
/// Events are lines of "seconds label" from the recording's start: ride, crash, gameover, restart, ride2.
/// </summary>
static class CaptureReport
{
    const float SILENCE_DBFS = -60f;
    const float SILENCE_WINDOW = 0.1f;

    public static string Build(string ridePath, string eventsPath, string? enginePath, string? musicPath)
    {
        var (ride, rate) = WavReader.Read(ridePath);
        var events = ReadEvents(eventsPath);
        var (left, right) = (ride[0], ride.Length > 1 ? ride[1] : ride[0]);
        float start = events.GetValueOrDefault("ride", 0f);
        float end = left.Length / (float)rate;
        var text = new StringBuilder();
        Line(text, "| Measure | Value | Wanted |");
        Line(text, "|---|---:|---|");
        var whole = Stereo(left, right, rate, start, end);
        Line(text, $"| Integrated loudness, ride start to the end of the recording ({end - start:0} s) | {Number(whole.integrated)} LUFS | −20 to −16 |");
        float peak = Math.Max(TruePeak.Of(Slice(left, rate, start, end)), TruePeak.Of(Slice(right, rate, start, end)));
        Line(text, $"| True peak | {Number(TruePeak.Decibels(peak))} dBTP | ≤ −1 |");
        var (widest, sided, side) = Sides(left, right, rate, start, end);
        Line(text, $"| Left and right: widest difference over 400 ms; share of the recording 3 dB or more apart; loudest side (L − R) against mid (L + R) | {Number(widest)} dB; {sided:0%}; {Number(side)} dB | differ when traffic passes on one side |");
        var steps = new List<string>();
        double worst = 0.0;
        foreach (var (crash, over) in Pairs(eventsPath, "crash", "gameover"))
        {
            // The ride as heard just before the hit (the log line of the crash comes a moment after it).
            double before = Stereo(left, right, rate, Math.Max(start, crash - 3.5f), crash - 0.5f).integrated;
            double after = Stereo(left, right, rate, over + 1.5f, Math.Min(end, over + 4.5f)).integrated;
            if (Math.Abs(after - before) > Math.Abs(worst)) worst = after - before;
            steps.Add($"{Number(before)} → {Number(after)}");
        }
        if (steps.Count > 0)
            Line(text, $"| Step from the ride's last 3 s to the game-over screen's music (3 s after its fade-in), the largest of {steps.Count} | {Number(worst)} LU ({string.Join("; ", steps)}) | at most 3 LU |");
        if (events.TryGetValue("restart", out float restart))
        {
            float until = events.TryGetValue("ride2", out float next) ? next + 3f : Math.Min(end, restart + 10f);
            Line(text, $"| Longest stretch under {SILENCE_DBFS:0} dBFS from Restart to 3 s into the next ride | {LongestSilence(left, right, rate, restart, until):0.0} s | under 1 s |");
        }
        if (enginePath != null && musicPath != null)
        {
            double engine = Whole(enginePath), music = Whole(musicPath);
            Line(text, $"| Ride music (sound off) over the engine and road (music off: the engine with traffic, swooshes and rewards), the passing bot held at 150 km/h | {Number(music - engine)} LU ({Number(engine)} vs {Number(music)}) | engine alone 2 to 4 LU under |");
        }
        return text.ToString();
    }

    static double Whole(string path)
    {
        var (channels, rate) = WavReader.Read(path);
        float seconds = channels[0].Length / (float)rate;
        // The first seconds are the count-down and the bike getting up to speed.
        return Stereo(channels[0], channels.Length > 1 ? channels[1] : channels[0], rate, Math.Min(8f, seconds / 2f), seconds).integrated;
    }

    static LoudnessReading Stereo(float[] left, float[] right, int rate, float from, float to) =>
        Loudness.MeasureStereo(Slice(left, rate, from, to), Slice(right, rate, from, to), rate);

    static ReadOnlySpan<float> Slice(float[] x, int rate, float from, float to)
    {
        int a = Math.Clamp((int)(from * rate), 0, x.Length), b = Math.Clamp((int)(to * rate), a, x.Length);
        return x.AsSpan(a, b - a);
    }

    // 400 ms windows with sound in them: the largest left/right power ratio, the share 3 dB apart or more,
    // and the largest power of what differs between the sides against what they share (−∞ for mono).
    static (double widest, double share, double side) Sides(float[] left, float[] right, int rate, float from, float to)
    {
        int window = (int)(0.4f * rate);
        double widest = 0.0, side = -120.0;
        int sided = 0, heard = 0;
        for (int at = (int)(from * rate); at + window <= Math.Min((int)(to * rate), left.Length); at += window)
        {
            double l = Power(left.AsSpan(at, window)), r = Power(right.AsSpan(at, window));
            if (l + r < 1e-8) continue;
            heard++;
            double db = Math.Abs(10.0 * Math.Log10((l + 1e-12) / (r + 1e-12)));
            widest = Math.Max(widest, db);
            if (db >= 3.0) sided++;
            double difference = 0.0, sum = 0.0;
            for (int i = at; i < at + window; i++)
            {
                difference += (left[i] - right[i]) * (left[i] - right[i]);
                sum += (left[i] + right[i]) * (left[i] + right[i]);
            }
            if (difference > 0.0 && sum > 0.0) side = Math.Max(side, 10.0 * Math.Log10(difference / sum));
        }
        return (widest, heard == 0 ? 0.0 : sided / (double)heard, side);
    }

    static float LongestSilence(float[] left, float[] right, int rate, float from, float to)
    {
        int window = (int)(SILENCE_WINDOW * rate);
        double floor = Math.Pow(10.0, SILENCE_DBFS / 10.0);
        float longest = 0f, run = 0f;
        for (int at = (int)(from * rate); at + window <= Math.Min((int)(to * rate), left.Length); at += window)
        {
            bool quiet = Power(left.AsSpan(at, window)) < floor && Power(right.AsSpan(at, window)) < floor;
            run = quiet ? run + SILENCE_WINDOW : 0f;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    static double Power(ReadOnlySpan<float> x)
    {
        double sum = 0.0;
        foreach (float v in x) sum += v * v;
        return sum / Math.Max(1, x.Length);
    }

    // Each first event followed by the next second event: a crash and its game-over screen.
    static List<(float first, float second)> Pairs(string path, string first, string second)
    {
        var pairs = new List<(float, float)>();
        float? open = null;
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !float.TryParse(parts[0], CultureInfo.InvariantCulture, out float at)) continue;
            if (parts[1] == first) open = at;
            else if (parts[1] == second && open is { } from)
            {
                pairs.Add((from, at));
                open = null;
            }
        }
        return pairs;
    }

    static Dictionary<string, float> ReadEvents(string path)
    {
        var events = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2 && float.TryParse(parts[0], CultureInfo.InvariantCulture, out float at)) events.TryAdd(parts[1], at);
        }
        return events;
    }

    static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture).Replace("-", "−");

    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
