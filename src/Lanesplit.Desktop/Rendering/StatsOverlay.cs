using Lanesplit.Platform.Diagnostics;
using System.Text.Unicode;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The F3 debug line: frame rate, draw calls, triangles, culled renderers and particles. The text is
/// rewritten four times a second into a fixed byte buffer, so showing it allocates nothing.
/// </summary>
sealed unsafe class StatsOverlay
{
    const double REFRESH_SECONDS = 0.25;
    const int FONT_SIZE = 20;
    readonly byte[] text = new byte[192];
    double nextRefresh;
    bool visible;

    public void Toggle()
    {
        visible = !visible;
        Log.Info(visible ? "Stats overlay shown." : "Stats overlay hidden.");
    }

    public void Draw(RenderStats stats)
    {
        if (!visible) return;
        double now = Raylib.GetTime();
        if (now >= nextRefresh)
        {
            nextRefresh = now + REFRESH_SECONDS;
            Format(stats);
        }
        fixed (byte* line = text)
        {
            int width = Raylib.MeasureText((sbyte*)line, FONT_SIZE);
            Raylib.DrawRectangle(8, 8, width + 16, FONT_SIZE + 12, new Color(0, 0, 0, 170));
            Raylib.DrawText((sbyte*)line, 16, 14, FONT_SIZE, Color.RayWhite);
        }
    }

    void Format(RenderStats s)
    {
        var span = text.AsSpan(0, text.Length - 1);
        Utf8.TryWrite(span, $"{s.fps:0} fps   {s.drawCalls} draw calls   {s.triangles} triangles   {s.culled} culled   {s.particles} particles", out int written);
        text[written] = 0;
    }
}
