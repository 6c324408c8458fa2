using System.Diagnostics;
using System.Numerics;
using Lanesplit.Desktop.Diagnostics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Desktop.Window;
using Lanesplit.Platform;
using Lanesplit.Platform.Rendering;
using Raylib_cs;
using Material = Lanesplit.Platform.Rendering.Material;

namespace Lanesplit.Bench.Render;

/// <summary>
/// <c>render &lt;dump&gt;|--peak [--environment e] [--frames n] [--rounds r] [--write file]</c>: draws a frame dump
/// (written by the program's <c>--dump-frame</c>, or taken here from the headless ride at peak traffic,
/// 150 km/h past 12 km with the pool of 81 full) in one uncapped window, in turns: the game's renderer on a scene rebuilt from
/// the dump (A), then the bare raylib loop on the same meshes (B), A B A B…, n frames a turn. Prints the
/// milliseconds a frame of each turn and the median of the turn-by-turn ratios A/B (which holds while
/// the machine's speed drifts).
/// </summary>
static class RenderReplay
{
    const int WARM_FRAMES = 60;

    public static int Run(string[] args)
    {
        bool peak = args.Length > 0 && args[0] == "--peak";
        if (args.Length == 0 || !peak && !File.Exists(args[0]))
        {
            Console.Error.WriteLine("render: give a frame dump written by the program's --dump-frame <seconds> <file>, or --peak");
            return 2;
        }
        int frames = Option(args, "--frames", 300), rounds = Option(args, "--rounds", 5);
        var dump = peak ? PeakRideFrame(Option(args, "--environment", 1)) : FrameDump.Read(args[0]);
        int write = Array.IndexOf(args, "--write");
        if (write >= 0 && write + 1 < args.Length) dump.Write(args[write + 1]);
        using var window = GameWindow.Open((dump.width, dump.height), targetFps: 0, vsync: false);
        var engine = new Lanesplit.Platform.Engine(new EngineOptions());
        Rebuild(dump);
        engine.Step(0f);
        using var ours = new SceneRenderer();
        using var bare = new BareRaylibLoop(dump);
        Time(window, () => ours.Draw(engine.rendering, dump.width, dump.height), WARM_FRAMES);
        Time(window, bare.Draw, WARM_FRAMES);
        var a = new List<double>();
        var b = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            a.Add(Time(window, () => ours.Draw(engine.rendering, dump.width, dump.height), frames));
            b.Add(Time(window, bare.Draw, frames));
            Console.WriteLine($"round {round + 1}: ours {a[^1]:0.000} ms, bare raylib {b[^1]:0.000} ms a frame, ratio {a[^1] / b[^1]:0.00}");
        }
        var stats = ours.Draw(engine.rendering, dump.width, dump.height);
        Console.WriteLine($"{dump.draws.Count} meshes drawn ({dump.meshes.Count} kinds); ours in {stats.drawCalls} draw calls, " +
            $"{stats.triangles} triangles. median: ours {Median(a):0.000} ms ({1000 / Median(a):0} fps), bare {Median(b):0.000} ms " +
            $"({1000 / Median(b):0} fps); ratio ours/bare, turn by turn: median {Median(a.Zip(b, (x, y) => x / y).ToList()):0.00}");
        return 0;
    }

    static FrameDump PeakRideFrame(int environment)
    {
        using var ride = new Ride.PeakTrafficRide(environment, riderKmh: 150);
        var dump = FrameDump.Capture(ride.engine.rendering, GameWindow.WIDTH, GameWindow.HEIGHT)
                   ?? throw new InvalidOperationException("the ride has no camera");
        Console.WriteLine($"peak ride: {ride.ActiveVehicles()} vehicles in flight at {ride.DistanceKm():0.0} km");
        return dump;
    }

    /// <summary>Milliseconds a frame over <paramref name="frames"/> whole frames (drawn and shown).</summary>
    static double Time(GameWindow window, Action draw, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            window.pacer.BeginFrame();
            Raylib.BeginDrawing();
            draw();
            window.pacer.EndFrame();
        }
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The dump as scene nodes: the camera, the lights and one renderer per draw, sharing meshes and materials as the frame did.</summary>
    static void Rebuild(FrameDump dump)
    {
        var c = dump.camera;
        var eye = new SceneNode("Camera") { tag = Camera.MAIN_CAMERA_TAG };
        eye.position = c.position;
        eye.rotation = c.rotation;
        var camera = eye.AddComponent<Camera>();
        (camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane) = (c.fieldOfView, c.near, c.far);
        (camera.fog, camera.fogColor, camera.fogStart, camera.fogEnd) = (c.fog, c.fogColor, c.fogStart, c.fogEnd);
        (camera.backgroundColor, camera.ambientLight) = (c.background, c.ambient);
        foreach (var l in dump.lights)
        {
            var node = new SceneNode("Light") { position = l.position, rotation = l.rotation };
            var light = node.AddComponent<Light>();
            (light.type, light.color, light.intensity, light.range, light.spotAngle) = (l.type, l.color, l.intensity, l.range, l.spotAngle);
        }
        var materials = new Dictionary<int, Material>();
        foreach (var d in dump.draws)
        {
            if (!materials.TryGetValue(d.material, out var material))
                materials[d.material] = material = new Material
                {
                    color = d.color, lampTint = d.lampTint, blend = d.blend, emissive = d.emissive,
                    mainTexture = d.texture < 0 ? null : dump.textures[d.texture],
                };
            var node = new SceneNode("Draw");
            var mesh = Place(node, d.world) ? dump.meshes[d.mesh] : Baked(dump.meshes[d.mesh], d.world);
            var renderer = node.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = material;
        }
    }

    // A world matrix the node's position, rotation and scale give back exactly; false for a sheared one.
    static bool Place(SceneNode node, Matrix4x4 world)
    {
        if (!Matrix4x4.Decompose(world, out var scale, out var rotation, out var position)) return false;
        node.position = position;
        node.rotation = rotation;
        node.localScale = scale;
        var back = node.worldMatrix;
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                if (MathF.Abs(back[row, col] - world[row, col]) > 1e-3f * MathF.Max(1f, MathF.Abs(world[row, col]))) return Reset(node);
        return true;
    }

    static bool Reset(SceneNode node)
    {
        node.position = Vector3.Zero;
        node.rotation = Quaternion.Identity;
        node.localScale = Vector3.One;
        return false;
    }

    static MeshData Baked(MeshData mesh, Matrix4x4 world)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        return new MeshData(
            Array.ConvertAll(mesh.Positions, p => Vector3.Transform(p, world)),
            Array.ConvertAll(mesh.Normals, n => Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix))),
            mesh.Colors, mesh.Uvs, mesh.Indices);
    }

    static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value > 0 ? value : fallback;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
