using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// Builds one group of ride controls from its layout: round glass buttons in the two bottom corners and
/// the pause button beside the score, clear of the road ahead and below the counters that slide in at
/// the sides. Steering sits at the bottom left with the light-and-horn beside or above it; the pedals at
/// the bottom right with attack and missile above them.
/// </summary>
public static class ControlsGroupBuilder
{
    public const string SPEED_BUTTON = "Button - Speed";
    public const string BRAKE_BUTTON = "Button - Brake";
    public const string LEFT_BUTTON = "Button - LeftSide";
    public const string RIGHT_BUTTON = "Button - RightSide";
    public const string LEFT_ZONE = "Zone - LeftSide";
    public const string RIGHT_ZONE = "Zone - RightSide";
    public const string ANALOG_PAD = "Pad - Analog";
    public const string PUNCH_BUTTON = "Button - Punch";
    public const string MISSILE_BUTTON = "Button - Missile";
    public const string LIGHT_BUTTON = "Button - LightAndHorn";
    public const string PAUSE_BUTTON = "Button - Pause";
    public const string MISSILE_COUNT = "MissileCount";

    const float EDGE = 28f;
    const byte GLASS = 150;
    /// <summary>A steering zone under a finger: brighter and less see-through.</summary>
    static readonly Color32 PRESSED_ZONE = new(150, 170, 230, 210);
    const float PEDAL = 150f, SMALL_PEDAL = 124f, ACTION = 112f, STEER = 138f, PAD = 220f;

    public static RideControlGroup Build(SceneNode parent, ControlsLayout layout)
    {
        var node = parent.AddChild(layout.name);
        var group = node.AddComponent<RideControlGroup>();
        var left = node.AddAnchored("Left", UIAnchorSide.BottomLeft, new Vector2(EDGE, EDGE));
        var right = node.AddAnchored("Right", UIAnchorSide.BottomRight, new Vector2(-EDGE, EDGE));
        AddSteering(left, layout.steering);
        AddPedals(right, group, layout.hasSpeedPedal);
        AddActions(right, group);
        group.lightAndHorn = AddHold(left, LIGHT_BUTTON, LightPosition(layout.steering), ACTION, UIPalette.Music, UIIcon.Horn,
            nameof(UIManager.OnLight), nameof(UIManager.OnLightRelease)).node;
        AddPause(node);
        node.SetActive(false);
        return group;
    }

    // In the corner where nothing steers, above the arrows, or beside the pad.
    static Vector2 LightPosition(SteeringControls steering) => steering switch
    {
        SteeringControls.None => new Vector2(ACTION * 0.5f + 6f, ACTION * 0.5f + 24f),
        SteeringControls.AnalogPad => new Vector2(PAD + 20f + ACTION * 0.5f, ACTION * 0.5f + 14f),
        _ => new Vector2(ACTION * 0.5f + 6f, STEER + 20f + 30f + ACTION * 0.5f),
    };

    static void AddSteering(SceneNode left, SteeringControls steering)
    {
        var at = new Vector2(STEER * 0.5f, STEER * 0.5f + 20f);
        var next = at + new Vector2(STEER + 26f, 0f);
        switch (steering)
        {
            case SteeringControls.SideButtons:
                AddHold(left, LEFT_BUTTON, at, STEER, UIPalette.Neutral, UIIcon.ArrowLeft, nameof(UIManager.OnLeftSide), nameof(UIManager.OnLeftSideRelease));
                AddHold(left, RIGHT_BUTTON, next, STEER, UIPalette.Neutral, UIIcon.ArrowRight, nameof(UIManager.OnRightSide), nameof(UIManager.OnRightSideRelease));
                break;
            case SteeringControls.SideZones:
                var look = left.AddComponent<SteeringLook>();
                look.leftFace = AddZone(left, LEFT_ZONE, at, "LeftSide", UIIcon.ArrowLeft);
                look.rightFace = AddZone(left, RIGHT_ZONE, next, "RightSide", UIIcon.ArrowRight);
                (look.restColor, look.pressedColor) = (look.leftFace.color, PRESSED_ZONE);
                break;
            case SteeringControls.AnalogPad:
                AddAnalogPad(left);
                break;
        }
    }

    static void AddPedals(SceneNode right, RideControlGroup group, bool hasSpeedPedal)
    {
        if (hasSpeedPedal)
        {
            var speed = AddHold(right, SPEED_BUTTON, new Vector2(-PEDAL * 0.5f, PEDAL * 0.5f + 20f), PEDAL, UIPalette.Go, UIIcon.ArrowUp,
                nameof(UIManager.OnSpeed), nameof(UIManager.OnSpeedRelease));
            MakePedal(group, speed, "Speed");
        }
        float brakeX = hasSpeedPedal ? -PEDAL - 26f - SMALL_PEDAL * 0.5f : -PEDAL * 0.5f;
        float brakeSize = hasSpeedPedal ? SMALL_PEDAL : PEDAL;
        var brake = AddHold(right, BRAKE_BUTTON, new Vector2(brakeX, brakeSize * 0.5f + 20f), brakeSize, UIPalette.Danger, UIIcon.ArrowDown,
            nameof(UIManager.OnBrake), nameof(UIManager.OnBrakeRelease));
        MakePedal(group, brake, "Brake");
    }

