using System.Collections;
using System.Globalization;
using Lanesplit.Game.Bike;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

// The close-overtake pop-ups and the combo panel, as the bike's overtake rules ask for them. A pop-up
// hides itself a second after it shows: its own animation runs the wait.
public sealed partial class InGamePlayView
{
    static readonly WaitForSeconds popUpTime = new(1f);

    public void ShowCombo(int comboOvertakes)
    {
        if (totalComboOvertakes != null) totalComboOvertakes.text = comboOvertakes.ToString(CultureInfo.InvariantCulture);
        if (comboOvertakes == 2) comboOvertakesParent?.PlayForward();
    }

    public void EndCombo() => comboOvertakesParent?.PlayReverse();

    public void DisplayOverTakePoint(bool firstPopUp, float points)
    {
        var overtakePointText = firstPopUp ? overtakePointText1 : overtakePointText2;
        var overtakeAnimation = firstPopUp ? overtakePoint1 : overtakePoint2;
        if (overtakePointText != null)
        {
            overtakePointText.node.SetActive(true);
            overtakePointText.GetComponent<TweenAlpha>()?.ResetToBeginning();
            overtakePointText.text = "+" + points.ToString(CultureInfo.InvariantCulture);
        }
        if (overtakeAnimation != null)
        {
            overtakeAnimation.ResetToBeginning();
            overtakeAnimation.PlayForward();
            overtakeAnimation.StartRoutine(StopAnimation(overtakeAnimation));
        }
    }

    /// <summary>The ride is over: the pop-ups on screen fade out, the combo slides away and the
    /// speedometer reads the stopped bike's 0 (the other counters keep the ride's last figures).</summary>
    void EndRideDisplay()
    {
        ShowSpeed(0);
        FadePopUp(overtakePoint1);
        FadePopUp(overtakePoint2);
        if (game.comboOvertakes >= 2) EndCombo();
        if (PlayerCarController.instance?.StopAllAnim == true) ShowCrashed();
    }

    /// <summary>The brief "Crashed" banner before the hand-over.</summary>
    void ShowCrashed()
    {
        if (crashedBanner == null) return;
        crashedBanner.node.SetActive(true);
        var pop = crashedBanner.GetComponent<TweenScale>();
        pop?.ResetToBeginning();
        pop?.PlayForward();
    }

    static void FadePopUp(UITweener? popUp)
    {
        if (popUp == null || !popUp.node.activeInHierarchy) return;
        popUp.GetComponent<TweenAlpha>()?.PlayForward();
    }

    static IEnumerator StopAnimation(UITweener overtakeAnimation)
    {
        yield return popUpTime;
        overtakeAnimation.node.SetActive(false);
    }
}
