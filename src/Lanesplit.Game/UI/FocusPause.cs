using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Pauses a ride when the window loses the focus (alt-tab, a click on another window), so nobody
/// crashes while looking elsewhere; coming back shows the pause screen, and the player continues from it.
/// </summary>
public sealed class FocusPause : Behaviour
{
    Action<bool>? onFocus;

    protected override void Awake() => onFocus = static lost =>
    {
        if (lost) UIManager.Instance?.PauseForFocusLoss();
    };

    protected override void OnEnable() => engine.hostFocusChanged += onFocus;

    protected override void OnDisable() => engine.hostFocusChanged -= onFocus;
}
