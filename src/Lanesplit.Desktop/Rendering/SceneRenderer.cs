using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using BlendMode = Lanesplit.Platform.Rendering.BlendMode;
using CameraProjection = Lanesplit.Platform.Rendering.CameraProjection;
using RlBlendMode = Raylib_cs.BlendMode;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The 3D pass: clears to the main camera's sky, draws every visible renderer with one DrawMesh each
/// (opaque ones nearest first so software GL rejects hidden pixels early, those sharing a mesh and a
/// material as one instanced draw at the nearest one's turn, then multiplying ones such as
/// ground shadows, then adding ones (lamp pools, beams; grouped too), then alpha blended ones farthest first; neither blend writes depth), then the particles. Counts draw calls and triangles for the overlay and the log.
/// </summary>
sealed unsafe class SceneRenderer : IDisposable
{
    // rlgl's cull modes. The mirrored view turns every triangle's winding round on screen.
    const int CULL_FACE_FRONT = 0;
    const int CULL_FACE_BACK = 1;
    const int SWEEP_EVERY_FRAMES = 600;

    // Two builds of the shader: with the point-light loop for what lamps reach, without it for the rest.
    readonly LitShader sunLit = LitShader.Load(lamps: false), lampLit = LitShader.Load(lamps: true);
    readonly InstancedDraws? instanced = InstancedDraws.Load();
    readonly InstanceGroups groups = new();
    // Each mesh and texture is uploaded on its first draw and freed once it has not been drawn for a while.
    readonly GpuCache<MeshData, Mesh> meshes = new(MeshUpload.Upload, Raylib.UnloadMesh);
    readonly GpuCache<TextureData, Texture2D> textures = new(TextureUpload.Upload, Raylib.UnloadTexture);
    readonly FrameLights lights = new();
    readonly DrawQueue opaque = new();
    readonly DrawQueue multiplied = new();
    readonly DrawQueue added = new();
    readonly DrawQueue blended = new();
    readonly ParticleDrawer particles = new();
    RlMaterial surface;
    readonly Texture2D white;
    int frame, drawCalls, triangles, culled;

    public SceneRenderer()
    {
        surface = SurfaceFor(sunLit);
        white = surface.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>A raylib material that draws with the shader; its texture is set per draw.</summary>
    internal static RlMaterial SurfaceFor(LitShader lit)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = lit.shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        return material;
    }

    /// <summary>Textures made and to come filtered anisotropically or not; a change refilters them all once.</summary>
    public void SetAnisotropic(bool on)
    {
        if (TextureUpload.anisotropic == on) return;
        TextureUpload.anisotropic = on;
        textures.ForEach(TextureUpload.Filter);
    }

