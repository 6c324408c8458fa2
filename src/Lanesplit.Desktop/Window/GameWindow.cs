using Lanesplit.Desktop.Input;
using Lanesplit.Desktop.Launch;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// The program's one window: "Lanesplit", at its remembered size (1280×720 at first), resizable, paced
/// by its <see cref="pacer"/> (60 fps and vsync unless set otherwise). F11 and Alt+Enter
/// switch between the window and borderless full screen at the monitor's size. Escape belongs to the
/// game (its back key), so only the close button ends the program.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const string TITLE = "Lanesplit";
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;
    public const int MIN_WIDTH = 480;
    public const int MIN_HEIGHT = 270;
    public const int DEFAULT_FPS = 60;

    GameWindow(FramePacer pacer) => this.pacer = pacer;

    /// <summary>The frame clock and frame-rate cap; its target and vsync may change while the game runs.</summary>
    public readonly FramePacer pacer;

    /// <param name="size">The window's size in pixels at start.</param>
    /// <param name="targetFps">Frames a second to keep to; 0 for no cap.</param>
    /// <param name="vsync">Whether buffer swaps wait for the display.</param>
    public static GameWindow Open((int width, int height) size, int targetFps, bool vsync)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.width, size.height, TITLE);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
        Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window: {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, frame rate {(targetFps > 0 ? $"capped at {targetFps}" : "uncapped")}, vsync {(vsync ? "on" : "off")}.");
        return new GameWindow(new FramePacer(targetFps, vsync));
    }

    /// <summary>The window as the player last left it (the size of --size instead, when given), paced as set, or neither cap nor vsync with --uncapped.</summary>
    public static GameWindow Open(LaunchOptions options, DisplaySettings settings) =>
        Open(options.windowSize ?? (settings.width, settings.height), options.capFrameRate ? settings.frameRateCap : 0,
            options.capFrameRate && settings.verticalSync);

    public bool closeRequested => Raylib.WindowShouldClose();
    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();
    public bool focused => Raylib.IsWindowFocused();

    public void HandleFullscreenKeys(KeyPresses keys)
    {
        if (Input.KeyBindings.Pressed(keys, Game.Controls.KeyMap.Fullscreen) || keys.fullscreenChord)
            Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
