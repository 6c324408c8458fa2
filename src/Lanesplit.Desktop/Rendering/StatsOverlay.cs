using Lanesplit.Platform.Diagnostics;
using System.Text.Unicode;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The F3 debug line: frame rate, draw calls, triangles, culled renderers and particles. It counts the
/// frames itself, every frame, menus included (they draw no 3D scene), and rewrites the text four times
/// a second into a fixed byte buffer, so showing it allocates nothing. It sits in two lines at the bottom left,
/// clear of the score, the speedometer and the other ride panels.
/// </summary>
sealed unsafe class StatsOverlay
{
    const double REFRESH_SECONDS = 0.25;
    const int FONT_SIZE = 20;
    /// <summary>Two lines, so the box stays narrower than the gap left of the speedometer.</summary>
    const int LINE_HEIGHT = FONT_SIZE + 2;
    readonly byte[] text = new byte[192];
    double nextRefresh;
    double lastRefresh;
    int frames;
    float fps;
    bool visible;

    public void Toggle()
    {
        visible = !visible;
        Log.Info(visible ? "Stats overlay shown." : "Stats overlay hidden.");
    }

    public void Draw(RenderStats stats, int windowHeight)
    {
        frames++;
        double now = Raylib.GetTime();
        if (now >= nextRefresh)
        {
            if (now > lastRefresh) fps = (float)(frames / (now - lastRefresh));
            frames = 0;
            lastRefresh = now;
            nextRefresh = now + REFRESH_SECONDS;
            if (visible) Format(stats);
        }
        if (!visible) return;
        int top = windowHeight - 2 * LINE_HEIGHT - 20;
        fixed (byte* line = text)
        {
            int width = Raylib.MeasureText((sbyte*)line, FONT_SIZE);
            Raylib.DrawRectangle(8, top, width + 16, 2 * LINE_HEIGHT + 12, new Color(0, 0, 0, 170));
            Raylib.DrawText((sbyte*)line, 16, top + 6, FONT_SIZE, Color.RayWhite);
        }
    }

    void Format(RenderStats s)
    {
        var span = text.AsSpan(0, text.Length - 1);
        Utf8.TryWrite(span, $"{fps:0} fps   {s.drawCalls} draw calls\n{s.triangles} triangles   {s.culled} culled   {s.particles} particles", out int written);
        text[written] = 0;
    }
}
