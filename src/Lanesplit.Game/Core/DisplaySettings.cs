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

    /// <summary>What the settings hold in the game's store; a value out of its range reads as its default, with a warning.</summary>
    public static DisplaySettings Read() => Read(GameServices.store);

    static DisplaySettings Read(SettingsStore store) => new()
    {
        mode = (WindowMode)Checked(store, Settings.WindowMode),
        width = Checked(store, Settings.WindowWidth),
        height = Checked(store, Settings.WindowHeight),
        x = Settings.WindowX.value,
        y = Settings.WindowY.value,
        monitor = Checked(store, Settings.WindowMonitor),
        verticalSync = Checked(store, Settings.VerticalSync) == 1,
        frameRateCap = Array.IndexOf(FrameRateCaps, Checked(store, Settings.FrameRateCap)) >= 0
            ? Settings.FrameRateCap.value : Warn(Settings.FrameRateCap),
    };

    public void Write()
    {
        Settings.WindowMode.value = (int)mode;
        Settings.WindowWidth.value = width;
        Settings.WindowHeight.value = height;
        if (isPlaced)
        {
            Settings.WindowX.value = x;
            Settings.WindowY.value = y;
        }
        Settings.WindowMonitor.value = monitor;
        Settings.VerticalSync.isOn = verticalSync;
        Settings.FrameRateCap.value = frameRateCap;
    }

    static int Checked(SettingsStore store, IntSetting setting) =>
        setting.IsStoredValueOutOfRange(store) ? Warn(setting) : setting.value;

    static int Warn(IntSetting setting)
    {
        Log.Warning($"Display: the stored \"{setting.key}\" is out of its range; the default is used.");
        return setting.defaultValue;
    }
}