    // The pedals show their press by their own scale (the press operations set it), not the toolkit's.
    static void MakePedal(RideControlGroup group, UIButton pedal, string tag)
    {
        group.pedals.Add(pedal.node);
        pedal.node.tag = tag;
        pedal.pressedScale = 1f;
        pedal.hoverScale = 1f;
    }

    static void AddActions(SceneNode right, RideControlGroup group)
    {
        AddHold(right, PUNCH_BUTTON, new Vector2(-ACTION * 0.5f - 6f, 250f), ACTION, UIPalette.Accent, UIIcon.Fist,
            nameof(UIManager.OnPunch), nameof(UIManager.OnPunchButtonRelease));
        var missile = AddHold(right, MISSILE_BUTTON, new Vector2(-212f, 222f), ACTION, UIPalette.Play, UIIcon.Missile,
            nameof(UIManager.OnMissileButton), nameof(UIManager.OnMissileButtonRelease));
        var badge = missile.node.AddCircle("Badge", new Vector2(-ACTION * 0.36f, ACTION * 0.36f), 46f, new Color32(20, 24, 44, 230));
        badge.borderWidth = 2f;
        badge.borderColor = UIPalette.Play;
        group.missileCount = badge.node.AddNumber(MISSILE_COUNT, "0", Vector2.Zero, 26f);
    }

    /// <summary>The pause button, beside the score card.</summary>
    static void AddPause(SceneNode node)
    {
        var corner = node.AddAnchored("Pause", UIAnchorSide.TopLeft, new Vector2(EDGE + 300f + 60f, -EDGE - 50f));
        var pause = corner.AddRoundButton(PAUSE_BUTTON, Vector2.Zero, 84f, UIPalette.Card, UIIcon.Pause, nameof(UIManager.OnPause));
        Glaze(pause.GetComponent<UISprite>()!, UIPalette.Card);
    }

    /// <summary>A round glass button whose press and release call the two operations.</summary>
    static UIButton AddHold(SceneNode parent, string name, Vector2 position, float diameter, Color32 color, UIIcon icon, string press, string release)
    {
        var button = parent.AddButton(name, position, new Vector2(diameter), color, icon: icon);
        var face = button.GetComponent<UISprite>()!;
        face.shape = UIShape.Circle;
        Glaze(face, color);
        var hold = button.node.AddComponent<UIManagerHold>();
        hold.pressOperation = press;
        hold.releaseOperation = release;
        return button;
    }

    // Semi-transparent with a bright rim, so the road shows through and the button still reads.
    static void Glaze(UISprite face, Color32 color)
    {
        face.color = color with { A = GLASS };
        face.borderWidth = 3f;
        face.borderColor = new Color32(255, 255, 255, 120);
    }

    /// <summary>A touch zone the multi-touch steering reads (by its tag); it looks like an arrow button.</summary>
    static UISprite AddZone(SceneNode parent, string name, Vector2 position, string tag, UIIcon icon)
    {
        var zone = parent.AddCircle(name, position, STEER, UIPalette.Neutral);
        zone.hitArea = true;
        zone.gradient = 0.35f;
        zone.shadow = true;
        Glaze(zone, UIPalette.Neutral);
        zone.node.tag = tag;
        zone.node.AddIcon("Icon", icon, Vector2.Zero, STEER * 0.55f, Color32.White);
        return zone;
    }

    /// <summary>A round pad: its left half steers left, its right half right.</summary>
    static void AddAnalogPad(SceneNode parent)
    {
        var centre = new Vector2(PAD * 0.5f, PAD * 0.5f + 10f);
        var pad = parent.AddCircle(ANALOG_PAD, centre, PAD, UIPalette.Card);
        Glaze(pad, UIPalette.Card);
        pad.gradient = 0.3f;
        var knob = pad.node.AddCircle("Knob", Vector2.Zero, PAD * 0.36f, new Color32(255, 255, 255, 90));
        knob.shadow = true;
        var look = pad.node.AddComponent<SteeringLook>();
        look.knob = knob.node;
        look.knobTravel = PAD * 0.2f;
        AddHalf(pad.node, "LeftSide", -1f, UIIcon.ArrowLeft);
        AddHalf(pad.node, "RightSide", 1f, UIIcon.ArrowRight);
    }

    static void AddHalf(SceneNode pad, string tag, float side, UIIcon icon)
    {
        var half = pad.AddZone("Half - " + tag, new Vector2(side * PAD * 0.25f, 0f), new Vector2(PAD * 0.5f, PAD));
        half.node.tag = tag;
        pad.AddIcon(tag + "Icon", icon, new Vector2(side * PAD * 0.34f, 0f), PAD * 0.2f, Color32.White);
    }
}
