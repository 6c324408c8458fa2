using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The light the bike's head lamp throws on the road: the dipped beam just ahead (off until a lamp-lit
/// scene switches it on) and the main beam, long and faint, with a spot lamp that catches the traffic
/// ahead. <see cref="CarLights"/> on the root works the main beam.
/// </summary>
internal static class BikeBeams
{
    public const string DIPPED = "DippedBeam";
    public const string MAIN = "MainBeam";
    public const string MAIN_LAMP = "MainBeamLamp";

    static readonly Lazy<MeshData> dipped = new(() => Beam(length: 16f, width: 3.6f, Color32.Hex(0xa89878)));
    static readonly Lazy<MeshData> main = new(() => Beam(length: 30f, width: 6f, Color32.Hex(0x585040)));

    /// <param name="lamp">The node of the head lamp, whose place the main-beam spot shares.</param>
    public static void Add(SceneNode root, SceneNode lamp, PlayerVehicleModel model)
    {
        var material = new Material("Beam") { blend = BlendMode.Additive, emissive = true };
        float front = model.HeadLamp.Z;
        Mesh(SwitchedOff(Child(root, DIPPED, new Vector3(0f, 0f, front))), dipped.Value, material);
        var beam = Child(root, MAIN, new Vector3(0f, 0f, front));
        Mesh(beam, main.Value, material);
        var spot = Child(lamp.parent!, MAIN_LAMP, lamp.localPosition);
        var light = HeadLamp(spot);
        light.intensity = 1.1f;
        light.range = 45f;
        light.spotAngle = 30f;
        root.AddComponent<CarLights>().Lights = [beam, spot];
    }

    // An oval glow from the lamp forwards, brightest a third of the way along.
    static MeshData Beam(float length, float width, Color32 color) => new MeshBuilder()
        .Glow(Placement.At(0f, 0.04f, length * 0.45f).Scaled(new Vector3(width / length, 1f, 1f)), length * 0.55f, color, 14, 3)
        .Build();
}
