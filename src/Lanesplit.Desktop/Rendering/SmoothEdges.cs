using System.Numerics;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The "High" quality's anti-aliasing: the 3D pass is drawn into a texture of the window's size, then
/// onto the screen through a fast approximate anti-aliasing shader that blurs along the edges it finds
/// by their brightness (nine reads a pixel); the UI goes on top, sharp. raylib makes multisampled
/// buffers only with the window, and a multisampled buffer of our own needs GL calls raylib does not
/// expose, per operating system; under software GL it also cost far more (see the architecture notes).
/// </summary>
sealed class SmoothEdges : IDisposable
{
    const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main() { uv = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string FRAGMENT = """
        #version 330
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        const float REDUCE_MIN = 1.0 / 128.0;
        const float REDUCE_MUL = 1.0 / 8.0;
        const float SPAN_MAX = 8.0;
        vec3 at(vec2 p) { return texture(texture0, p).rgb; }
        void main()
        {
            vec3 nw = at(uv + vec2(-1.0, -1.0) * texel), ne = at(uv + vec2(1.0, -1.0) * texel);
            vec3 sw = at(uv + vec2(-1.0, 1.0) * texel), se = at(uv + vec2(1.0, 1.0) * texel);
            vec3 m = at(uv);
            float lnw = dot(nw, LUMA), lne = dot(ne, LUMA), lsw = dot(sw, LUMA), lse = dot(se, LUMA), lm = dot(m, LUMA);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.25 * REDUCE_MUL, REDUCE_MIN);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SPAN_MAX), vec2(SPAN_MAX)) * texel;
            vec3 a = 0.5 * (at(uv + dir * (1.0 / 3.0 - 0.5)) + at(uv + dir * (2.0 / 3.0 - 0.5)));
            vec3 b = a * 0.5 + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
            float lb = dot(b, LUMA);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    readonly Shader shader;
    readonly int texelLocation;
    RenderTexture2D target;
    bool hasTarget;

    public SmoothEdges()
    {
        shader = Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
        if (!compiled) Log.Warning("Rendering: the anti-aliasing shader did not compile; \"High\" quality draws without it.");
    }

    public bool compiled => shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>From here the 3D pass draws into the texture, made again when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (hasTarget && (target.Texture.Width != width || target.Texture.Height != height)) Release();
        if (!hasTarget)
        {
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Puts the drawn picture on the screen through the shader.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = target.Texture;
        var texel = new Vector2(1f / texture.Width, 1f / texture.Height);
        Raylib.SetShaderValue(shader, texelLocation, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // Render textures are upside down: the source rectangle's negative height turns it round.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    void Release()
    {
        Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    public void Dispose()
    {
        if (hasTarget) Release();
        Raylib.UnloadShader(shader);
    }
}
