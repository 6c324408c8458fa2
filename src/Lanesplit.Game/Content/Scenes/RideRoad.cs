using Lanesplit.Platform.Pool;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>What <see cref="RoadBuilder.Build"/> made for a ride scene.</summary>
/// <param name="road">The parent of the segments.</param>
/// <param name="segments">The road segments, nearest first as built; each moves itself ahead when passed.</param>
/// <param name="otherCarParent">The group node under which the pooled traffic lives.</param>
/// <param name="pool">The pool "OtherCars", warmed with every vehicle's copies.</param>
/// <param name="trackGeneration">The collider tagged "TrackGeneration" that follows the rider.</param>
public sealed record RideRoad(SceneNode road, IReadOnlyList<SceneNode> segments, SceneNode otherCarParent, ObjectPool pool, SceneNode trackGeneration);
