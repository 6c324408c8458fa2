using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// The overtake pop-ups and the combo panel of the in-ride display, as the bike asks the UI for them.
/// This display replaces the UI's own and stays switched off (its refresh is not under test); its
/// widgets are live.
/// </summary>
static class TestHud
{
    public static InGamePlayView Create()
    {
        var holder = new SceneNode(InGamePlayView.PANEL_NAME);
        holder.SetActive(false);
        var view = holder.AddComponent<InGamePlayView>();
        var widgets = new SceneNode("Overtake Widgets");
        var combo = widgets.AddChild("ComboOvertakes");
        view.totalComboOvertakes = combo.AddComponent<UILabel>();
        view.comboOvertakesParent = combo.AddComponent<TweenPosition>();
        (view.overtakePointText1, view.overtakePoint1) = PopUp(widgets, "OvertakePoint1");
        (view.overtakePointText2, view.overtakePoint2) = PopUp(widgets, "OvertakePoint2");
        UIManager.Instance!.inGamePlayViewObject = view;
        return view;
    }

    static (UILabel, UITweener) PopUp(SceneNode root, string name)
    {
        var node = root.AddChild(name);
        node.SetActive(false);
        return (node.AddComponent<UILabel>(), node.AddComponent<TweenScale>());
    }
}
