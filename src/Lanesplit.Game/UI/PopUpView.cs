using System.Globalization;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The confirmation pop-up: the question it shows, its six question flags (an opener clears them all and
/// raises its own; "yes" acts on the first one raised), and the texts of its questions.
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

    /// <summary>The colour question: the colour's name in light blue and its price in light green.</summary>
    public static string ColorQuestion(string colorButtonName, int colorPrice) =>
        "Do You Want To Unlock [00BFFF]" + colorButtonName + "[-] Color for [80ff00]" +
        colorPrice.ToString(CultureInfo.InvariantCulture) + "[-] ??";
}
