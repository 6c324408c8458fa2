using System.Numerics;

namespace Lanesplit.Platform.Physics;

/// <summary>Where a ray first entered a collider; all empty (default) when a query hit nothing.</summary>
/// <param name="bodyNode">The node of the collider's body, or null when it is static.</param>
public readonly record struct RaycastHit(Collider collider, SceneNode node, SceneNode? bodyNode, Vector3 point, float distance);
