/*
 * Copies three best scores from the game manager into labels, so a score that changes while the
 * screen stays enabled needs another SetHighScores call to appear.
 */
using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The mode screen's high scores, refreshed on every activation.</summary>
public sealed class ModeSelectionView : Behaviour
{
    public UILabel? endlessOneWayHighScore;
    public UILabel? endlessTwoWayHighScore;
    public UILabel? timeTrialHighScore;

    protected override void OnEnable() => SetHighScores();

    public void SetHighScores()
    {
        var game = GameManager.Instance;
        // With no game manager yet, the labels keep the text they had.
        if (game == null) return;
        // Show skips a null label, so one left unassigned does not stop the others.
        LabelNumbers.Show(endlessOneWayHighScore, game.endlessOneWayHighScore);
        LabelNumbers.Show(endlessTwoWayHighScore, game.endlessTwoWayHighScore);
        LabelNumbers.Show(timeTrialHighScore, game.timeTrialHighScore);
    }
}
