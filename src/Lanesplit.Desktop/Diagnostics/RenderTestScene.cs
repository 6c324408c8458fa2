/*
 * Builds a test scene wholly from code: meshes, texture and tone are generated, and the placements
 * come from constants and loop counters, so they are the same on each run. Build is the entry
 * point and calls the Add helpers, which create a SceneNode, give it a component and set that up.
 * Objects with a mesh go through AddRenderer, their geometry coming from functions such as Road,
 * House and Tree. Moving, adding or removing anything changes both the picture and the load being
 * measured.
 */
using System.Numerics;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Diagnostics;

/// <summary>
/// A fixed scene for measuring and for the desktop tests (<c>--render-test</c>): a road into fog with
/// about a hundred roadside boxes and trees, one renderer each, a red block on the left lane (x = -6)
/// and a blue one on the right (x = +6), an emissive lamp, a transparent shadow, a textured sign and a
/// smoke emitter.
/// </summary>
static class RenderTestScene
{
    /// <summary>
    /// Places the red block and the shadow beneath it, so the two move together.
    /// </summary>
    public const float LEFT_MARKER_X = -6f;
    public const float RIGHT_MARKER_X = 6f;
    /// <summary>
    /// Each pair is a house and a tree, so 48 pairs make 96 renderers; the six single objects in
    /// Build bring the total to 102.
    /// </summary>
    const int ROADSIDE_PAIRS = 48;
    /// <summary>
    /// Serves as both background and fog colour, so distant geometry fades into the sky without a
    /// visible edge.
    /// </summary>
    static readonly Vector4 Sky = new(0.55f, 0.75f, 0.95f, 1f);

    public static void Build()
    {
        AddCamera();
        AddSun();
        AddRenderer("Road", Road(), new Material("road"), Vector3.Zero);
        AddRenderer("LeftMarker", Block(Color32.Hex(0xE02020)), new Material("red"), new Vector3(LEFT_MARKER_X, 1f, 14f));
        AddRenderer("RightMarker", Block(Color32.Hex(0x2040E0)), new Material("blue"), new Vector3(RIGHT_MARKER_X, 1f, 14f));
        AddRenderer("Lamp", Ball(Color32.Hex(0xFFE080)), new Material("lamp") { emissive = true, color = new Vector4(1.4f) }, new Vector3(0f, 6f, 30f));
        // Lies 0.02 above the road's surface at y = 0, so the two do not fight over depth.
        AddRenderer("Shadow", Shadow(), new Material("shadow") { transparent = true, color = new Vector4(0f, 0f, 0f, 0.45f) }, new Vector3(LEFT_MARKER_X, 0.02f, 14f));
        AddRenderer("Sign", Sign(), new Material("sign") { mainTexture = Checker() }, new Vector3(-3f, 4f, 40f));
        AddRoadside();
        AddSmoke();
        AddTone();
    }

    static void AddTone()
    {
        const int rate = AudioClip.DEFAULT_SAMPLE_RATE;
        var samples = new float[rate / 2];
        // Half a second of 440 Hz is 220 whole cycles, so the end of the clip meets its start
        // without a click when it loops. The peak is a quarter of full scale.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.25f * MathF.Sin(2f * MathF.PI * 440f * i / rate);
        var tone = new SceneNode("Tone").AddComponent<AudioSource>();
        tone.clip = new AudioClip("tone", samples, rate);
        tone.loop = true;
        tone.Play();
    }

