using System.Numerics;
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
    /// <summary>The card's buttons from the top.</summary>
    public List<SceneNode> buttons = new();
    public Vector2 first;
    public Vector2 step;

    protected override void OnEnable()
    {
        restartButton?.SetActive(GameManager.Instance?.currentMode != RideModes.DAILY_BONUS);
        ButtonRow.Place(buttons, first, step, centred: false);
    }
}
