using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanesplit.Platform.Audio;
using Raylib_cs;

namespace Lanesplit.Desktop.Audio;

/// <summary>
/// Hooks the engine's <see cref="MasterLimiter"/> onto raylib's mixed output: raylib calls it on its
/// audio thread with every buffer it has summed from the streams (32-bit float, two channels
/// interleaved) before the device gets it. The limiter is only ever touched on that thread.
/// </summary>
static unsafe class MasterStage
{
    // raylib mixes in stereo at the device's own rate, which it does not report; at 44.1 kHz the
    // limiter's times are 9 % longer, which changes nothing audible.
    const int DEVICE_CHANNELS = 2;
    const int DEVICE_RATE = 48000;

    static readonly MasterLimiter limiter = new(DEVICE_RATE, DEVICE_CHANNELS);
    static bool attached;

    public static void Attach()
    {
        if (attached) return;
        Raylib.AttachAudioMixedProcessor(&Process);
        attached = true;
    }

    public static void Detach()
    {
        if (!attached) return;
        Raylib.DetachAudioMixedProcessor(&Process);
        attached = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Process(void* buffer, uint frames) =>
        limiter.Process(new Span<float>(buffer, (int)frames * DEVICE_CHANNELS));
}
