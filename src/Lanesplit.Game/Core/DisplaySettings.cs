using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

public enum WindowMode { Windowed, Borderless, Fullscreen }

/// <summary>
/// The window as the player set it up: its mode, its windowed size and where it was (position and
/// monitor), vertical sync and the frame-rate cap. Read from the store before the window opens; a
/// stored value out of its range is replaced by its default with a warning.
/// </summary>
public sealed record DisplaySettings
{
    public const int MIN_WIDTH = 480, MIN_HEIGHT = 270, MAX_SIDE = 8192;
    /// <summary>No position stored yet: the window library places the window.</summary>
    public const int UNPLACED = int.MinValue;
    public static readonly int[] FrameRateCaps = [30, 60, 120, 144, 0];
    /// <summary>The window sizes offered, as far as the monitor holds them.</summary>
    public static readonly (int width, int height)[] Sizes =
        [(960, 540), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public WindowMode mode { get; init; }
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;
    public int x { get; init; } = UNPLACED;
    public int y { get; init; } = UNPLACED;
    public int monitor { get; init; }
    public bool verticalSync { get; init; } = true;
    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameRateCap { get; init; } = 60;

    public bool isPlaced => x != UNPLACED && y != UNPLACED;

    public static string NameOf(WindowMode mode) => mode switch
    {
        WindowMode.Borderless => "Borderless full screen",
        WindowMode.Fullscreen => "Full screen",
        _ => "Windowed",
    };

    public static string CapName(int cap) => cap == 0 ? "Unlimited" : cap + " fps";

    /// <summary>The sizes that fit the monitor, and the current one if it is not among them (a window dragged to its size).</summary>
    public static List<(int width, int height)> SizesFor((int width, int height) monitor, (int width, int height) current)
    {
        var list = new List<(int, int)>();
        foreach (var size in Sizes)
            if (size.width <= monitor.width && size.height <= monitor.height) list.Add(size);
        if (!list.Contains(current)) list.Add(current);
        list.Sort(static (a, b) => (a.Item1 * a.Item2).CompareTo(b.Item1 * b.Item2));
        return list;
    }

    public static DisplaySettings Read(SettingsStore store)
    {
        var d = new DisplaySettings();
        int mode = Checked(store, StoredKeys.WINDOW_MODE, (int)d.mode, static v => v is >= 0 and <= 2);
        int width = Checked(store, StoredKeys.WINDOW_WIDTH, d.width, static v => v is >= MIN_WIDTH and <= MAX_SIDE);
        int height = Checked(store, StoredKeys.WINDOW_HEIGHT, d.height, static v => v is >= MIN_HEIGHT and <= MAX_SIDE);
        int x = store.GetInt(StoredKeys.WINDOW_X, UNPLACED), y = store.GetInt(StoredKeys.WINDOW_Y, UNPLACED);
        int monitor = Checked(store, StoredKeys.WINDOW_MONITOR, 0, static v => v is >= 0 and < 16);
        int vsync = Checked(store, StoredKeys.VERTICAL_SYNC, 1, static v => v is 0 or 1);
        int cap = Checked(store, StoredKeys.FRAME_RATE_CAP, d.frameRateCap, static v => Array.IndexOf(FrameRateCaps, v) >= 0);
        return d with
        {
            mode = (WindowMode)mode, width = width, height = height, x = x, y = y, monitor = monitor,
            verticalSync = vsync == 1, frameRateCap = cap,
        };
    }

    public void Write(SettingsStore store)
    {
        store.SetInt(StoredKeys.WINDOW_MODE, (int)mode);
        store.SetInt(StoredKeys.WINDOW_WIDTH, width);
        store.SetInt(StoredKeys.WINDOW_HEIGHT, height);
        if (isPlaced)
        {
            store.SetInt(StoredKeys.WINDOW_X, x);
            store.SetInt(StoredKeys.WINDOW_Y, y);
        }
        store.SetInt(StoredKeys.WINDOW_MONITOR, monitor);
        store.SetInt(StoredKeys.VERTICAL_SYNC, verticalSync ? 1 : 0);
        store.SetInt(StoredKeys.FRAME_RATE_CAP, frameRateCap);
    }

    static int Checked(SettingsStore store, string key, int fallback, Func<int, bool> inRange)
    {
        if (!store.HasKey(key)) return fallback;
        int value = store.GetInt(key, fallback);
        if (inRange(value)) return value;
        Log.Warning($"Display: the stored \"{key}\" is out of its range; the default is used.");
        return fallback;
    }
}
