using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Diagnostics;

/// <summary>raylib's own warnings and errors go to the game's log; its start-up chatter is left out.</summary>
static unsafe class RaylibLog
{
    public static void Route()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        string message = "raylib: " + Logging.GetLogMessage((nint)format, (nint)args);
        if (level >= (int)TraceLogLevel.Error) Log.Error(message);
        else Log.Warning(message);
    }
}
