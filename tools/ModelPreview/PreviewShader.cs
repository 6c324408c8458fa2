/*
 * Compiles the preview's shader pair and feeds its uniforms. The constructor looks up each
 * location once, Use loads the light, fog and camera of a view, and Emissive then switches
 * lighting off or on between draws. Everything is computed in draw space, so values given in game
 * space have to be mirrored on the way in.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>Directional light + ambient + linear fog over vertex colours, texture and material tint.</summary>
sealed class PreviewShader
{
    /// <summary>
    /// The attribute and matrix names are the ones raylib binds by default, so renaming them would
    /// leave them unset. The normal is transformed with w = 0, which keeps translation out of it.
    /// </summary>
    const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Texture, tint and vertex colour multiply into the base, which is then lit, or left as it is
    /// when emissive is 1. lightDirection points the way the light travels, hence the minus sign,
    /// and is used at the length given, so it should be a unit vector. Fog comes last and covers
    /// emissive surfaces too: with a range of 500 to 900, a point 700 away is half fog. The two
    /// ends must differ, as their difference is the divisor. Alpha is touched by neither light nor
    /// fog.
    /// </summary>
    const string FRAGMENT = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = mix(base.rgb * (ambientColor + lightColor * diffuse), base.rgb, emissive);
            float fog = clamp((length(viewPosition - fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;

    public Shader Shader { get; }
    /// <summary>
    /// Uniform locations; raylib gives -1 for a name it cannot find and ignores values set there.
    /// </summary>
    readonly int lightDirection, lightColor, ambientColor, fogColor, fogRange, viewPosition, emissive;

    public PreviewShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VERTEX, FRAGMENT);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        emissive = Raylib.GetShaderLocation(Shader, "emissive");
    }

    /// <summary>Sets the environment's light and fog; <paramref name="mirror"/> maps game space to draw space.</summary>
    public void Use(EnvironmentLook look, Vector3 cameraPosition, Func<Vector3, Vector3> mirror)
    {
        // Mirrored so that the light agrees with normals that are already in draw space.
        Set(lightDirection, mirror(look.LightDirection));
        // The intensity scales the colour after conversion, so a channel may go above 1.
        Set(lightColor, Rgb(look.Light) * look.LightIntensity);
        Set(ambientColor, Rgb(look.Ambient));
        Set(fogColor, Rgb(look.Fog));
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(look.FogStart, look.FogEnd), ShaderUniformDataType.Vec2);
        // Passed on without mirroring, so the caller must give the camera position in draw space.
        Set(viewPosition, cameraPosition);
        // Each view starts out lit; emissive must be switched on again for glowing items.
        Emissive(false);
    }

    public void Emissive(bool on) => Raylib.SetShaderValue(Shader, emissive, on ? 1f : 0f, ShaderUniformDataType.Float);

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
