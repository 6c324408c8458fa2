using System.Collections;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

// Short messages of the fights: "Combat: 100+" for a rival knocked off, "Missile: 150+" for a hit,
// each shown for a second; a new one takes over the label and its second.
public sealed partial class InGamePlayView
{
    public UILabel? MissilenCombatLabel;

    static readonly WaitForSeconds messageTime = new(1f);

    /// <summary>The pop-in of the message label; it lives on the label's node.</summary>
    TweenScale? messagePop;
    Routine? messageTimer;

    public void MissileNCombatLabelShow(string Label)
    {
        if (MissilenCombatLabel == null || !isActiveAndEnabled) return;
        MissilenCombatLabel.node.SetActive(true);
        MissilenCombatLabel.text = Label;
        messagePop ??= MissilenCombatLabel.GetComponent<TweenScale>();
        messagePop?.ResetToBeginning();
        messagePop?.PlayForward();
        StopRoutine(messageTimer);
        messageTimer = StartRoutine(WaitForMissileNCombatLabelShowFinish());
    }

    IEnumerator WaitForMissileNCombatLabelShowFinish()
    {
        yield return messageTime;
        MissilenCombatLabel?.node.SetActive(false);
    }

    /// <summary>Hiding the display stops the message's timer, so the message goes with it.</summary>
    void HideMessage()
    {
        StopRoutine(messageTimer);
        messageTimer = null;
        MissilenCombatLabel?.node.SetActive(false);
    }
}
