using System.Numerics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using Material = Lanesplit.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>The scene shader's instanced builds (with and without lamps) and their raylib material: one call draws a mesh at many places.</summary>
sealed unsafe class InstancedDraws : IDisposable
{
    readonly LitShader sunLit, lampLit;
    RlMaterial surface;

    InstancedDraws(LitShader sunLit, LitShader lampLit)
    {
        (this.sunLit, this.lampLit) = (sunLit, lampLit);
        surface = SceneRenderer.SurfaceFor(sunLit);
    }

    /// <summary>Null when the driver refuses the instanced shader: then everything is drawn one by one.</summary>
    public static InstancedDraws? Load()
    {
        var sunLit = LitShader.LoadInstanced(lamps: false);
        var lampLit = LitShader.LoadInstanced(lamps: true);
        if (sunLit != null && lampLit != null) return new InstancedDraws(sunLit, lampLit);
        sunLit?.Dispose();
        lampLit?.Dispose();
        return null;
    }

    public void SetFrame(FrameLights lights, Camera camera)
    {
        sunLit.SetFrame(lights, camera);
        lampLit.SetFrame(lights, camera);
    }

    /// <summary>The mesh once per model matrix (in raylib's layout), all with the material; <paramref name="lamps"/>: lamps reach one of them.</summary>
    public void Draw(Material material, bool lamps, Mesh mesh, Texture2D texture, ReadOnlySpan<Matrix4x4> transforms)
    {
        var shader = lamps ? lampLit : sunLit;
        shader.SetSurface(material);
        surface.Shader = shader.shader;
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fixed (Matrix4x4* first = transforms) Raylib.DrawMeshInstanced(mesh, surface, first, transforms.Length);
    }

    public void Dispose()
    {
        Raylib.MemFree(surface.Maps); // only the map array is the material's own
        sunLit.Dispose();
        lampLit.Dispose();
    }
}
