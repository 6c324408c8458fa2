/*
 * Draws the game's procedural models into PNG sheets and writes their triangle counts to a text
 * file, all in one output folder. A hidden window is opened first and one Stage is built on it,
 * then passed to the sheet and road pictures, so its shader and material setup happens once. The
 * counts come last and list traffic, player vehicles, scenery variants and the road surface.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Tools.ModelPreview;
using Raylib_cs;

// Renders the procedural models into PNG contact sheets, e.g. under a virtual display:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project tools/ModelPreview -- out/
string folder = args.Length > 0 ? args[0] : "out";
Directory.CreateDirectory(folder);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(1280, 720, "Lanesplit model preview");
// Stage loads materials and a road texture in its constructor, which needs the graphics context
// that InitWindow creates, so it cannot move above that call.
var stage = new Stage();

Sheets.Traffic(stage, Path.Combine(folder, "traffic.png"));
Sheets.Rear(stage, Path.Combine(folder, "traffic_rear.png"));
Sheets.Player(stage, Path.Combine(folder, "player.png"));
Sheets.Garage(stage, Path.Combine(folder, "garage.png"));
Sheets.Effects(stage, Path.Combine(folder, "effects.png"));
Sheets.Textures(Path.Combine(folder, "textures.png"));
foreach (var look in PlaceTable.All.Select(p => p.look).ToArray())
    RoadView.Save(stage, Path.Combine(folder, $"road_{look.Scene}.png"), look.Scene, 30f, 1280, 720);
// Puts the bike 40 units into the segment with index 3 of the six that RoadView lays from z = 0.
// The separate file name keeps this picture from overwriting the scene's ordinary one.
RoadView.Save(stage, Path.Combine(folder, "road_3_tunnel.png"), EnvironmentLooks.SNOWY, 3 * RoadLayout.SEGMENT_LENGTH + 40f, 1280, 720);

using (var counts = File.CreateText(Path.Combine(folder, "triangles.txt")))
{
    foreach (var model in TrafficModels.All) counts.WriteLine($"{model.Name,-12} {model.Kind,-10} body {model.Body.TriangleCount,4}  total {model.TriangleCount,4}  size {model.Size}");
    // The ambulance is appended to the bikes to share their row format; a vehicle without a rider
    // prints 0.
    foreach (var bike in PlayerVehicles.Bikes.Append(PlayerVehicles.Ambulance))
        counts.WriteLine($"{bike.Name,-12} {bike.Kind,-10} paint {bike.Paint.TriangleCount,4} body {bike.Body.TriangleCount,4} rider {bike.Rider?.TriangleCount ?? 0,4} total {bike.TriangleCount,4}");
    foreach (var look in PlaceTable.All.Select(p => p.look).ToArray())
        for (int v = 0; v < RoadScenery.VariantCount(look.Scene); v++)
            counts.WriteLine($"scenery {look.Name,-10} variant {v}: {RoadScenery.Get(look.Scene, v).TriangleCount,5}");
    counts.WriteLine($"road surface: {RoadSurface.Mesh.TriangleCount}");
}
Raylib.CloseWindow();
Console.WriteLine($"sheets written to {Path.GetFullPath(folder)}");
