using System.Numerics;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The editor values of one ride vehicle. The side speed stays well below the usual forward speeds
/// (0.3 to 4.1), so while steering most of the speed still goes straight down the road.
/// </summary>
/// <param name="sideSpeed">Share of the speed that follows the steering node; the handling upgrade adds to it.</param>
/// <param name="tyreGrip">Rate factor of every steering motion.</param>
/// <param name="speedRating">Percent; × 0.058 gives the top speed before the speed upgrades.</param>
/// <param name="yawAtFullSteering">Degrees the body yaws at full steering; it rolls three times as far.</param>
/// <param name="maxSteerAngle">Largest yaw of the steering node in degrees.</param>
/// <param name="brakeRotation">The body's pose under braking (Euler degrees; +x dips the nose).</param>
/// <param name="maxForwardSpeed">Top speed used as it is where no upgrades apply (the Daily Bonus ambulance).</param>
public sealed record RideVehicleTuning(
    float sideSpeed,
    float tyreGrip,
    float speedRating,
    float handlingRating,
    float brakeRating,
    float yawAtFullSteering,
    float maxSteerAngle,
    Vector3 brakeRotation,
    float maxForwardSpeed = 0f)
{
    /// <summary>The garage bikes by position: each later bike is faster, grips better and brakes harder.</summary>
    public static readonly RideVehicleTuning[] Garage =
    [
        new(sideSpeed: 0.40f, tyreGrip: 2.6f, speedRating: 35f, handlingRating: 40f, brakeRating: 40f,
            yawAtFullSteering: 7f, maxSteerAngle: 14f, brakeRotation: new(4f, 0f, 0f)),
        new(sideSpeed: 0.45f, tyreGrip: 2.8f, speedRating: 40f, handlingRating: 45f, brakeRating: 45f,
            yawAtFullSteering: 7.5f, maxSteerAngle: 15f, brakeRotation: new(4.5f, 0f, 0f)),
        new(sideSpeed: 0.45f, tyreGrip: 2.7f, speedRating: 45f, handlingRating: 45f, brakeRating: 50f,
            yawAtFullSteering: 6f, maxSteerAngle: 14f, brakeRotation: new(3.5f, 0f, 0f)),
        new(sideSpeed: 0.50f, tyreGrip: 3.2f, speedRating: 55f, handlingRating: 60f, brakeRating: 60f,
            yawAtFullSteering: 8f, maxSteerAngle: 16f, brakeRotation: new(5f, 0f, 0f)),
    ];

    /// <summary>The Daily Bonus ambulance: a van, so it leans little; its values are used as they are.</summary>
    public static readonly RideVehicleTuning Ambulance =
        new(sideSpeed: 0.55f, tyreGrip: 2.4f, speedRating: 40f, handlingRating: 40f, brakeRating: 40f,
            yawAtFullSteering: 2f, maxSteerAngle: 12f, brakeRotation: new(2f, 0f, 0f), maxForwardSpeed: 2.4f);
}