    public RenderStats Draw(RenderRegistry registry, int width, int height)
    {
        frame++;
        drawCalls = triangles = culled = 0;
        var camera = registry.mainCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(Color.Black);
            return default;
        }
        Raylib.ClearBackground(ToColor(camera.backgroundColor));
        var view = camera.viewMatrix;
        float aspect = height > 0 ? width / (float)height : 1f;
        var projection = CameraProjection.Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.viewDistance);
        var frustum = new ViewFrustum(view * projection);

        Begin3D(view, projection);
        lights.Gather(registry.lights, camera);
        sunLit.SetFrame(lights, camera);
        lampLit.SetFrame(lights, camera);
        instanced?.SetFrame(lights, camera);
        groups.BeginFrame(frame);
        Collect(registry.renderers, frustum, camera.node.position);
        DrawGrouped(opaque);
        Rlgl.DisableDepthMask();
        DrawMultiplied();
        DrawAdded();
        DrawAll(blended);
        Rlgl.EnableDepthMask();
        int particleCount = particles.Draw(registry.emitters, camera);
        if (particleCount > 0) drawCalls++;
        End3D();

        if (frame % SWEEP_EVERY_FRAMES == 0) Sweep();
        return new RenderStats(drawCalls, triangles, culled, particleCount, Raylib.GetFPS());
    }

    static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        // BeginMode3D saves the 2D projection and turns depth testing on; the matrices are then ours.
        Raylib.BeginMode3D(new Camera3D { Position = -Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60f });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetCullFace(CULL_FACE_FRONT);
    }

    static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CULL_FACE_BACK);
        Raylib.EndMode3D();
    }

    void Collect(LiveList<MeshRenderer> renderers, in ViewFrustum frustum, Vector3 eye)
    {
        opaque.Clear();
        multiplied.Clear();
        added.Clear();
        blended.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (mesh == null || mesh.TriangleCount == 0) continue;
            var world = renderer.node.worldMatrix;
            if (!frustum.Sees(mesh.Bounds, world))
            {
                culled++;
                continue;
            }
            float distance = Vector3.DistanceSquared(Vector3.Transform(mesh.Bounds.Center, world), eye);
            Queue(renderer, distance);
            if (instanced != null) groups.Add(renderer, world, LitByLamps(mesh, world));
        }
        opaque.Sort();
        blended.Sort();
    }

    // Multiplying and adding are order-free, so only the other two passes sort.
    void Queue(MeshRenderer renderer, float distance)
    {
        switch (renderer.sharedMaterial.blend)
        {
            case BlendMode.Alpha: blended.Add(renderer, -distance); break;
            case BlendMode.Multiply: multiplied.Add(renderer, 0f); break;
            case BlendMode.Additive: added.Add(renderer, 0f); break;
            default: opaque.Add(renderer, distance); break;
        }
    }

    void DrawMultiplied()
    {
        if (multiplied.Count == 0) return;
        Raylib.BeginBlendMode(RlBlendMode.Multiplied);
        DrawAll(multiplied);
        Raylib.EndBlendMode();
    }

    // Lamp pools and beams repeat along the road and on every vehicle, so they go out grouped like opaque ones.
    void DrawAdded()
    {
        if (added.Count == 0) return;
        Raylib.BeginBlendMode(RlBlendMode.Additive);
        DrawGrouped(added);
        Raylib.EndBlendMode();
    }

    void DrawAll(DrawQueue queue)
    {
        for (int i = 0; i < queue.Count; i++) DrawOne(queue[i]);
        queue.Clear();
    }

    // Renderers that share a mesh and a material go out together, at the first one's turn.
    void DrawGrouped(DrawQueue queue)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var renderer = queue[i];
            switch (instanced == null ? InstanceGroups.Turn.Alone : groups.TurnOf(renderer))
            {
                case InstanceGroups.Turn.Alone: DrawOne(renderer); break;
                case InstanceGroups.Turn.Batch: DrawGroup(renderer, instanced!); break;
            }
        }
        queue.Clear();
    }

    bool LitByLamps(MeshData mesh, in Matrix4x4 world)
    {
        if (lights.pointCount == 0) return false;
        var (center, radius) = ViewFrustum.SphereOf(mesh.Bounds, world);
        return lights.Reach(center, radius);
    }

    void DrawOne(MeshRenderer renderer)
    {
        var material = renderer.sharedMaterial;
        var world = renderer.node.worldMatrix;
        var shader = LitByLamps(renderer.mesh!, world) ? lampLit : sunLit;
        shader.SetSurface(material);
        surface.Shader = shader.shader;
        surface.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(material);
        Raylib.DrawMesh(meshes.Get(renderer.mesh!, frame), surface, Matrix4x4.Transpose(world));
        Count(renderer, 1);
    }

    void DrawGroup(MeshRenderer renderer, InstancedDraws draws)
    {
        var transforms = groups.Take(renderer, out bool lamps);
        var material = renderer.sharedMaterial;
        draws.Draw(material, lamps, meshes.Get(renderer.mesh!, frame), TextureOf(material), transforms);
        Count(renderer, transforms.Length);
    }

    Texture2D TextureOf(Lanesplit.Platform.Rendering.Material material) => material.mainTexture == null ? white : textures.Get(material.mainTexture, frame);

    void Count(MeshRenderer renderer, int instances)
    {
        drawCalls++;
        triangles += renderer.mesh!.TriangleCount * instances;
    }

    void Sweep()
    {
        meshes.Sweep(frame);
        textures.Sweep(frame);
        groups.Sweep();
    }

    static Color ToColor(Vector4 c)
    {
        var v = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f;
        return new Color((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)255);
    }

    public void Dispose()
    {
        Raylib.MemFree(surface.Maps); // only the map array is the material's own
        particles.Dispose();
        instanced?.Dispose();
        meshes.Dispose();
        textures.Dispose();
        sunLit.Dispose();
        lampLit.Dispose();
    }
}
