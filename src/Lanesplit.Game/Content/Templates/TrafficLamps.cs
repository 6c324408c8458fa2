using System.Numerics;
using Lanesplit.Game.Content.Models;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The lamps a traffic vehicle switches: the brake lamps over its tail lamps, and the indicators where
/// its model has them (bikes have none), each at a front and a rear corner. All start switched off.
/// </summary>
internal static class TrafficLamps
{
    public const string BRAKE_LIGHT = "BrakeLight";
    public const string LEFT_INDICATOR = "LeftIndicator";
    public const string RIGHT_INDICATOR = "RightIndicator";

    static readonly Vector3 BrakeLampSize = new(0.3f, 0.14f, 0.06f);
    static readonly Vector3 IndicatorSize = new(0.16f, 0.1f, 0.12f);
    static readonly Color32 IndicatorAmber = Color32.Hex(0xffa000);
    /// <summary>Lamps sit just proud of the body so they show over its own lamp colours.</summary>
    const float PROUD = 0.03f;

    public static void Add(SceneNode root, OtherCarMovement car, VehicleLamps lamps, Material material)
    {
        car.brakeLight = AddBrakeLight(root, lamps.Tail, material);
        if (lamps.LeftIndicator is not { } left || lamps.RightIndicator is not { } right) return;
        car.leftIndicatorOfAICar = AddIndicator(root, LEFT_INDICATOR, left, material);
        car.rightIndicatorOfAICar = AddIndicator(root, RIGHT_INDICATOR, right, material);
    }

    static SceneNode AddBrakeLight(SceneNode root, Vector3[] tails, Material material)
    {
        var lamp = SwitchedOff(root.AddChild(BRAKE_LIGHT));
        var b = new MeshBuilder();
        foreach (var tail in tails) b.Box(Placement.At(tail - new Vector3(0f, 0f, PROUD)), BrakeLampSize, Palette.TailLamp);
        Mesh(lamp, b.Build(), material);
        return lamp;
    }

    // A front corner lamp and its twin at the rear corner, so the rider behind sees the blink.
    static SceneNode AddIndicator(SceneNode root, string name, Vector3 front, Material material)
    {
        var lamp = SwitchedOff(root.AddChild(name));
        var rear = new Vector3(front.X, front.Y, -front.Z);
        Mesh(lamp, new MeshBuilder().Box(Placement.At(front), IndicatorSize, IndicatorAmber)
            .Box(Placement.At(rear), IndicatorSize, IndicatorAmber).Build(), material);
        return lamp;
    }
}
