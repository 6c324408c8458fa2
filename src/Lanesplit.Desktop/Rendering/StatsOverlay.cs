using Lanesplit.Platform.Diagnostics;
using System.Text.Unicode;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The F3 debug line: frame rate, draw calls, triangles, culled renderers and particles. It counts the
/// frames itself, every frame, menus included (they draw no 3D scene), and rewrites the text four times
/// a second into a fixed byte buffer, so showing it allocates nothing. It is one small line at the bottom left
/// edge, below every screen's buttons and clear of the score and the speedometer.
/// </summary>
sealed unsafe class StatsOverlay
{
    const double REFRESH_SECONDS = 0.25;
    /// <summary>One small line along the very bottom: below every screen's buttons and left of the speedometer.</summary>
    const int FONT_SIZE = 14;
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
        int top = windowHeight - FONT_SIZE - 4;
        fixed (byte* line = text)
        {
            int width = Raylib.MeasureText((sbyte*)line, FONT_SIZE);
            Raylib.DrawRectangle(0, top - 2, width + 12, FONT_SIZE + 6, new Color(0, 0, 0, 170));
            Raylib.DrawText((sbyte*)line, 6, top, FONT_SIZE, Color.RayWhite);
        }
    }

    void Format(RenderStats s)
    {
        var span = text.AsSpan(0, text.Length - 1);
        Utf8.TryWrite(span, $"{fps:0} fps  {s.drawCalls} draws  {s.triangles} triangles  {s.culled} culled  {s.particles} particles", out int written);
        text[written] = 0;
    }
}
