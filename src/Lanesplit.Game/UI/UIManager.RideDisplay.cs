using Lanesplit.Game.Core;

namespace Lanesplit.Game.UI;

// The ride's rules reach the screens only through this interface: the count-down, the overtake
// pop-ups and the combat messages go to the in-ride display, the end of the ride to the screen flow.
public sealed partial class UIManager : IRideDisplay
{
    public bool isUp => inGamePlayViewObject?.node.activeInHierarchy == true;

    public void CountDownBegin(int countDownNum) => inGamePlayViewObject?.CountDownBegin(countDownNum);

    public void ShowCombo(int comboOvertakes) => inGamePlayViewObject?.ShowCombo(comboOvertakes);

    public void EndCombo() => inGamePlayViewObject?.EndCombo();

    public void DisplayOverTakePoint(bool firstPopUp, float points) => inGamePlayViewObject?.DisplayOverTakePoint(firstPopUp, points);

    public void MissileNCombatLabelShow(string label) => inGamePlayViewObject?.MissileNCombatLabelShow(label);
}
