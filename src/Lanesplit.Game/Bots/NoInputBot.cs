using System.Numerics;
using Lanesplit.Game.Traffic;

namespace Lanesplit.Game.Bots;

/// <summary>Touches nothing: the bike stays in the lane it starts in.</summary>
public sealed class NoInputBot : RiderBot
{
    public override float? Tilt(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic) => null;
}
