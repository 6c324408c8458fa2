using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Draws a traffic vehicle in one piece when it is far from the camera: its body with the wheels baked
/// in, standing still; near the camera the body and its spinning wheels are drawn apart.
/// </summary>
public sealed class TrafficDetail : Behaviour
{
    /// <summary>Along the road, nearer than this the wheels are seen to turn.</summary>
    public const float NEAR = 45f;

    public MeshRenderer body = null!;
    /// <summary>The body alone, for near views.</summary>
    public MeshData? nearMesh;
    /// <summary>The body with its wheels baked in, for far views.</summary>
    public MeshData? farMesh;
    public MeshRenderer[] wheels = [];

    [NotCloned] bool isNear = true;

    protected override void Update()
    {
        var eye = Camera.main;
        if (eye == null) return;
        bool near = MathF.Abs(eye.node.position.Z - node.position.Z) < NEAR;
        if (near == isNear) return;
        isNear = near;
        body.mesh = near ? nearMesh : farMesh;
        for (int i = 0; i < wheels.Length; i++) wheels[i].enabled = near;
    }
}
