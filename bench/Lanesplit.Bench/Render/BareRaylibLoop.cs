/*
 * Uploads a frame dump's meshes and textures once, then redraws its draw list on each Draw call.
 * Construction, drawing and disposal all call raylib, so the window must be open from first to
 * last, and Draw belongs between BeginDrawing and EndDrawing. Each pass walks the whole list for
 * one blend mode, rewriting a single shared material before each mesh.
 */
using System.Numerics;
using Lanesplit.Desktop.Diagnostics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using BlendMode = Lanesplit.Platform.Rendering.BlendMode;
using RlBlendMode = Raylib_cs.BlendMode;
using Material = Raylib_cs.Material;
using CameraProjection = Lanesplit.Platform.Rendering.CameraProjection;

namespace Lanesplit.Bench.Render;

/// <summary>
/// The dumped frame drawn the plainest way raylib offers: every mesh with one DrawMesh and raylib's
/// default shader (texture × vertex colour × material colour), opaque ones first, then the blended
/// ones in their blend modes without depth writes. No culling, sorting, lighting or fog: the floor our
/// renderer is measured against.
/// </summary>
sealed unsafe class BareRaylibLoop : IDisposable
{
    const int CULL_FACE_FRONT = 0;
    const int CULL_FACE_BACK = 1;

    readonly FrameDump dump;
    readonly Mesh[] meshes;
    readonly Texture2D[] textures;
    readonly Material material = Raylib.LoadMaterialDefault();
    readonly Texture2D white;
    readonly Matrix4x4 view, projection;

    public BareRaylibLoop(FrameDump dump)
    {
        this.dump = dump;
        meshes = dump.meshes.Select(MeshUpload.Upload).ToArray();
        textures = dump.textures.Select(TextureUpload.Upload).ToArray();
        // Taken before DrawPass overwrites this slot; raylib owns the texture, so Dispose leaves
        // it alone.
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var c = dump.camera;
        view = CameraProjection.View(c.position, c.rotation);
        // Fog pulls the far plane in to where it ends: far 1000 with fogEnd 300 gives 300.
        float far = c.fog ? Math.Min(c.far, Math.Max(c.fogEnd, c.near)) : c.far;
        projection = CameraProjection.Perspective(c.fieldOfView, dump.width / (float)dump.height, c.near, far);
    }

    public void Draw()
    {
        var sky = Vector4.Clamp(dump.camera.background, Vector4.Zero, Vector4.One) * 255f;
        Raylib.ClearBackground(new Color((byte)sky.X, (byte)sky.Y, (byte)sky.Z, (byte)255));
        // This camera only serves to enter 3D mode; the dump's matrices must be set afterwards, or
        // BeginMode3D would overwrite them.
        Raylib.BeginMode3D(new Camera3D { Position = -Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f });
        // System.Numerics keeps translation in the fourth row, raylib in the fourth column, hence
        // the transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CULL_FACE_FRONT);
        DrawPass(BlendMode.Opaque);
        // Blended meshes are still tested against opaque depth but, being unsorted, must not hide
        // one another.
        Rlgl.DisableDepthMask();
        DrawBlended(BlendMode.Multiply, RlBlendMode.Multiplied);
        DrawBlended(BlendMode.Additive, RlBlendMode.Additive);
        DrawBlended(BlendMode.Alpha, RlBlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        // Culling is global state, so raylib's usual back-face setting is restored for whatever
        // draws next.
        Rlgl.SetCullFace(CULL_FACE_BACK);
        Raylib.EndMode3D();
    }

    void DrawBlended(BlendMode blend, RlBlendMode mode)
    {
        Raylib.BeginBlendMode(mode);
        DrawPass(blend);
        Raylib.EndBlendMode();
    }

    void DrawPass(BlendMode blend)
    {
        foreach (var d in dump.draws)
        {
            if (d.blend != blend) continue;
            // Clamping comes before the byte cast: 0.8 × 1.5 = 1.2 would scale to 306, beyond a
            // byte, but becomes 255.
            var tint = Vector4.Clamp(d.color * d.lampTint, Vector4.Zero, Vector4.One) * 255f;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)tint.X, (byte)tint.Y, (byte)tint.Z, (byte)tint.W);
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.texture < 0 ? white : textures[d.texture];
            Raylib.DrawMesh(meshes[d.mesh], material, Matrix4x4.Transpose(d.world));
        }
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        foreach (var t in textures) Raylib.UnloadTexture(t);
        // Frees only the map array: UnloadMaterial would also unload the texture left in the
        // albedo slot, which may be one already released above.
        Raylib.MemFree(material.Maps);
    }
}
