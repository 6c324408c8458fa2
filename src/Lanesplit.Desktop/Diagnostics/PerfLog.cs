using System.Diagnostics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Diagnostics;

/// <summary>
/// The run's figures for the log: time from process start to the first drawn frame (split at <c>Main</c>), the average frame
/// rate and the last frame's draw calls and triangles, the median and 95th-percentile frame times of the
/// last frames, the bytes the frame loop allocates once warm, and the peak resident memory at exit.
/// </summary>
sealed class PerfLog
{
    /// <summary>Frames to let caches, pools and lists grow before allocations count.</summary>
    const int WARM_UP_FRAMES = 120;
    long allocatedAtWarm;
    /// <summary>When <c>Main</c> began, in <see cref="Stopwatch"/> ticks; taken by <see cref="MainEntered"/>.</summary>
    static long mainEntered;
    static DateTime mainEnteredAt;
    readonly Stopwatch sinceFirstFrame = new();
    long frames;
    RenderStats last;
    /// <summary>The last frames' intervals in seconds, a ring filled without allocating.</summary>
    readonly float[] intervals = new float[INTERVALS];
    const int INTERVALS = 600;
    long recorded;

    /// <summary>Called first thing in <c>Main</c>: the runtime's start and the program's own are told apart from there.</summary>
    public static void MainEntered()
    {
        mainEntered = Stopwatch.GetTimestamp();
        mainEnteredAt = DateTime.Now;
    }

    /// <summary>Seconds since the first frame was shown (0 before it).</summary>
    public double elapsed => sinceFirstFrame.Elapsed.TotalSeconds;

    /// <summary>Whether the first frame has been shown.</summary>
    public bool started => frames > 0;

    /// <param name="interval">The time since the previous frame, waits for the frame cap included.</param>
    public void FrameShown(RenderStats stats, float interval)
    {
        last = stats;
        if (frames > WARM_UP_FRAMES) intervals[recorded++ % INTERVALS] = interval;
        if (frames == WARM_UP_FRAMES) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
        if (frames++ > 0) return;
        sinceFirstFrame.Start();
        var processStart = Process.GetCurrentProcess().StartTime;
        double sinceProcess = (DateTime.Now - processStart).TotalMilliseconds;
        double toMain = (mainEnteredAt - processStart).TotalMilliseconds;
        double mainToFrame = Stopwatch.GetElapsedTime(mainEntered).TotalMilliseconds;
        Log.Info($"Perf: first frame shown {sinceProcess:0} ms after process start ({toMain:0} ms from process start to Main, " +
                 $"{mainToFrame:0} ms from Main to the first frame).");
    }

    public void Finish()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm; // before this method's own strings
        double seconds = sinceFirstFrame.Elapsed.TotalSeconds;
        double fps = seconds > 0 ? (frames - 1) / seconds : 0;
        Log.Info($"Perf: {frames} frames in {seconds:0.0} s, {fps:0.0} fps on average; last frame {last.drawCalls} draw calls, " +
                 $"{last.triangles} triangles, {last.culled} culled, {last.particles} particles.");
        if (frames > WARM_UP_FRAMES)
            Log.Info($"Perf: {allocated / (frames - WARM_UP_FRAMES)} bytes allocated per frame after the first {WARM_UP_FRAMES}.");
        LogFrameTimes();
        Log.Info($"Perf: peak memory {PeakResidentMegabytes()}; managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):0.0} MB.");
    }

    void LogFrameTimes()
    {
        int count = (int)Math.Min(recorded, INTERVALS);
        if (count < 2) return;
        var sorted = intervals[..count];
        Array.Sort(sorted);
        Log.Info($"Perf: frame time over the last {count} frames: median {sorted[count / 2] * 1000f:0.0} ms, " +
                 $"95th percentile {sorted[(int)(count * 0.95f)] * 1000f:0.0} ms, longest {sorted[^1] * 1000f:0.0} ms.");
    }

    /// <summary>VmHWM from /proc/self/status on Linux; the process's peak working set elsewhere.</summary>
    static string PeakResidentMegabytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return $"{long.Parse(line.AsSpan(6).Trim()[..^2].Trim()) / 1024.0:0.0} MB (VmHWM)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return $"{Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB (peak working set)";
    }
}
