using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all, asked before the window library is touched: on Linux without
/// a reachable X server the window's creation crashes the process instead of failing.
/// </summary>
static class DisplayCheck
{
    public const string NO_DISPLAY = "no X display found (set DISPLAY; on Wayland run under XWayland)";

    /// <summary>Null when a display is there (or cannot be asked about); otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return NO_DISPLAY;
        return CanConnect(display) ? null : NO_DISPLAY;
    }

    /// <summary>Opens and closes a connection to the X server; true when libX11 is not there to ask.</summary>
    static unsafe bool CanConnect(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close)) return true;
            IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                IntPtr connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
                if (connection == IntPtr.Zero) return false;
                ((delegate* unmanaged<IntPtr, int>)close)(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
