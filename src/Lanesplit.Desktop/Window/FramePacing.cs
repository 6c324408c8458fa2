namespace Lanesplit.Desktop.Window;

/// <summary>
/// The arithmetic of the frame clock: each frame's real delta is measured from one frame's start to the
/// next (waits included, so game time keeps to the wall clock), and a capped frame waits until its share
/// of the second is used up.
/// </summary>
sealed class FramePacing(int targetFps)
{
    int target = Math.Max(0, targetFps);
    double frameStart = double.NaN;

    public int targetFps
    {
        get => target;
        set => target = Math.Max(0, value);
    }

    /// <summary>Seconds since the previous frame began (0 for the first frame).</summary>
    public float Begin(double now)
    {
        float delta = double.IsNaN(frameStart) ? 0f : (float)(now - frameStart);
        frameStart = now;
        return delta;
    }

    /// <summary>Seconds to wait before the next frame may begin (0 when uncapped or late).</summary>
    public double WaitAfter(double now)
    {
        if (target == 0 || double.IsNaN(frameStart)) return 0;
        double wait = frameStart + 1.0 / target - now;
        return Math.Max(0, wait);
    }
}
