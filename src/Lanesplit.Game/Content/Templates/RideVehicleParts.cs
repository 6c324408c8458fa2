using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Templates;

/// <summary>Small node-building steps shared by the ride vehicles' templates.</summary>
internal static class RideVehicleParts
{
    public static SceneNode Child(SceneNode parent, string name, Vector3 localPosition)
    {
        var node = parent.AddChild(name);
        node.localPosition = localPosition;
        return node;
    }

    public static MeshRenderer Mesh(SceneNode node, MeshData mesh, Material material)
    {
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static Material Glowing(string name) => new(name) { emissive = true };

    /// <summary>A small lit block, for lamps that glow whatever the scene's light.</summary>
    public static MeshData LampBlock(Vector3 size, Color32 color) => new MeshBuilder().Box(Placement.Identity, size, color).Build();

    /// <summary>A node that is off until the game switches it on (lamps, skid marks).</summary>
    public static SceneNode SwitchedOff(SceneNode node)
    {
        node.SetActive(false);
        return node;
    }

    public static BoxCollider Box(SceneNode node, MeshBounds bounds, bool isTrigger)
    {
        var box = node.AddComponent<BoxCollider>();
        box.center = bounds.Center;
        box.size = bounds.Size;
        box.isTrigger = isTrigger;
        return box;
    }

    /// <summary>A spot lamp down the road ahead, tilted a little towards the tarmac.</summary>
    public static Light HeadLamp(SceneNode node)
    {
        node.localRotation = MathEx.Euler(8f, 0f, 0f);
        var lamp = node.AddComponent<Light>();
        lamp.type = LightType.Spot;
        lamp.color = new Vector4(1f, 0.95f, 0.8f, 1f);
        lamp.intensity = 1.6f;
        lamp.range = 35f;
        lamp.spotAngle = 50f;
        return lamp;
    }

    public static Light Glow(SceneNode node, Vector4 color, float range)
    {
        var lamp = node.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = color;
        lamp.intensity = 1.2f;
        lamp.range = range;
        return lamp;
    }
}
