using System.Numerics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using BlendMode = Lanesplit.Platform.Rendering.BlendMode;
using Material = Lanesplit.Platform.Rendering.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The scene shader with its uniform slots. Frame uniforms are set once a frame; surface uniforms only
/// when the material's values differ from the last drawn one, which saves most calls on shared materials.
/// Built with the point-light loop (for draws that lamps reach) or without it (for all the rest).
/// </summary>
sealed unsafe class LitShader : IDisposable
{
    enum Uniform
    {
        tint, blended, multiplied, added, emissive, sunDirection, sunColor, ambientColor, viewPosition, fogColor, fogRamp,
        pointCount, pointPosition, pointColor, spotDirection,
    }

    public Shader shader { get; }
    readonly int[] locations = new int[Enum.GetValues<Uniform>().Length];
    Vector4 lastTint;
    float lastBlended = -1f, lastMultiplied = -1f, lastAdded = -1f, lastEmissive = -1f;

    LitShader(Shader shader)
    {
        this.shader = shader;
        foreach (var u in Enum.GetValues<Uniform>()) locations[(int)u] = Raylib.GetShaderLocation(shader, u.ToString());
    }

    /// <summary>False when the driver refused the shader and raylib handed back its default one.</summary>
    public bool compiled => shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Compiles the shader; when the driver refuses it raylib hands back its default shader
    /// (vertex colours, no light or fog) and this says so in the log.</summary>
    public static LitShader Load(bool lamps)
    {
        var lit = new LitShader(Raylib.LoadShaderFromMemory(Source(LitShaderSource.Vertex, lamps), LitShaderSource.Fragment));
        if (!lit.compiled) Log.Error("Renderer: the scene shader did not compile; drawing without lighting or fog.");
        return lit;
    }

    /// <summary>The same shader for instanced draws, which raylib feeds each instance's model matrix
    /// through the attribute in the model-matrix slot; null when the driver refuses it.</summary>
    public static LitShader? LoadInstanced(bool lamps)
    {
        var lit = new LitShader(Raylib.LoadShaderFromMemory(Source(LitShaderSource.InstancedVertex, lamps), LitShaderSource.Fragment));
        if (!lit.compiled)
        {
            Log.Warning("Renderer: the instanced scene shader did not compile; repeated meshes are drawn one by one.");
            return null;
        }
        lit.shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(lit.shader, "instanceTransform");
        return lit;
    }

    // Fog grows linearly from its start to its end distance; without fog it stays 0.
    static Vector2 FogRamp(Camera camera)
    {
        if (!camera.fog) return Vector2.Zero;
        float span = MathF.Max(camera.fogEnd - camera.fogStart, 0.001f);
        return new Vector2(1f / span, -camera.fogStart / span);
    }

    static string Source(string vertex, bool lamps) => lamps ? LitShaderSource.WithLamps(vertex) : vertex;

    public void SetFrame(FrameLights lights, Camera camera)
    {
        Set(Uniform.sunDirection, lights.sunDirection, ShaderUniformDataType.Vec3);
        Set(Uniform.sunColor, lights.sunColor, ShaderUniformDataType.Vec3);
        Set(Uniform.ambientColor, lights.ambient, ShaderUniformDataType.Vec3);
        Set(Uniform.viewPosition, camera.node.position, ShaderUniformDataType.Vec3);
        Set(Uniform.fogColor, new Vector3(camera.fogColor.X, camera.fogColor.Y, camera.fogColor.Z), ShaderUniformDataType.Vec3);
        Set(Uniform.fogRamp, FogRamp(camera), ShaderUniformDataType.Vec2);
        Set(Uniform.pointCount, lights.pointCount, ShaderUniformDataType.Int);
        SetArray(Uniform.pointPosition, lights.pointPositions, lights.pointCount);
        SetArray(Uniform.pointColor, lights.pointColors, lights.pointCount);
        SetArray(Uniform.spotDirection, lights.spotDirections, lights.pointCount);
    }

    public void SetSurface(Material material)
    {
        var tint = material.tint;
        if (tint != lastTint)
        {
            lastTint = tint;
            Set(Uniform.tint, lastTint, ShaderUniformDataType.Vec4);
        }
        SetFlag(Uniform.blended, material.blend == BlendMode.Alpha, ref lastBlended);
        SetFlag(Uniform.multiplied, material.blend == BlendMode.Multiply, ref lastMultiplied);
        SetFlag(Uniform.added, material.blend == BlendMode.Additive, ref lastAdded);
        SetFlag(Uniform.emissive, material.emissive, ref lastEmissive);
    }

    void SetFlag(Uniform uniform, bool on, ref float last)
    {
        float value = on ? 1f : 0f;
        if (value == last) return;
        last = value;
        Set(uniform, value, ShaderUniformDataType.Float);
    }

    void Set<T>(Uniform uniform, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(shader, locations[(int)uniform], &value, type);

    void SetArray(Uniform uniform, Vector4[] values, int count)
    {
        if (count == 0) return;
        fixed (Vector4* first = values)
            Raylib.SetShaderValueV(shader, locations[(int)uniform], first, ShaderUniformDataType.Vec4, count);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
