using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Presses of the left mouse button as the X server saw them, however short. raylib samples the button
/// once a frame and keeps no queue of its events, so a press and release inside one frame is lost there.
/// This keeps a connection of its own to the X server and listens to the raw button events of the
/// pointer (XInput 2.1 and later gives them to every client that asks, beside the window library's own
/// events); a frame that had a press counts it even when the button is already up again. Raw events
/// carry no window and no position: the host uses them only while its window has the focus and the
/// cursor is over it, at the cursor's position. Where there is no X server or no XInput 2.1, it
/// reports nothing and the sampled state stands alone.
/// </summary>
sealed unsafe class RawClicks : IDisposable
{
    const int GENERIC_EVENT = 35;
    const int XI_RAW_BUTTON_PRESS = 15;
    const int XI_ALL_MASTER_DEVICES = 1;
    const int LEFT_BUTTON = 1;
    /// <summary>Offsets in XGenericEventCookie and XIRawEvent on 64-bit Linux.</summary>
    const int COOKIE_EXTENSION = 32, COOKIE_EVTYPE = 36, COOKIE_DATA = 48, RAW_DETAIL = 56;
    const int XEVENT_BYTES = 192;

    readonly IntPtr x11, xi, display;
    readonly int opcode;
    readonly delegate* unmanaged<IntPtr, int> pending;
    readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    readonly delegate* unmanaged<IntPtr, byte*, int> getEventData;
    readonly delegate* unmanaged<IntPtr, byte*, void> freeEventData;
    readonly delegate* unmanaged<IntPtr, int> closeDisplay;
    readonly byte* eventBuffer;

    /// <summary>Left-button presses read since the last <see cref="Read"/>.</summary>
    public int presses { get; private set; }

    public RawClicks()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out x11)) return;
        if (!NativeLibrary.TryLoad("libXi.so.6", out xi)) return;
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)Export(x11, "XOpenDisplay");
            var queryExtension = (delegate* unmanaged<IntPtr, byte*, int*, int*, int*, int>)Export(x11, "XQueryExtension");
            var defaultRoot = (delegate* unmanaged<IntPtr, IntPtr>)Export(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged<IntPtr, int>)Export(x11, "XFlush");
            var queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)Export(xi, "XIQueryVersion");
            var selectEvents = (delegate* unmanaged<IntPtr, IntPtr, byte*, int, int>)Export(xi, "XISelectEvents");
            pending = (delegate* unmanaged<IntPtr, int>)Export(x11, "XPending");
            nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)Export(x11, "XNextEvent");
            getEventData = (delegate* unmanaged<IntPtr, byte*, int>)Export(x11, "XGetEventData");
            freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)Export(x11, "XFreeEventData");
            closeDisplay = (delegate* unmanaged<IntPtr, int>)Export(x11, "XCloseDisplay");

            IntPtr connection = open(IntPtr.Zero);
            if (connection == IntPtr.Zero) return;
            int op, firstEvent, firstError;
            int major = 2, minor = 1;
            fixed (byte* name = "XInputExtension\0"u8)
            {
                if (queryExtension(connection, name, &op, &firstEvent, &firstError) == 0 || queryVersion(connection, &major, &minor) != 0
                    || major < 2 || (major == 2 && minor < 1))
                {
                    closeDisplay(connection);
                    return;
                }
            }
            // XIEventMask { int deviceid; int mask_len; unsigned char* mask; } asking for raw presses.
            byte* maskBits = stackalloc byte[4];
            new Span<byte>(maskBits, 4).Clear();
            maskBits[XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (XI_RAW_BUTTON_PRESS & 7));
            byte* mask = stackalloc byte[16];
            *(int*)mask = XI_ALL_MASTER_DEVICES;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = maskBits;
            selectEvents(connection, defaultRoot(connection), mask, 1);
            flush(connection);
            opcode = op;
            eventBuffer = (byte*)NativeMemory.AllocZeroed(XEVENT_BYTES);
            display = connection;
        }
        catch (EntryPointNotFoundException)
        {
            display = IntPtr.Zero;
        }
    }

    static IntPtr Export(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out IntPtr address) ? address : throw new EntryPointNotFoundException(name);

    /// <summary>Counts the left-button presses the server sent since the last call. Allocates nothing.</summary>
    public void Read()
    {
        presses = 0;
        if (display == IntPtr.Zero) return;
        while (pending(display) > 0)
        {
            nextEvent(display, eventBuffer);
            if (*(int*)eventBuffer != GENERIC_EVENT || *(int*)(eventBuffer + COOKIE_EXTENSION) != opcode) continue;
            if (getEventData(display, eventBuffer) == 0) continue;
            byte* raw = *(byte**)(eventBuffer + COOKIE_DATA);
            if (*(int*)(eventBuffer + COOKIE_EVTYPE) == XI_RAW_BUTTON_PRESS && raw != null && *(int*)(raw + RAW_DETAIL) == LEFT_BUTTON) presses++;
            freeEventData(display, eventBuffer);
        }
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) closeDisplay(display);
        if (eventBuffer != null) NativeMemory.Free(eventBuffer);
    }
}
