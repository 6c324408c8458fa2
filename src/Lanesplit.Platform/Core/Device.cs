using System.Globalization;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Core;

/// <summary>
/// What the game asks of the machine it runs on: whether the screen may go to sleep, how much memory
/// there is, and how much the renderer shrinks textures. The game writes the sleep time-out and the
/// texture level; the host applies them.
/// </summary>
public static class Device
{
    /// <summary>The screen stays on while the game runs.</summary>
    public const int NEVER_SLEEP = -1;
    /// <summary>The screen sleeps as the system settings say.</summary>
    public const int SYSTEM_SETTING = -2;

#if DEBUG
    const bool IS_DEBUG_BUILD = true;
#else
    const bool IS_DEBUG_BUILD = false;
#endif

    static int? injectedMegabytes;
    static readonly Lazy<int> machineMegabytes = new(ReadMachineMegabytes);

    public static int sleepTimeout { get; set; } = SYSTEM_SETTING;

    /// <summary>True in a debug build: developer keys work. A test may say otherwise.</summary>
    public static bool isDevelopmentBuild { get; set; } = IS_DEBUG_BUILD;

    /// <summary>Halving steps of texture resolution: 0 full size, 2 a quarter of width and height.</summary>
    public static int textureReductionLevel { get; set; }

    /// <summary>The machine's memory; a host or a test may set a figure of its own.</summary>
    public static int memoryMegabytes
    {
        get => injectedMegabytes ?? machineMegabytes.Value;
        set => injectedMegabytes = value;
    }

    static Device() => StaticResets.Register(Reset);

    static void Reset()
    {
        sleepTimeout = SYSTEM_SETTING;
        textureReductionLevel = 0;
        injectedMegabytes = null;
        isDevelopmentBuild = IS_DEBUG_BUILD;
    }

    static int ReadMachineMegabytes()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                int? fromProc = ParseMemTotalMegabytes(File.ReadAllText("/proc/meminfo"));
                if (fromProc != null) return fromProc.Value;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Device: /proc/meminfo could not be read ({e.Message}); using the runtime's figure.");
            }
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>The "MemTotal:" line of a meminfo text in megabytes, or null when there is none.</summary>
    internal static int? ParseMemTotalMegabytes(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 2 && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out long kilobytes))
                return (int)(kilobytes / 1024);
            return null;
        }
        return null;
    }
}
