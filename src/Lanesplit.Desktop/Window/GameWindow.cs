using Lanesplit.Desktop.Input;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// The program's one window: "Lanesplit", 1280×720 unless asked otherwise, resizable, synced to 60 fps. F11 and Alt+Enter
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
    const int TARGET_FPS = 60;

    GameWindow() { }

    /// <param name="capFrameRate">False for measuring: no vsync and no frame cap.</param>
    /// <param name="size">The window's size in pixels at start.</param>
    public static GameWindow Open(bool capFrameRate, (int width, int height) size)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (capFrameRate) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.width, size.height, TITLE);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
        Raylib.SetWindowMinSize(MIN_WIDTH, MIN_HEIGHT);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(capFrameRate ? TARGET_FPS : 0);
        Log.Info($"Window: {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()}, frame rate {(capFrameRate ? $"capped at {TARGET_FPS}" : "uncapped")}.");
        return new GameWindow();
    }

    public bool closeRequested => Raylib.WindowShouldClose();
    public int width => Raylib.GetScreenWidth();
    public int height => Raylib.GetScreenHeight();
    public bool focused => Raylib.IsWindowFocused();

    public void HandleFullscreenKeys(KeyPresses keys)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Input.KeyBindings.Pressed(keys, Game.Controls.KeyMap.Fullscreen) || (alt && keys.Pressed(KeyboardKey.Enter)))
            Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();
}
