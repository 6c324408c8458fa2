using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The two first-ride hints: a slim card above the road for the first seconds, and a large one that holds the frozen ride.</summary>
static class HudHintsBuilder
{
    public const string FIRST_HINT = "Hint - FirstRide";
    public const string SPEED_HINT = "Hint - AboveHundred";

    public static void Build(SceneNode hudNode, InGamePlayView hud)
    {
        // Wide enough for its line, narrow enough for a 4:3 window; just under the score, clear of the count-down.
        var first = hudNode.AddCard(FIRST_HINT, new Vector2(0f, 175f), new Vector2(840f, 96f), 35f);
        first.borderColor = UIPalette.Accent;
        first.node.AddText("Text", "Weave through the traffic: close overtakes above 100 km/h score!", new Vector2(0f, 16f), 24f, Color32.White, bold: true);
        hud.firstHintKeys = first.node.AddText("Keys", "", new Vector2(0f, -19f), 22f, UIPalette.Accent, bold: true);
        first.node.SetActive(false);
        var speed = hudNode.AddCard(SPEED_HINT, new Vector2(0f, 70f), new Vector2(700f, 210f), 32f);
        speed.borderColor = UIPalette.Go;
        speed.borderWidth = 3f;
        speed.node.AddTitle("Above 100 km/h!", 58f, 44f);
        speed.node.AddText("Text", "Pass traffic close now to score points and build combos.", new Vector2(0f, -2f), 26f, Color32.White);
        speed.node.AddText("GoOn", "Tap, click or press any key to ride on", new Vector2(0f, -58f), 24f, UIPalette.Accent, bold: true);
        speed.node.SetActive(false);
        hud.instructions.Add(first.node);
        hud.instructions.Add(speed.node);
    }
}
