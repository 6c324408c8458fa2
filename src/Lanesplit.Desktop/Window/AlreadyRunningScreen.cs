using System.Diagnostics;
using Lanesplit.Desktop.Launch;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// What a second start on a data folder that a running game holds shows instead of the game: a window
/// that says so, closed by the player, by any key, or by itself after a few seconds. Nothing in the
/// data folder is read or written.
/// </summary>
static class AlreadyRunningScreen
{
    public const string TITLE = "Lanesplit is already running with this data folder.";
    const double SHOWN_SECONDS = 10;

    public static void Show(string dataFolder, LaunchOptions options)
    {
        using var window = GameWindow.Open(options.windowSize ?? (GameWindow.WIDTH, GameWindow.HEIGHT), GameWindow.DEFAULT_FPS, vsync: true);
        string[] lines =
        [
            TITLE,
            dataFolder,
            "Switch to the game that is running, or close it first.",
            "This window closes by itself.",
        ];
        var clock = Stopwatch.StartNew();
        double limit = Math.Min(options.quitAfter ?? SHOWN_SECONDS, SHOWN_SECONDS);
        bool shot = false;
        while (!window.closeRequested && clock.Elapsed.TotalSeconds < limit && Raylib.GetKeyPressed() == 0)
        {
            window.pacer.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 28, 36, 255));
            for (int i = 0; i < lines.Length; i++) DrawCentred(lines[i], window, i);
            if (!shot && options.screenshots.Count > 0 && clock.Elapsed.TotalSeconds >= options.screenshots[0].after)
            {
                Screenshot.Save(options.screenshots[0].value);
                shot = true;
            }
            window.pacer.EndFrame();
        }
    }

    static void DrawCentred(string text, GameWindow window, int line)
    {
        int size = line == 0 ? 30 : 20;
        int width = Raylib.MeasureText(text, size);
        int y = window.height / 2 - 70 + line * 44;
        Raylib.DrawText(text, (window.width - width) / 2, y, size, line == 0 ? Color.White : new Color(190, 200, 215, 255));
    }
}
