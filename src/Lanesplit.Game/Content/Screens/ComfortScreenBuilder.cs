/*
 * Builds the comfort page and returns its ComfortView, with three sliders and their level labels
 * stored in it. Build gets the page from AddSettingsPage, then calls AddSlider once for each
 * effect and unpacks the returned pair into the matching view fields. No saved setting is read
 * here, and the page is left inactive.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The "Comfort" page: a slider each for the camera shake, the speed streaks and the screen flashes, with the level beside its caption.</summary>
public static class ComfortScreenBuilder
{
    public const string PANEL_NAME = "Panel - Comfort";
    public const string BACK_BUTTON = "Button - ComfortBack";
    public const string SHAKE_SLIDER = "Slider - CameraShake";
    public const string STREAKS_SLIDER = "Slider - SpeedStreaks";
    public const string FLASHES_SLIDER = "Slider - ScreenFlashes";
    /// <summary>
    /// Row edges measured from the card's centre, 40 inside each side: -370 and 370 for a width of
    /// 820.
    /// </summary>
    const float WIDTH = 820f, LEFT = -WIDTH * 0.5f + 40f, RIGHT = WIDTH * 0.5f - 40f;

    public static ComfortView Build(SceneNode canvas)
    {
        var view = canvas.AddSettingsPage<ComfortView>(PANEL_NAME, "Comfort", BACK_BUTTON);
        var card = view.node.AddMenuCard("Card", new Vector2(0f, -30f), new Vector2(WIDTH, 500f)).node;
        card.AddTitle("Effects", 195f, 40f);
        (view.cameraShake, view.cameraShakeValue) = AddSlider(card, 125f, UIIcon.Steering, "Camera shake", SHAKE_SLIDER);
        (view.speedStreaks, view.speedStreaksValue) = AddSlider(card, 15f, UIIcon.ArrowRight, "Speed streaks", STREAKS_SLIDER);
        (view.screenFlashes, view.screenFlashesValue) = AddSlider(card, -95f, UIIcon.Light, "Screen flashes", FLASHES_SLIDER);
        card.AddCaption("Off at the far left; the crash and missile flashes follow Screen flashes", new Vector2(0f, -212f));
        view.node.SetActive(false);
        return view;
    }

    static (UISlider, UILabel) AddSlider(SceneNode card, float y, UIIcon icon, string caption, string name)
    {
        card.AddRowCaption(LEFT, y, icon, caption, UIPalette.Accent);
        // The text agrees with the slider's starting value of 1 below; change the two together.
        var value = card.AddText(caption + "Value", "100%", new Vector2(RIGHT, y), 30f, UIPalette.Accent, UITextAlign.Right, bold: true);
        // The slider lies 52 under its caption. Rows are 110 apart, so the last slider is at -147,
        // above the card's note at -212.
        var slider = card.AddSlider(name, new Vector2(0f, y - 52f), WIDTH - 100f, UIPalette.Accent, 1f);
        return (slider, value);
    }
}
