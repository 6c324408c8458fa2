namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader. Lighting is worked out per vertex: faces are flat (one normal per face),
/// so that is exact for the sun and ambient, and it keeps the fragment work small under software GL.
/// Fog is per fragment, since road and ground triangles are long.
/// </summary>
static class LitShaderSource
{
    public const int MAX_POINT_LIGHTS = 4;

    /// <summary>For one draw: the model matrix is a uniform and so is its normal matrix.</summary>
    public static readonly string Vertex = VertexFor(
        model: "uniform mat4 matModel;\n        uniform mat4 matNormal;",
        world: "vec3(matModel * vec4(vertexPosition, 1.0))",
        normal: "vec3(matNormal * vec4(vertexNormal, 0.0))",
        clip: "mvp * vec4(vertexPosition, 1.0)");

    /// <summary>For an instanced draw: each instance brings its model matrix, and mvp is view × projection.</summary>
    public static readonly string InstancedVertex = VertexFor(
        model: "in mat4 instanceTransform;",
        world: "vec3(instanceTransform * vec4(vertexPosition, 1.0))",
        normal: "transpose(inverse(mat3(instanceTransform))) * vertexNormal",
        clip: "mvp * vec4(world, 1.0)");

    static string VertexFor(string model, string world, string normal, string clip) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        {{model}}
        uniform vec3 sunDirection;   // where the sunlight travels
        uniform vec3 sunColor;       // colour x intensity
        uniform vec3 ambientColor;
        uniform float emissive;      // 1: lamps and windows ignore light
        uniform int pointCount;
        uniform vec4 pointPosition[4];  // xyz, w = range
        uniform vec4 pointColor[4];     // rgb x intensity
        uniform vec4 spotDirection[4];  // xyz, w = cos(half cone); -2 for a point light

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;

        void main()
        {
            vec3 world = {{world}};
            vec3 n = normalize({{normal}});
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - world;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float fall = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                float cone = smoothstep(spotDirection[i].w, spotDirection[i].w + 0.05, dot(-l, spotDirection[i].xyz));
                light += pointColor[i].rgb * (fall * fall * cone * max(dot(n, l), 0.0));
            }
            fragLight = mix(light, vec3(1.0), emissive);
            fragPosition = world;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = {{clip}};
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;

        uniform sampler2D texture0;
        uniform vec4 tint;           // material colour; may exceed 1
        uniform float blended;       // 1: alpha counts (transparent materials)
        uniform float multiplied;    // 1: the colour multiplies what is behind (ground shadows)
        uniform float added;         // 1: the colour adds to what is behind (pools of lamp light)
        uniform vec3 viewPosition;
        uniform vec4 fogColor;       // a = 1 with fog on
        uniform vec2 fogRange;       // start, end

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * tint;
            float dist = length(fragPosition - viewPosition);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            float alpha = clamp(base.a, 0.0, 1.0);
            // A multiplying surface fades towards white, which leaves the picture as it is, in fog and by its alpha.
            vec3 rgb = mix(base.rgb * fragLight, mix(fogColor.rgb, vec3(1.0), multiplied), fog);
            rgb = mix(rgb, mix(vec3(1.0), rgb, alpha), multiplied);
            // An adding surface fades towards black in fog, which adds nothing.
            rgb = mix(rgb, base.rgb * fragLight * (1.0 - fog), added);
            finalColor = vec4(rgb, mix(1.0, alpha, blended));
        }
        """;
}
