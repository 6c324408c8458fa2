using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using BlendMode = Raylib_cs.BlendMode;
using CameraProjection = Raylib_cs.CameraProjection;
using Material = Raylib_cs.Material;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>
/// Draws game-space items into a render target. The game's world is left-handed (-x is the rider's
/// left); the draw space mirrors x and culls front faces instead, so the picture is the way round a
/// player sees it.
/// </summary>
sealed class Stage
{
    const int RL_CULL_FACE_FRONT = 0;

    readonly PreviewShader shader = new();
    readonly GpuMeshes meshes = new();
    Material plain, road;

    public Stage()
    {
        plain = Raylib.LoadMaterialDefault();
        plain.Shader = shader.Shader;
        road = Raylib.LoadMaterialDefault();
        road.Shader = shader.Shader;
        Raylib.SetMaterialTexture(ref road, MaterialMapIndex.Albedo, GpuMeshes.Upload(RoadTexture.Texture));
    }

    public static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    /// <summary>Renders the items seen from <paramref name="eye"/> towards <paramref name="target"/>.</summary>
    public unsafe void Render(RenderTexture2D target, EnvironmentLook look, Vector3 eye, Vector3 lookAt, float fovY, IEnumerable<DrawItem> items)
    {
        var camera = new Camera3D(Mirror(eye), Mirror(lookAt), Vector3.UnitY, fovY, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRaylib(look.Sky));
        Raylib.BeginMode3D(camera);
        Rlgl.SetCullFace(RL_CULL_FACE_FRONT);
        shader.Use(look, camera.Position, Mirror);
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        foreach (var item in items.OrderBy(i => i.Multiply || i.Mesh.Colors.Any(c => c.A < 255)))
        {
            if (item.Mesh.TriangleCount == 0) continue;
            shader.Emissive(item.Glow || item.Multiply);
            var material = item.RoadTexture ? road : plain;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(item.Tint);
            if (item.Multiply) Rlgl.SetBlendMode(BlendMode.Multiplied);
            Raylib.DrawMesh(meshes.Get(item.Mesh), material, Matrix4x4.Transpose(item.World * mirror));
            if (item.Multiply)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetBlendMode(BlendMode.Alpha);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Where a game-space point lands on a target of the given size.</summary>
    public static Vector2 ScreenOf(Vector3 point, Vector3 eye, Vector3 lookAt, float fovY, int width, int height) =>
        Raylib.GetWorldToScreenEx(Mirror(point), new Camera3D(Mirror(eye), Mirror(lookAt), Vector3.UnitY, fovY, CameraProjection.Perspective), width, height);

    public static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);
}
