using System.Numerics;

namespace Lanesplit.Game.Content.Models;

/// <summary>
/// Lamp positions in the vehicle's own space (+z forward, y up, -x left). Beacons are the roof lamps of
/// police cars and the ambulance; indicators are absent (null) on bikes.
/// </summary>
public sealed record VehicleLamps(
    Vector3[] Head,
    Vector3[] Tail,
    Vector3? LeftIndicator,
    Vector3? RightIndicator,
    Vector3[] Beacons);
