using System.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// Ends each frame ourselves instead of through raylib's EndDrawing, whose built-in F12 capture (which
/// crashed reading the screen after resizes) and Ctrl+F12 recording write into the working directory and
/// cannot be switched off. So the frame clock and the frame-rate cap are ours too: raylib's stop with it.
/// </summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly FramePacing pacing;
    bool vsyncOn;

    /// <param name="targetFps">Frames a second to keep to; 0 for no cap.</param>
    /// <param name="vsync">Whether buffer swaps wait for the display.</param>
    public FramePacer(int targetFps, bool vsync)
    {
        pacing = new FramePacing(targetFps);
        vsyncOn = vsync;
    }

    /// <summary>Frames a second the pacer keeps to; 0 for no cap. Takes effect from the next frame.</summary>
    public int targetFps
    {
        get => pacing.targetFps;
        set => pacing.targetFps = value;
    }

    /// <summary>Whether buffer swaps wait for the display; applied to the window at once.</summary>
    public bool vsync
    {
        get => vsyncOn;
        set
        {
            if (value == vsyncOn) return;
            vsyncOn = value;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Call first in a frame: the real seconds since the previous frame began.</summary>
    public float BeginFrame() => pacing.Begin(clock.Elapsed.TotalSeconds);

    /// <summary>Shows what was drawn, waits out the rest of the frame's time, then reads the window's events.</summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        double wait = pacing.WaitAfter(clock.Elapsed.TotalSeconds);
        if (wait > 0) Raylib.WaitTime(wait);
        Raylib.PollInputEvents();
    }
}
