/*
 * Forwards static ray and line queries, arguments unchanged, to the world that the World property
 * looks up, and keeps no state of its own.
 */
using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>Queries on the physics world of the running engine (<see cref="Engine.Current"/>).</summary>
public static class Physics
{
    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.Linecast"/>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.Everything, bool hitTriggers = false) =>
        World.Linecast(start, end, out hit, layerMask, hitTriggers);

    /// <summary>
    /// Read afresh at each query, so a change of current engine takes effect at once; without one
    /// the query throws rather than reporting a miss.
    /// </summary>
    static PhysicsWorld World => Engine.Current?.physics ?? throw new InvalidOperationException("Physics queries need a running engine.");
}
