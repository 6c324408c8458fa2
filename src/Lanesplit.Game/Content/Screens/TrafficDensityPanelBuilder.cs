/*
 * Builds the density dialog as a child of the mode screen, hidden, and returns its node; the view
 * on that node holds the slider, and OK and Cancel go to the UIManager by method name.
 */
using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The Free Ride's traffic-density panel over the mode screen: a slider from light to heavy, OK and Cancel.</summary>
public static class TrafficDensityPanelBuilder
{
    public const string PANEL_NAME = "Panel - TrafficDensity";
    public const string OK_BUTTON = "Button - DensityOk";
    public const string CANCEL_BUTTON = "Button - DensityCancel";
    const int DEPTH = 5;

    public static SceneNode Build(SceneNode modes)
    {
        var (view, card) = modes.AddDialog<TrafficDensityView>(PANEL_NAME, DEPTH, new Vector2(640f, 360f), veil: 170);
        card.AddTitle("Traffic Density", 118f, 46f);
        // The words line up with the ends of the slider: it is 460 wide and centred, so it runs
        // from -230 to 230, where the left- and right-aligned texts are anchored.
        card.AddText("Light", "Light", new Vector2(-230f, 40f), 26f, UIPalette.Caption, UITextAlign.Left, bold: true);
        card.AddText("Heavy", "Heavy", new Vector2(230f, 40f), 26f, UIPalette.Caption, UITextAlign.Right, bold: true);
        // The start value comes from the view's own constant, so the default is changed there.
        view.slider = card.AddSlider("Slider", new Vector2(0f, 0f), 460f, UIPalette.Accent, TrafficDensityView.DEFAULT_DENSITY);
        card.AddMenuButton(CANCEL_BUTTON, new Vector2(-140f, -112f), new Vector2(230f, 84f), UIPalette.Neutral, nameof(UIManager.OnCancel), "Cancel");
        card.AddMenuButton(OK_BUTTON, new Vector2(140f, -112f), new Vector2(230f, 84f), UIPalette.Go, nameof(UIManager.OnOk), "OK", UIIcon.Check, isDefault: true);
        view.node.SetActive(false);
        return view.node;
    }
}
