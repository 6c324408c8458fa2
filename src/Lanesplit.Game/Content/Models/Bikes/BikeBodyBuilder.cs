/*
 * Turns a BikeShape into geometry and mounts. Build walks the parts, Resolve picks the mesh
 * builder and colour for each part's role, and the part then adds itself to that builder. Wheels
 * and Lamps read only the shape, so neither depends on Build.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>Builds a bike's body from its parts and gives its wheels and lamps.</summary>
static class BikeBodyBuilder
{
    const float PAINT_SHADE = 0.62f;

    public static void Build(ModelCanvas canvas, BikeShape shape)
    {
        foreach (var part in shape.Parts)
        {
            var (builder, color) = Resolve(canvas, part.Color);
            part.Build(builder, color);
        }
    }

    /// <summary>
    /// Each axle sits at the height of its wheel's radius, so the tyre touches y = 0: Sport's front
    /// wheel centres on (0, 0.31, 0.72). Front comes first, rear second.
    /// </summary>
    public static WheelMount[] Wheels(BikeShape s, WheelDesign design) =>
    [
        new(new Vector3(0, s.FrontRadius, s.FrontAxleZ), s.FrontRadius, WheelMesh.Get(s.FrontRadius, s.FrontTyreWidth, design),
            WheelMesh.Spinning(s.FrontRadius, s.FrontTyreWidth, design)),
        new(new Vector3(0, s.RearRadius, s.RearAxleZ), s.RearRadius, WheelMesh.Get(s.RearRadius, s.RearTyreWidth, design),
            WheelMesh.Spinning(s.RearRadius, s.RearTyreWidth, design)),
    ];

    public static VehicleLamps Lamps(BikeShape s) => new([s.HeadLamp], [s.TailLamp], null, null, []);

    /// <summary>
    /// The default arm serves Glass, and also catches a role added to PartColor without an arm
    /// here, which would take the glass colour without an error.
    /// </summary>
    static (MeshBuilder, Color32) Resolve(ModelCanvas canvas, PartColor role) => role switch
    {
        PartColor.Paint => (canvas.Paint, canvas.PaintColor),
        PartColor.PaintShade => (canvas.Paint, canvas.PaintShade(PAINT_SHADE)),
        PartColor.Frame => (canvas.Trim, Palette.Frame),
        PartColor.Engine => (canvas.Trim, Palette.Engine),
        PartColor.Chrome => (canvas.Trim, Palette.Chrome),
        PartColor.Black => (canvas.Trim, Palette.Trim),
        PartColor.Seat => (canvas.Trim, Palette.Seat),
        PartColor.HeadLamp => (canvas.Trim, Palette.HeadLamp),
        PartColor.TailLamp => (canvas.Trim, Palette.TailLamp),
        _ => (canvas.Trim, Palette.Glass),
    };
}
