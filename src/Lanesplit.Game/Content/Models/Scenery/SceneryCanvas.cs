using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// What a scenery builder draws into: the lit, glowing, light-pool and shade meshes, and a random source seeded per
/// segment variant so a variant always looks the same (and the game's own random sequence is untouched).
/// </summary>
public sealed class SceneryCanvas
{
    public MeshBuilder Solid { get; } = new();
    public MeshBuilder Glow { get; } = new();
    public MeshBuilder Pools { get; } = new();
    public MeshBuilder Shade { get; } = new();
    public Random Random { get; }

    public SceneryCanvas(int seed) => Random = new Random(seed);

    public float Between(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>
    /// Positions along the segment, one every <paramref name="spacing"/> units on average, each jittered by
    /// up to <paramref name="jitter"/>, at a distance from the road's centre line on the given side.
    /// </summary>
    public IEnumerable<Vector3> AlongSide(float side, float spacing, float jitter, float minX, float maxX)
    {
        for (float z = spacing * 0.5f; z < RoadLayout.SEGMENT_LENGTH; z += spacing)
        {
            float along = Math.Clamp(z + Between(-jitter, jitter), 0.5f, RoadLayout.SEGMENT_LENGTH - 0.5f);
            yield return new Vector3(side * Between(minX, maxX), 0, along);
        }
    }

    public SceneryModel Finish() => new(Solid.Build(), Glow.Build(), Pools.Build(), Shade.Build());

    public static readonly float[] Sides = [-1f, 1f];
}
