using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;
namespace Lanesplit.Platform;

/// <summary>What the host and the engine share besides input: drawing lists, the audio device, focus.</summary>
public sealed partial class Engine
{
    /// <summary>The live renderers, lights, emitters and cameras the host draws.</summary>
    public readonly RenderRegistry rendering = new();

    IAudioBackend _audio = new HeadlessAudioBackend();

    /// <summary>Where audio sources play; headless (time only) unless the host sets a device. Set it
    /// before the scene is built: a source keeps the backend it first played on until it plays again.</summary>
    public IAudioBackend audio
    {
        get => _audio;
        set => _audio = value ?? new HeadlessAudioBackend();
    }

    /// <summary>The host's window is not in front (another window has the keyboard); the game may pause.</summary>
    public bool hostFocusLost { get; private set; }

    /// <summary>Raised when <see cref="hostFocusLost"/> changes, with its new value.</summary>
    public event Action<bool>? hostFocusChanged;

    /// <summary>Host side: the window gained or lost the focus.</summary>
    public void SetHostFocus(bool focused)
    {
        if (hostFocusLost == !focused) return;
        hostFocusLost = !focused;
        try { hostFocusChanged?.Invoke(hostFocusLost); }
        catch (Exception e) { Log.Error($"A focus handler failed: {e}"); }
    }
}
