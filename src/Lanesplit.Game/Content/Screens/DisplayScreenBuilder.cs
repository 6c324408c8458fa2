/*
 * Builds the display page and returns its DisplayView, which keeps the labels, the switch and the
 * note that can change. The rows name their UIManager operations with nameof, so a removed or
 * misspelt method fails to compile. No current setting is read here, and the page is left
 * inactive.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The "Display" page: window mode, window size, vertical sync and the frame-rate cap on one card, with a note under them.</summary>
public static class DisplayScreenBuilder
{
    public const string PANEL_NAME = "Panel - Display";
    public const string BACK_BUTTON = "Button - DisplayBack";
    public const string MODE_BUTTON = "Button - WindowMode";
    public const string SIZE_BUTTON = "Button - WindowSize";
    public const string VSYNC_TOGGLE = "Toggle - VerticalSync";
    public const string FRAME_RATE_BUTTON = "Button - FrameRate";
    /// <summary>
    /// LEFT and RIGHT come to -370 and 370, 40 inside the card's edges. Only the three choice rows
    /// take CHOICE; the switch row has no such argument.
    /// </summary>
    const float WIDTH = 820f, LEFT = -WIDTH * 0.5f + 40f, RIGHT = WIDTH * 0.5f - 40f, CHOICE = 340f;

    public static DisplayView Build(SceneNode canvas)
    {
        var view = canvas.AddSettingsPage<DisplayView>(PANEL_NAME, "Display", BACK_BUTTON);
        var card = view.node.AddMenuCard("Card", new Vector2(0f, -30f), new Vector2(WIDTH, 480f)).node;
        card.AddTitle("Window", 185f, 40f);
        view.modeLabel = card.AddChoiceRow(LEFT, RIGHT, 110f, UIIcon.Home, "Mode", MODE_BUTTON, nameof(UIManager.OnWindowMode), CHOICE);
        view.sizeLabel = card.AddChoiceRow(LEFT, RIGHT, 35f, UIIcon.ArrowRight, "Size", SIZE_BUTTON, nameof(UIManager.OnWindowSize), CHOICE);
        view.verticalSync = card.AddSwitchRow(LEFT, RIGHT, -40f, UIIcon.Clock, "Vertical sync", VSYNC_TOGGLE, nameof(UIManager.OnVerticalSync), UIPalette.Accent);
        view.frameRateLabel = card.AddChoiceRow(LEFT, RIGHT, -115f, UIIcon.Chart, "Frame rate cap", FRAME_RATE_BUTTON, nameof(UIManager.OnFrameRate), CHOICE);
        // Starts empty and is reached through view.note. It sits 75 below the last row, the same
        // step as between the rows.
        view.note = card.AddCaption("", new Vector2(0f, -190f));
        view.node.SetActive(false);
        return view;
    }
}
