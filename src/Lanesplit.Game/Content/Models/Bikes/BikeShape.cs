using System.Numerics;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>
/// A bike as data: wheel sizes and axle positions along z, the points the rider holds on to (seat, right
/// grip, right foot peg, and the torso's forward lean in degrees), lamps and its parts.
/// </summary>
public sealed record BikeShape(
    string Name,
    float FrontRadius,
    float RearRadius,
    float FrontTyreWidth,
    float RearTyreWidth,
    float FrontAxleZ,
    float RearAxleZ,
    Vector3 Seat,
    Vector3 Grip,
    Vector3 Peg,
    float Lean,
    Vector3 HeadLamp,
    Vector3 TailLamp,
    BikePart[] Parts);
