using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// Builds the in-ride display under the UI canvas: score at the top left, distance at the top right,
/// the clock of the timed modes at the top centre, the speedometer big at the bottom centre and the
/// ride controls of every scheme in the bottom corners (<see cref="ControlsGroupBuilder"/>). The
/// counters that slide in, the pop-ups and the count-down are added by <see cref="HudEffectsBuilder"/>.
/// </summary>
public static class HudBuilder
{
    const float EDGE = 28f;
    const float CARD_WIDTH = 300f, CARD_HEIGHT = 100f;
    static readonly Vector2 cornerCard = new(CARD_WIDTH, CARD_HEIGHT);

    /// <summary>The display's node, hidden until a ride shows it.</summary>
    public static InGamePlayView Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(InGamePlayView.PANEL_NAME);
        var hud = panel.node.AddComponent<InGamePlayView>();
        AddScore(panel.node, hud);
        AddDistance(panel.node, hud);
        AddClock(panel.node, hud);
        AddSpeedometer(panel.node, hud);
        AddControls(panel.node, hud);
        HudEffectsBuilder.Build(panel.node, hud);
        HudHintsBuilder.Build(panel.node, hud);
        panel.node.SetActive(false);
        return hud;
    }

    static void AddScore(SceneNode hudNode, InGamePlayView hud)
    {
        var corner = hudNode.AddAnchored("Score", UIAnchorSide.TopLeft, new Vector2(EDGE, -EDGE));
        var card = corner.AddCard("Card", new Vector2(cornerCard.X * 0.5f, -cornerCard.Y * 0.5f), cornerCard).node;
        const float LEFT = -CARD_WIDTH * 0.5f + 24f;
        hud.scoreText = card.AddCaption("Score", new Vector2(LEFT, 26f), UITextAlign.Left);
        hud.currentScore = card.AddNumber("Value", "0", new Vector2(LEFT, -14f), 50f, UITextAlign.Left);
        hud.scoreParent = corner;
    }

    static void AddDistance(SceneNode hudNode, InGamePlayView hud)
    {
        var corner = hudNode.AddAnchored("Distance", UIAnchorSide.TopRight, new Vector2(-EDGE, -EDGE));
        var card = corner.AddCard("Card", new Vector2(-cornerCard.X * 0.5f, -cornerCard.Y * 0.5f), cornerCard).node;
        const float RIGHT = CARD_WIDTH * 0.5f - 24f;
        card.AddCaption("Distance", new Vector2(RIGHT, 26f), UITextAlign.Right);
        hud.distanceCovered = card.AddNumber("Value", "0.00 km", new Vector2(RIGHT, -14f), 50f, UITextAlign.Right);
        hud.distanceParent = corner;
    }

    static void AddClock(SceneNode hudNode, InGamePlayView hud)
    {
        var top = hudNode.AddAnchored("Time", UIAnchorSide.Top, new Vector2(0f, -EDGE));
        var card = top.AddCard("Card", new Vector2(0f, -40f), new Vector2(230f, 80f), 40f).node;
        card.AddIcon("Icon", UIIcon.Clock, new Vector2(-78f, 0f), 40f, UIPalette.Accent);
        hud.time = card.AddNumber("Value", "100", new Vector2(-46f, 0f), 50f, UITextAlign.Left);
        hud.timeParent = top;
    }

    public const string PAUSE_BUTTON = ControlsGroupBuilder.PAUSE_BUTTON;
    public const string CONTROLS_NAME = "GamePlay";

    /// <summary>The ride controls, one group per control scheme; the display shows the player's.</summary>
    static void AddControls(SceneNode hudNode, InGamePlayView hud)
    {
        var controls = hudNode.AddChild(CONTROLS_NAME);
        foreach (var layout in ControlsLayouts.All)
            hud.controlingModes.Add(ControlsGroupBuilder.Build(controls, layout).node);
        hud.gamePlayParent = controls;
    }

    static void AddSpeedometer(SceneNode hudNode, InGamePlayView hud)
    {
        var bottom = hudNode.AddAnchored("Speed", UIAnchorSide.Bottom, new Vector2(0f, EDGE * 0.6f));
        var card = bottom.AddCard("Card", new Vector2(0f, 50f), new Vector2(330f, 100f), 34f).node;
        hud.currentSpeed = card.AddNumber("Value", "0 km/h", new Vector2(0f, 12f), 62f);
        hud.speedBar = card.AddProgressBar("Bar", new Vector2(0f, -32f), new Vector2(270f, 14f), UIPalette.Accent);
    }
}
