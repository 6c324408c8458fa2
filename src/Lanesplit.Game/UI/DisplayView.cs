using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The "Display" page: the window's mode, its size (the sizes the monitor holds), vertical sync and the
/// frame-rate cap. Each change applies to the window at once and is stored.
/// </summary>
public sealed class DisplayView : Behaviour
{
    public UILabel? modeLabel;
    public UILabel? sizeLabel;
    public UILabel? frameRateLabel;
    public UIToggle? verticalSync;
    /// <summary>Why a row does nothing now (the size in full screen, the frame rate under --uncapped).</summary>
    public UILabel? note;

    protected override void OnEnable() => Refresh();

    public void NextMode() => Change(Current with { mode = (WindowMode)(((int)Current.mode + 1) % 3) });

    public void NextSize()
    {
        var c = Current;
        var sizes = DisplaySettings.SizesFor(GameServices.display.monitorSize, (c.width, c.height));
        var next = sizes[(sizes.IndexOf((c.width, c.height)) + 1) % sizes.Count];
        Change(c with { width = next.width, height = next.height });
    }

    public void ToggleVerticalSync() => Change(Current with { verticalSync = !Current.verticalSync });

    public void NextFrameRate()
    {
        var caps = DisplaySettings.FrameRateCaps;
        int i = Array.IndexOf(caps, Current.frameRateCap);
        Change(Current with { frameRateCap = caps[(i + 1) % caps.Length] });
    }

    static DisplaySettings Current => DisplaySettingsStore.current;

    void Change(DisplaySettings next)
    {
        DisplaySettingsStore.Change(next);
        Refresh();
    }

    void Refresh()
    {
        var c = Current;
        if (modeLabel != null) modeLabel.text = DisplaySettings.NameOf(c.mode);
        if (sizeLabel != null) sizeLabel.text = $"{c.width} × {c.height}";
        if (frameRateLabel != null) frameRateLabel.text = DisplaySettings.CapName(c.frameRateCap);
        verticalSync?.SetWithoutNotify(c.verticalSync);
        if (note == null) return;
        string? why = GameServices.display.frameRateOverride;
        note.text = why ?? (c.mode == WindowMode.Windowed ? "Changes apply at once and are kept for the next start"
            : "The size is the window's: full screen takes the monitor's");
    }
}
