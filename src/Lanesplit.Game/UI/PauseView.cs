using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The pause screen: a Daily Bonus ride cannot be restarted, so there its Restart button is not shown
/// and the buttons below it move up into its place.
/// </summary>
public sealed class PauseView : Behaviour
{
    public SceneNode? restartButton;
    /// <summary>The buttons under Restart, moved up by <see cref="slot"/> while it is hidden.</summary>
    public List<SceneNode> below = new();
    public float slot;

    bool isShifted;

    protected override void OnEnable()
    {
        bool canRestart = GameManager.Instance?.currentMode != RideModes.DAILY_BONUS;
        restartButton?.SetActive(canRestart);
        if (canRestart == !isShifted) return;
        isShifted = !canRestart;
        float shift = isShifted ? slot : -slot;
        foreach (var button in below) button.localPosition += new System.Numerics.Vector3(0f, shift, 0f);
    }
}
