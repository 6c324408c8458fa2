/*
 * Chooses what goes on each contact sheet: models, paints, wheel sets and viewing directions. Most
 * methods fill a ContactSheet and save it under the shared Studio look; Textures draws flat images
 * straight into a render target and needs no stage. Models stand at the origin, since the sheet
 * frames each cell by its bounds.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>The contact sheets: traffic, player vehicles with riders and wheel sets, effects, textures.</summary>
static class Sheets
{
    /// <summary>
    /// A changed copy of the suburb look: fog begins at 500 units, so models framed from nearer
    /// than that show none.
    /// </summary>
    static readonly EnvironmentLook Studio = EnvironmentLooks.Suburb with { FogStart = 500f, FogEnd = 900f, Sky = Color32.Hex(0xdfe9f3) };
    /// <summary>
    /// Indexed by bike in Garage and Player, so a fifth bike would need a fifth colour here.
    /// </summary>
    static readonly Color32[] Paints = [Color32.Hex(0xe53935), Color32.Hex(0x1e88e5), Color32.Hex(0xffb300), Color32.Hex(0x43a047)];

    public static void Traffic(Stage stage, string path)
    {
        var sheet = new ContactSheet(stage, 6, 320, 240);
        foreach (var model in TrafficModels.All) sheet.Add(model.Name, DrawItem.Of(model, Matrix4x4.Identity));
        sheet.Save(path, Studio);
    }

    public static void Rear(Stage stage, string path)
    {
        var sheet = new ContactSheet(stage, 6, 320, 240);
        // The negative z puts the camera on the opposite side from the sheet's default view.
        foreach (var model in TrafficModels.All) sheet.Add(model.Name, DrawItem.Of(model, Matrix4x4.Identity), new Vector3(-0.5f, 0.5f, -1.3f));
        sheet.Save(path, Studio);
    }

    /// <summary>The garage's bikes large, as the turntable shows them.</summary>
    public static void Garage(Stage stage, string path)
    {
        var sheet = new ContactSheet(stage, 2, 640, 400);
        var bikes = PlayerVehicles.Bikes;
        // The index picks bike, paint and wheel set together, so bike 2 wears colour 2 and set 2;
        // each bike must have a set at its own index.
        for (int i = 0; i < bikes.Count; i++)
            sheet.Add(bikes[i].Name, DrawItem.Of(bikes[i], Matrix4x4.Identity, Paints[i], i), new Vector3(1.2f, 0.45f, 0.8f));
        sheet.Save(path, Studio);
    }

    public static void Player(Stage stage, string path)
    {
        var sheet = new ContactSheet(stage, 4, 360, 270);
        var bikes = PlayerVehicles.Bikes;
        for (int i = 0; i < bikes.Count; i++)
            sheet.Add(bikes[i].Name, DrawItem.Of(bikes[i], Matrix4x4.Identity, Paints[i], i));
        for (int i = 0; i < bikes.Count; i++)
            sheet.Add(bikes[i].Name + " side", DrawItem.Of(bikes[i], Matrix4x4.Identity, Color32.White, 0), new Vector3(-1f, 0.15f, 0.05f));
        // Shifts the paints by one so these cells differ from the first row; the remainder brings
        // bike 3 back to colour 0.
        for (int i = 0; i < bikes.Count; i++)
            sheet.Add(bikes[i].Name + " chase", DrawItem.Of(bikes[i], Matrix4x4.Identity, Paints[(i + 1) % 4], 0), new Vector3(0.05f, 0.45f, -1f));
        sheet.Add("Ambulance", DrawItem.Of(PlayerVehicles.Ambulance, Matrix4x4.Identity, Color32.White, 0));
        for (int i = 0; i < WheelDesign.BikeSets.Length; i++)
        {
            // Takes the second wheel of each set from the first bike and leaves out its transform,
            // so the wheel sits at the origin. BikeSets and that bike's WheelSets must run in the
            // same order.
            var wheel = PlayerVehicles.Bike(0).WheelSets[i][1];
            sheet.Add(WheelDesign.BikeSets[i].Name, [new DrawItem(wheel.Mesh, Matrix4x4.Identity, Color32.White)], new Vector3(1f, 0.3f, 0.35f));
        }
        sheet.Save(path, Studio);
    }

    public static void Effects(Stage stage, string path)
    {
        var sheet = new ContactSheet(stage, 5, 256, 200);
        sheet.Add("Missile", [new DrawItem(MissileMeshes.Missile, Matrix4x4.Identity, Color32.White)]);
        // Both meshes share a cell, so the framing covers the raised pickup and the halo at ground
        // level.
        sheet.Add("Pickup", [new DrawItem(MissileMeshes.Pickup, Matrix4x4.CreateTranslation(0f, 1.1f, 0f), Color32.White),
            new DrawItem(MissileMeshes.PickupHalo, Matrix4x4.Identity, Color32.White)]);
        sheet.Add("Shadow", [new DrawItem(EffectMeshes.BlobShadow, Matrix4x4.Identity, Color32.Hex(0x808080), Multiply: true)], new Vector3(0.2f, 1f, -0.5f));
        sheet.Add("Skid", [new DrawItem(EffectMeshes.SkidMark, Matrix4x4.Identity, Color32.White)], new Vector3(0.4f, 1f, -0.5f));
        sheet.Add("Smoke", [new DrawItem(EffectMeshes.SmokePuff, Matrix4x4.Identity, Color32.White)], new Vector3(0.1f, 0.1f, 1f));
        // Another copy with a different sky, so the other sheets keep theirs.
        sheet.Save(path, Studio with { Sky = Color32.Hex(0x8899aa) });
    }

    public static void Textures(string path)
    {
        TextureData[] textures = [RoadTexture.Texture, WindowsTexture.Texture, RoadSignTexture.Texture];
        // The size is fixed, so the row has to fit: from y = 10, a texture 100 high drawn at
        // double size ends at 210 of the 260 pixels.
        var target = Raylib.LoadRenderTexture(920, 260);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Gray);
        int x = 10;
        foreach (var data in textures)
        {
            var texture = GpuMeshes.Upload(data);
            Raylib.DrawTextureEx(texture, new Vector2(x, 10), 0f, data.Height > 100 ? 1.5f : 2f, Color.White);
            // Must use the same scale as the draw call above, or the images would overlap or drift
            // apart: a 256 by 64 texture moves x on by 512 + 10.
            x += (int)(data.Width * (data.Height > 100 ? 1.5f : 2f)) + 10;
        }
        Raylib.EndTextureMode();
        ContactSheet.Export(target, path);
        Raylib.UnloadRenderTexture(target);
    }
}
