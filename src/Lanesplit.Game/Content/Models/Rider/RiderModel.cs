using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>
/// A rider in its riding pose on one bike: parts ordered parents first, so a node tree can be made in
/// one pass, and a baked copy of the whole pose for when nothing moves.
/// </summary>
public sealed class RiderModel
{
    public const string HIPS = "Hips";
    public const string TORSO = "Torso";
    public const string HEAD = "Head";
    public const string UPPER_ARM_LEFT = "UpperArmLeft";
    public const string LOWER_ARM_LEFT = "LowerArmLeft";
    public const string UPPER_ARM_RIGHT = "UpperArmRight";
    public const string LOWER_ARM_RIGHT = "LowerArmRight";
    public const string UPPER_LEG_LEFT = "UpperLegLeft";
    public const string LOWER_LEG_LEFT = "LowerLegLeft";
    public const string UPPER_LEG_RIGHT = "UpperLegRight";
    public const string LOWER_LEG_RIGHT = "LowerLegRight";

    public IReadOnlyList<RiderPart> Parts { get; }
    public MeshData Baked { get; }
    public int TriangleCount => Baked.TriangleCount;

    public RiderModel(IReadOnlyList<RiderPart> parts)
    {
        Parts = parts;
        var b = new MeshBuilder();
        foreach (var part in parts) b.Append(part.Mesh, Matrix4x4.CreateTranslation(part.Pivot));
        Baked = b.Build();
    }

    public RiderPart Part(string name) => Parts.First(p => p.Name == name);
}
