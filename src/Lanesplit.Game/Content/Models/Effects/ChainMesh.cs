using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Effects;

/// <summary>The rider's chain: links along +z from the hand, thick enough to read from the chase camera, and a weight at the end.</summary>
public static class ChainMesh
{
    public const float LENGTH = 1.3f;
    const int LINKS = 9;
    static readonly Color32 Link = Color32.Hex(0xd7dde3);
    static readonly Color32 Weight = Color32.Hex(0x9aa3ad);

    static readonly Lazy<MeshData> chain = new(() =>
    {
        var b = new MeshBuilder();
        float step = LENGTH / LINKS;
        // Links alternate flat and upright, as real links hang.
        for (int i = 0; i < LINKS; i++)
        {
            var at = new Vector3(0f, 0f, step * (i + 0.5f));
            var size = i % 2 == 0 ? new Vector3(0.09f, 0.03f, step * 1.2f) : new Vector3(0.03f, 0.09f, step * 1.2f);
            b.Box(at, size, Link);
        }
        b.Sphere(Placement.At(0f, 0f, LENGTH), 0.08f, 6, 4, Weight);
        return b.Build();
    });

    public static MeshData Chain => chain.Value;
}
