using System.Globalization;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The confirmation pop-up: the question it shows, and the texts of its questions.</summary>
public sealed class PopUpView : Behaviour
{
    public UILabel? popUpMessage;

    public void Ask(string question)
    {
        if (popUpMessage != null) popUpMessage.text = question;
    }

    /// <summary>The colour question: the colour's name in light blue and its price in light green.</summary>
    public static string ColorQuestion(string colorButtonName, int colorPrice) =>
        "Do You Want To Unlock [00BFFF]" + colorButtonName + "[-] Color for [80ff00]" +
        colorPrice.ToString(CultureInfo.InvariantCulture) + "[-] ??";
}
