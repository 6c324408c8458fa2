using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

// A ride starts with a clean display, however it was reached (a ride load or the restart fade): the
// display keeps its widgets from ride to ride, and a message, card or pop-up whose timer stopped with a
// hidden display, or that a mode never touches, would otherwise carry its last state on.
public sealed partial class InGamePlayView
{
    /// <summary>A ride scene starts loading: the timed modes' clock is full again and nothing of the last ride shows.</summary>
    public void StartFresh()
    {
        StopClock();
        isTimeUp = false;
        currentTime = Constants.SECONDS_FOR_TIMER;
        HideMessage();
        Stow(distanceInOppositeDirectionParent);
        Stow(highSpeedParent);
        Stow(comboOvertakesParent);
        overtakePoint1?.node.SetActive(false);
        overtakePoint2?.node.SetActive(false);
        crashedBanner?.node.SetActive(false);
        if (currentScore != null) currentScore.color = SCORE_COLOR;
        shownSpeed = -1;
    }

    /// <summary>A sliding card back out of sight, as if it had slid away.</summary>
    static void Stow(UITweener? card)
    {
        if (card == null) return;
        card.PlayReverse();
        card.Sample(0f);
    }
}
