using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>
/// One moving piece of a rider. <see cref="Pivot"/> is the joint in the vehicle's space; the mesh is built
/// around its pivot (vertex = point − pivot), so turning the part's node turns it about the joint.
/// <see cref="LocalPivot"/> is the pivot relative to the parent part's pivot (or to the vehicle for the root),
/// which is the part node's local position in a node tree. <see cref="Path"/> names it from the root down.
/// </summary>
public sealed record RiderPart(string Name, string? Parent, string Path, Vector3 Pivot, Vector3 LocalPivot, MeshData Mesh);
