using System.Diagnostics;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Content;
using Lanesplit.Platform.Audio.Synth;
using Lanesplit.Platform.Audio;
using Lanesplit.Tools.SoundPreview;

// Builds every clip of the game and writes it as <name>.wav, reporting how long each took to synthesise,
// its peak, and for loops how smoothly they wrap (seam ratio near 1 or below is seamless).
// Usage: SoundPreview <output folder> [sample rate]
//        SoundPreview --table <markdown file>   (the clip table of docs/sounds.md)
//        SoundPreview --capture <ride.wav> <events> [<engine.wav> <music.wav>]   (tools/capture-sound.sh)
if (args.Length < 1 || (args[0] == "--table" && args.Length < 2) || (args[0] == "--capture" && args.Length < 3))
{
    Console.Error.WriteLine("usage: SoundPreview <output folder> [sample rate] | SoundPreview --table <markdown file> | " +
        "SoundPreview --capture <ride.wav> <events> [<engine.wav> <music.wav>]");
    return 1;
}
if (args[0] == "--capture")
{
    Console.Write(CaptureReport.Build(args[1], args[2], args.Length > 4 ? args[3] : null, args.Length > 4 ? args[4] : null));
    return 0;
}
if (args[0] == "--table")
{
    File.WriteAllText(args[1], ClipTable.Build(AudioClip.DEFAULT_SAMPLE_RATE) + ClipTable.KeptCapture(args[1]));
    Console.WriteLine($"wrote {args[1]}");
    return 0;
}
string folder = args[0];
int sampleRate = AudioClip.DEFAULT_SAMPLE_RATE;
if (args.Length > 1 && !int.TryParse(args[1], out sampleRate))
{
    Console.Error.WriteLine($"'{args[1]}' is not a sample rate.");
    return 1;
}
Directory.CreateDirectory(folder);

// The first build also compiles the synth code, as the game's start-up does; the later ones show the
// synthesis alone, one clip after another and then spread over worker threads.
var cold = Stopwatch.StartNew();
SoundLibrary.Build(sampleRate);
cold.Stop();
var parallel = Stopwatch.StartNew();
Parallel.ForEach(SoundLibrary.names, name => SoundLibrary.BuildClip(name, sampleRate));
parallel.Stop();
var total = TimeSpan.Zero;
foreach (var name in SoundLibrary.names)
{
    var watch = Stopwatch.StartNew();
    var clip = SoundLibrary.BuildClip(name, sampleRate)!;
    watch.Stop();
    total += watch.Elapsed;
    WavWriter.Write(Path.Combine(folder, name + ".wav"), clip.samples, clip.sampleRate);
    string seam = SoundLibrary.IsLoop(name) ? $"loop, seam {SignalAnalysis.LoopSeamRatio(clip.samples):0.00}" : "";
    Console.WriteLine($"{name,-24} {clip.length,7:0.000} s  {watch.Elapsed.TotalMilliseconds,7:0.0} ms  " +
        $"peak {Mix.Peak(clip.samples):0.00}  rms {Mix.Rms(clip.samples):0.00}  {seam}");
}
var (engine, gearbox) = BikeEngine.Held(1f, throttle: true, seconds: 4f);
WavWriter.Write(Path.Combine(folder, SoundNames.ENGINE + "-200kmh.wav"), engine, BikeEngine.SAMPLE_RATE);
Console.WriteLine($"engine at 200 km/h: gear {gearbox.gear}, {gearbox.rpm:0} rpm, fundamental " +
    $"{SignalAnalysis.FundamentalHz(engine.AsSpan(BikeEngine.SAMPLE_RATE), BikeEngine.SAMPLE_RATE, 30f, 600f):0.0} Hz");
Console.WriteLine($"{SoundLibrary.names.Count} clips at {sampleRate} Hz: first build {cold.Elapsed.TotalMilliseconds:0} ms " +
    $"(with JIT), warm build {total.TotalMilliseconds:0} ms on one thread, {parallel.Elapsed.TotalMilliseconds:0} ms " +
    $"on {Environment.ProcessorCount} threads.");
return 0;
