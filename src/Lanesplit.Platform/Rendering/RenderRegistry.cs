using Lanesplit.Platform.Core;
namespace Lanesplit.Platform.Rendering;

/// <summary>
/// The live renderers, lights, emitters and cameras of one engine. Components join when they become live
/// and leave when they go idle, so the host draws from flat lists rather than walking the node tree.
/// </summary>
public sealed class RenderRegistry
{
    public readonly LiveList<MeshRenderer> renderers = new();
    public readonly LiveList<Light> lights = new();
    public readonly LiveList<ParticleEmitter> emitters = new();
    public readonly LiveList<Camera> cameras = new();

    /// <summary>Anti-aliasing samples the game asks for (0 off); the host applies a change on its next frame.</summary>
    public int antiAliasing { get; set; }
    /// <summary>Textures filtered anisotropically, sharp on the road far ahead.</summary>
    public bool anisotropicFiltering { get; set; }

    /// <summary>Written by the host after each drawn frame (zero in headless runs).</summary>
    public RenderStats stats { get; set; }

    /// <summary>The live camera tagged "MainCamera", else any live camera, else null.</summary>
    public Camera? mainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].node.CompareTag(Camera.MAIN_CAMERA_TAG)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }
}
