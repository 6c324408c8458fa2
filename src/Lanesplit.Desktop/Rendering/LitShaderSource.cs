namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the scene shader. Lighting is worked out per vertex: faces are flat (one normal per face),
/// so that is exact for the sun and ambient, and it goes out multiplied into the vertex colour with the
/// material's, which keeps the fragment work and the interpolated values small under software GL.
/// Fog is per fragment, since road and ground triangles are long.
/// </summary>
static class LitShaderSource
{
    public const int MAX_POINT_LIGHTS = 4;

    /// <summary>A vertex source with the point-light loop compiled in. Left out for draws no lamp reaches:
    /// under software GL the loop's mere presence cost a fifth of the frame, even when it ran no turn.</summary>
    public static string WithLamps(string vertex) => vertex.Replace("#version 330\n", "#version 330\n#define LAMPS\n");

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
        normal: "NormalMatrix(mat3(instanceTransform)) * vertexNormal",
        clip: "mvp * vec4(world, 1.0)");

    static string VertexFor(string model, string world, string normal, string clip) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        {{model}}
        uniform vec4 tint;           // material colour; may exceed 1
        uniform vec3 sunDirection;   // where the sunlight travels
        uniform vec3 sunColor;       // colour x intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float emissive;      // 1: lamps and windows ignore light
        uniform int pointCount;
        uniform vec4 pointPosition[4];  // xyz, w = range
        uniform vec4 pointColor[4];     // rgb x intensity
        uniform vec4 spotDirection[4];  // xyz, w = cos(half cone); -2 for a point light

        out vec3 fragFromEye;        // for the fog: interpolates exactly, leaving the pixel only a length
        out vec2 fragTexCoord;
        out vec4 fragColor;          // vertex colour x material colour x light

        // The inverse transpose up to its scale (the cofactors), signed as the inverse would be.
        mat3 NormalMatrix(mat3 m)
        {
            mat3 c = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            return dot(m[0], c[0]) < 0.0 ? -c : c;
        }

        void main()
        {
            vec3 world = {{world}};
            vec3 n = normalize({{normal}});
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
        #ifdef LAMPS
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPosition[i].xyz - world;
                float d = length(toLight);
                vec3 l = toLight / max(d, 0.0001);
                float fall = clamp(1.0 - d / pointPosition[i].w, 0.0, 1.0);
                float cone = smoothstep(spotDirection[i].w, spotDirection[i].w + 0.05, dot(-l, spotDirection[i].xyz));
                light += pointColor[i].rgb * (fall * fall * cone * max(dot(n, l), 0.0));
            }
        #endif
            fragFromEye = world - viewPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor * tint * vec4(mix(light, vec3(1.0), emissive), 1.0);
            gl_Position = {{clip}};
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragFromEye;
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform float blended;       // 1: alpha counts (transparent materials)
        uniform float multiplied;    // 1: the colour multiplies what is behind (ground shadows)
        uniform float added;         // 1: the colour adds to what is behind (pools of lamp light)
        uniform vec3 fogColor;
        uniform vec2 fogRamp;        // fog = distance * x + y, clamped; 0 without fog

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            float fog = clamp(length(fragFromEye) * fogRamp.x + fogRamp.y, 0.0, 1.0);
            float alpha = clamp(base.a, 0.0, 1.0);
            // A multiplying surface fades towards white, which leaves the picture as it is, in fog and by its alpha;
            // an adding one fades towards black in fog, which adds nothing.
            vec3 rgb = mix(base.rgb, mix(fogColor, vec3(1.0), multiplied), fog);
            rgb = mix(rgb, mix(vec3(1.0), rgb, alpha), multiplied);
            rgb = mix(rgb, base.rgb * (1.0 - fog), added);
            finalColor = vec4(rgb, mix(1.0, alpha, blended));
        }
        """;
}
