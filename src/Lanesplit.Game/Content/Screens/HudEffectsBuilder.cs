using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The parts of the in-ride display that come and go: the oncoming-side and above-100 km/h counters
/// that slide in from the sides, the combo that drops from the top, the two close-overtake pop-ups
/// that rise and fade out by turns, the big count-down in the centre and the combat and missile messages.
/// </summary>
static class HudEffectsBuilder
{
    static readonly Vector2 sideCard = new(250f, 96f);
    /// <summary>The side counters sit in the sky above the horizon, off the road.</summary>
    const float SIDE_Y = 170f;
    /// <summary>The above-100 km/h card stands in from the right edge, clear of the column of ride buttons.</summary>
    const float HIGH_SPEED_INSET = 170f;
    /// <summary>The pop-ups rise beside the bike, below the band where the traffic ahead shows.</summary>
    const float POP_UP_X = 330f;
    const float POP_UP_Y = -110f;
    const float POP_UP_RISE = 70f;

    public static void Build(SceneNode hudNode, InGamePlayView hud)
    {
        AddOppositeSide(hudNode, hud);
        AddHighSpeed(hudNode, hud);
        AddCombo(hudNode, hud);
        (hud.overtakePointText1, hud.overtakePoint1) = AddPopUp(hudNode, "OvertakePoint1", -POP_UP_X);
        (hud.overtakePointText2, hud.overtakePoint2) = AddPopUp(hudNode, "OvertakePoint2", POP_UP_X);
        AddSpeedStreaks(hudNode);
        hud.countDown = AddCountDown(hudNode);
        hud.crashedBanner = AddPopIn(hudNode, "Crashed", "Crashed", new Vector2(0f, 150f), 120f, new Color32(255, 90, 70), new Color32(60, 10, 10, 235));
        hud.MissilenCombatLabel = AddCombatMessage(hudNode);
    }

    static void AddOppositeSide(SceneNode hudNode, InGamePlayView hud)
    {
        var left = hudNode.AddAnchored("OppositeSide", UIAnchorSide.Left, Vector2.Zero);
        var card = left.AddCard("Card", Vector2.Zero, sideCard);
        card.borderColor = UIPalette.Danger;
        hud.distanceInOppositeDirectionParent = card.node.AddSlide(new Vector2(-sideCard.X, SIDE_Y), new Vector2(sideCard.X * 0.5f + 28f, SIDE_Y));
        card.node.AddCaption("Oncoming Side", new Vector2(0f, 24f), color: UIPalette.Danger);
        hud.distanceInOppositeDirection = card.node.AddNumber("Value", "0", new Vector2(0f, -14f), 44f);
    }

    static void AddHighSpeed(SceneNode hudNode, InGamePlayView hud)
    {
        var right = hudNode.AddAnchored("HighSpeed", UIAnchorSide.Right, Vector2.Zero);
        var card = right.AddCard("Card", Vector2.Zero, sideCard);
        card.borderColor = UIPalette.Go;
        hud.highSpeedParent = card.node.AddSlide(new Vector2(sideCard.X, SIDE_Y), new Vector2(-sideCard.X * 0.5f - HIGH_SPEED_INSET, SIDE_Y));
        card.node.AddCaption("Above 100 km/h", new Vector2(0f, 24f), color: UIPalette.Go);
        hud.highSpeedDistance = card.node.AddNumber("Value", "0", new Vector2(0f, -14f), 44f);
        hud.highSpeed = right;
    }

    static void AddCombo(SceneNode hudNode, InGamePlayView hud)
    {
        var top = hudNode.AddAnchored("Combo", UIAnchorSide.Top, Vector2.Zero);
        var card = top.AddCard("Card", Vector2.Zero, new Vector2(250f, 76f), 38f);
        card.borderColor = UIPalette.Accent;
        hud.comboOvertakesParent = card.node.AddSlide(new Vector2(0f, 80f), new Vector2(0f, -160f));
        card.node.AddLabel("Caption", "COMBO x", new Vector2(-36f, 0f), 30f, UIPalette.Accent, bold: true);
        hud.totalComboOvertakes = card.node.AddNumber("Value", "0", new Vector2(44f, 0f), 50f, UITextAlign.Left);
    }

    /// <summary>Points and a caption that rise over a second; the bike shows, plays and hides it.</summary>
    static (UILabel, UITweener) AddPopUp(SceneNode hudNode, string name, float x)
    {
        var points = hudNode.AddLabel(name, "+100", new Vector2(x, POP_UP_Y), 60f, UIPalette.Accent, bold: true);
        points.effect = UILabelEffect.Outline;
        points.effectColor = new Color32(60, 30, 0, 220);
        var caption = points.node.AddLabel("Caption", "Close Overtake", new Vector2(0f, -50f), 24f, Color32.White, bold: true);
        caption.effect = UILabelEffect.Shadow;
        caption.effectColor = UIPalette.TextShadow;
        var rise = points.node.AddSlide(new Vector2(x, POP_UP_Y), new Vector2(x, POP_UP_Y + POP_UP_RISE), 1f);
        // A ride that ends while a pop-up shows fades it out where it stands.
        points.node.AddComponent<UIPanel>();
        var fade = points.node.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.4f;
        points.node.SetActive(false);
        return (points, rise);
    }

    /// <summary>Thin white streaks spread over the side bands of the picture, invisible until the speed brings them out.</summary>
    static void AddSpeedStreaks(SceneNode hudNode)
    {
        const int COUNT = 18;
        var node = hudNode.AddChild("SpeedStreaks");
        var random = new Random(7);
        var streaks = new UISprite[COUNT];
        for (int i = 0; i < COUNT; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float x = SpeedStreaks.INNER_X + (float)random.NextDouble() * (SpeedStreaks.OUTER_X - SpeedStreaks.INNER_X);
            float y = -320f + (float)random.NextDouble() * 560f;
            var size = new Vector2(90f + (float)random.NextDouble() * 120f, 3f + (float)random.NextDouble() * 2f);
            streaks[i] = node.AddSprite("Streak" + i, new Vector2(side * x, y), size, Color32.White.WithAlpha(0), 2f);
        }
        node.AddComponent<SpeedStreaks>().streaks = streaks;
    }

    /// <summary>The count-down pops in from nothing, so at its start pose it cannot be seen.</summary>
    static UILabel AddCountDown(SceneNode hudNode) =>
        AddPopIn(hudNode, "CountDown", "3", new Vector2(0f, 70f), 200f, Color32.White, new Color32(20, 30, 70, 230));

    /// <summary>"Combat: 100+" and "Missile: 150+", popping in on the left, clear of the pop-ups, the combo and the clock.</summary>
    static UILabel AddCombatMessage(SceneNode hudNode) =>
        AddPopIn(hudNode, "MissileNCombatLabel", "Combat: 100+", new Vector2(-450f, 150f), 44f, UIPalette.Accent, new Color32(70, 20, 0, 230));

    static UILabel AddPopIn(SceneNode hudNode, string name, string text, Vector2 position, float size, Color32 color, Color32 outline)
    {
        var label = hudNode.AddLabel(name, text, position, size, color, bold: true);
        label.effect = UILabelEffect.Outline;
        label.effectColor = outline;
        var pop = label.node.AddComponent<TweenScale>();
        pop.from = new Vector3(0.01f, 0.01f, 1f);
        pop.to = Vector3.One;
        pop.duration = 0.35f;
        pop.ease = UIEase.BackOut;
        label.node.localScale = pop.from;
        label.node.SetActive(false);
        return label;
    }
}
