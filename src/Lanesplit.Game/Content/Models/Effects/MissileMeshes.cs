using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Effects;

/// <summary>The missile in flight (nose along +z) and the floating pick-up that gives one, over its halo.</summary>
public static class MissileMeshes
{
    public const float MISSILE_LENGTH = 1.6f;
    static readonly Color32 Body = Color32.Hex(0xeceff1);
    static readonly Color32 Nose = Color32.Hex(0xe53935);
    static readonly Color32 Fin = Color32.Hex(0x37474f);
    static readonly Color32 Flame = Color32.Hex(0xffa726);
    static readonly Color32 Halo = Color32.Hex(0x29e0ff);

    static readonly Lazy<MeshData> missile = new(() => AddMissile(new MeshBuilder(), Placement.Identity).Build());

    static readonly Lazy<MeshData> pickup = new(() =>
        AddMissile(new MeshBuilder(), Placement.Identity.Rotated(-90, 0, 0).Scaled(new Vector3(1.5f))).Build());

    static readonly Lazy<MeshData> pickupHalo = new(() =>
        new MeshBuilder().Ring(Placement.At(0, 0.05f, 0), 1.3f, 1f, 0.08f, 12, Axis.Y, Halo).Build());

    /// <summary>The missile, centred on its middle, nose towards +z.</summary>
    public static MeshData Missile => missile.Value;

    /// <summary>A big upright missile, nose up, centred on its middle so it spins in place.</summary>
    public static MeshData Pickup => pickup.Value;

    /// <summary>The ring on the road under a pick-up, drawn glowing.</summary>
    public static MeshData PickupHalo => pickupHalo.Value;

    static MeshBuilder AddMissile(MeshBuilder b, Placement at)
    {
        const float L = MISSILE_LENGTH, R = 0.13f;
        var part = new MeshBuilder()
            .Cylinder(Vector3.Zero, R, R, L * 0.7f, 8, Axis.Z, Body)
            .Cylinder(new Vector3(0, 0, L * 0.35f + 0.1f), R, 0f, 0.2f, 8, Axis.Z, Nose)
            .Cylinder(new Vector3(0, 0, -L * 0.35f - 0.06f), R * 0.8f, R * 0.5f, 0.12f, 8, Axis.Z, Fin)
            .Cylinder(new Vector3(0, 0, -L * 0.35f - 0.22f), 0f, R * 0.7f, 0.2f, 6, Axis.Z, Flame)
            .Box(new Vector3(0, 0, -L * 0.25f), new Vector3(0.36f, 0.02f, 0.22f), Fin)
            .Box(new Vector3(0, 0, -L * 0.25f), new Vector3(0.02f, 0.36f, 0.22f), Fin)
            .Build();
        return b.Append(part, at.ToMatrix());
    }
}