    static void AddCamera()
    {
        var node = new SceneNode("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        node.position = new Vector3(0f, 5f, -4f);
        // Needs the position set above, since the direction runs from there to the target: 4 down
        // over 34 forward, about 7 degrees below level.
        node.LookAt(new Vector3(0f, 1f, 30f), Vector3.UnitY);
        var camera = node.AddComponent<Camera>();
        camera.backgroundColor = Sky;
        camera.fog = true;
        camera.fogColor = Sky;
        camera.fogStart = 60f;
        // The road runs on to z = 390, well past this distance from the camera, so its far end is
        // hidden in the fog.
        camera.fogEnd = 260f;
    }

    static void AddSun()
    {
        var node = new SceneNode("Sun");
        node.rotation = MathEx.Euler(50f, -30f, 0f);
        var sun = node.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.8f;
    }

    static void AddRoadside()
    {
        // Two meshes are shared by all the pairs, while each object below gets a Material of its
        // own. The scene thus has few meshes but many separate materials.
        var house = House();
        var tree = Tree();
        for (int i = 0; i < ROADSIDE_PAIRS; i++)
        {
            float z = 6f + i * 5f;
            // Steps through 0, 3 and 6 so the objects do not stand in one line. For i = 1 the
            // house is at x = -17, z = 11 and the tree at x = 15, z = 15.
            float spread = (i % 3) * 3f;
            AddRenderer($"House{i}", house, new Material { color = Tint(i) }, new Vector3(-14f - spread, 0f, z));
            AddRenderer($"Tree{i}", tree, new Material(), new Vector3(12f + spread, 0f, z + 4f));
        }
    }

    static void AddSmoke()
    {
        var node = new SceneNode("Smoke") { position = new Vector3(2f, 0.5f, 10f) };
        var smoke = node.AddComponent<ParticleEmitter>();
        smoke.startColor = new Vector4(0.9f, 0.9f, 0.9f, 0.8f);
        smoke.endColor = new Vector4(0.7f, 0.7f, 0.7f, 0f);
        smoke.lifetime = 1.5f;
        // With a lifetime of 1.5 s, 30 a second settles at about 45 live particles. The end
        // colour's zero alpha lets them fade out instead of popping.
        smoke.emissionRate = 30f;
        smoke.Play();
    }

    static void AddRenderer(string name, MeshData mesh, Material material, Vector3 position)
    {
        var node = new SceneNode(name) { position = position };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }

    /// <summary>
    /// Tints repeat every four houses and the sideways offsets every three, so a pairing of the two
    /// recurs only after twelve. The last tint exceeds 1 to brighten the mesh's own colours.
    /// </summary>
    static Vector4 Tint(int i) => (i % 4) switch
    {
        0 => new Vector4(1f, 0.85f, 0.7f, 1f),
        1 => new Vector4(0.75f, 0.9f, 1f, 1f),
        2 => new Vector4(1f, 1f, 0.75f, 1f),
        _ => new Vector4(1.2f, 1.2f, 1.2f, 1f),
    };

    static MeshData Road()
    {
        var b = new MeshBuilder();
        b.Box(Placement.At(0f, -0.05f, 190f), new Vector3(16f, 0.1f, 400f), Color32.Hex(0x505358));
        // The grass sits 0.01 lower than the road, which keeps their overlapping tops from
        // flickering.
        b.Box(Placement.At(0f, -0.06f, 190f), new Vector3(80f, 0.1f, 400f), Color32.Hex(0x5C9A40));
        // Gives dashed lines at x = -4, 0 and 4, each with 40 dashes 4 long and 6 apart. They are
        // part of the road's mesh, so they add no renderers.
        for (int lane = -1; lane <= 1; lane++)
            for (int k = 0; k < 40; k++)
                b.Box(Placement.At(lane * 4f, 0.01f, k * 10f), new Vector3(0.2f, 0.02f, 4f), Color32.White);
        return b.Build();
    }

    static MeshData Block(Color32 color) => new MeshBuilder().Box(Placement.Identity, new Vector3(2f, 2f, 2f), color).Build();

    static MeshData Ball(Color32 color) => new MeshBuilder().Sphere(Placement.Identity, 0.6f, 10, 6, color).Build();

    static MeshData Shadow() => new MeshBuilder().Quad(Placement.Identity, new Vector2(3f, 3f), Color32.White).Build();

    /// <summary>
    /// The half turn makes the panel face back towards the camera, which looks along +z. The
    /// texture repeats twice over the width of 4 and once over the height of 2, so its squares stay
    /// square.
    /// </summary>
    static MeshData Sign() =>
        new MeshBuilder().Panel(Placement.At(0f, 0f, 0f).Rotated(0f, 180f, 0f), new Vector2(4f, 2f), Color32.White, new Vector4(0f, 0f, 2f, 1f)).Build();

    static TextureData Checker()
    {
        var texture = new TextureData(16, 16, Color32.Hex(0xFFD000));
        // At y = 0 the dark square starts at x = 0, at y = 8 it starts at x = 8, and the step of
        // 16 allows one per row: two dark squares on a diagonal.
        for (int y = 0; y < 16; y += 8)
            for (int x = (y / 8 % 2) * 8; x < 16; x += 16) texture.FillRect(x, y, 8, 8, Color32.Hex(0x202020));
        return texture;
    }

    static MeshData House()
    {
        var b = new MeshBuilder();
        b.Box(Placement.At(0f, 2f, 0f), new Vector3(6f, 4f, 5f), Color32.Hex(0xE8D8C0));
        // The walls end at y = 4, where this roof begins. Its width shrinks from 6.4 to 0.4 while
        // its depth stays 5.4, which leaves a ridge along z.
        b.TaperedBox(Placement.At(0f, 5f, 0f), new Vector2(6.4f, 5.4f), new Vector2(0.4f, 5.4f), 2f, Vector2.Zero, Color32.Hex(0xB04030));
        // The wall's face is at z = 2.5, so the window stands 0.01 in front of it and stays
        // visible.
        b.Panel(Placement.At(1.5f, 2.2f, 2.51f), new Vector2(1.2f, 1.2f), Color32.Hex(0x80B0E0));
        return b.Build();
    }

    static MeshData Tree()
    {
        var b = new MeshBuilder();
        b.Cylinder(Placement.At(0f, 1f, 0f), 0.25f, 0.2f, 2f, 6, Axis.Y, Color32.Hex(0x6A4A2A));
        // A top radius of 0 makes a cone. It spans y = 1.75 to 5.25 and so overlaps the trunk,
        // which ends at 2, leaving no gap.
        b.Cylinder(Placement.At(0f, 3.5f, 0f), 1.6f, 0f, 3.5f, 7, Axis.Y, Color32.Hex(0x2E7A32));
        return b.Build();
    }
}
