using System.Numerics;
using Lanesplit.Game.Traffic;

namespace Lanesplit.Game.Bots;

/// <summary>Holds the line between the two inner lanes, looking at nothing ahead.</summary>
public sealed class CentreLineBot : RiderBot
{
    public override float? Tilt(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic) => HoldLine(bike, 0f);
}
