using System.Numerics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using Material = Lanesplit.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>The scene shader's instanced build and its raylib material: one call draws a mesh at many places.</summary>
sealed unsafe class InstancedDraws : IDisposable
{
    readonly LitShader shader;
    readonly RlMaterial surface;

    InstancedDraws(LitShader shader)
    {
        this.shader = shader;
        surface = SceneRenderer.SurfaceFor(shader);
    }

    /// <summary>Null when the driver refuses the instanced shader: then everything is drawn one by one.</summary>
    public static InstancedDraws? Load() => LitShader.LoadInstanced() is { } shader ? new InstancedDraws(shader) : null;

    public void SetFrame(FrameLights lights, Camera camera) => shader.SetFrame(lights, camera);

    /// <summary>The mesh once per model matrix (in raylib's layout), all with the material.</summary>
    public void Draw(Material material, Mesh mesh, Texture2D texture, ReadOnlySpan<Matrix4x4> transforms)
    {
        shader.SetSurface(material);
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* first = transforms) Raylib.DrawMeshInstanced(mesh, surface, first, transforms.Length);
    }

    public void Dispose()
    {
        Raylib.MemFree(surface.Maps); // only the map array is the material's own
        shader.Dispose();
    }
}
