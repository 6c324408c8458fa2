using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The confirmation pop-up: the question it shows (<see cref="Questions"/> words them) and its six
/// question flags (an opener clears them all and raises its own; "yes" acts on the first one raised).
/// </summary>
public sealed class PopUpView : Behaviour
{
    public UILabel? popUpMessage;

    public bool isUpgradeColor;
    public bool isUpgradeCar;
    public bool isPurchaseCar;
    public bool isUpgradeCarWheel;
    public bool isChangeQuality;
    public bool isUnlockEnvironment;

    public void Ask(string question)
    {
        if (popUpMessage != null) popUpMessage.text = question;
    }

    /// <summary>Only the asked question's flag is raised.</summary>
    public void Raise(PopUpQuestion asked)
    {
        isUpgradeColor = asked == PopUpQuestion.UpgradeColor;
        isUpgradeCar = asked == PopUpQuestion.UpgradeCar;
        isPurchaseCar = asked == PopUpQuestion.PurchaseCar;
        isUpgradeCarWheel = asked == PopUpQuestion.UpgradeCarWheel;
        isChangeQuality = asked == PopUpQuestion.ChangeQuality;
        isUnlockEnvironment = asked == PopUpQuestion.UnlockEnvironment;
    }

    /// <summary>The question "yes" answers: the first raised flag in this order; null with none raised.</summary>
    public PopUpQuestion? FirstRaised() =>
        isUpgradeColor ? PopUpQuestion.UpgradeColor
        : isUpgradeCar ? PopUpQuestion.UpgradeCar
        : isPurchaseCar ? PopUpQuestion.PurchaseCar
        : isChangeQuality ? PopUpQuestion.ChangeQuality
        : isUnlockEnvironment ? PopUpQuestion.UnlockEnvironment
        : isUpgradeCarWheel ? PopUpQuestion.UpgradeCarWheel
        : null;

    public void ClearFlags() =>
        isUpgradeColor = isUpgradeCar = isPurchaseCar = isUpgradeCarWheel = isChangeQuality = isUnlockEnvironment = false;
}
