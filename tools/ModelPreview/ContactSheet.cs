/*
 * Gathers labelled groups of draw items and lays them out as a grid in one PNG. Add stores a cell,
 * and Save has the stage render each cell into one reused texture, copies that into the sheet and
 * writes the label over it. Export is shared with the code that draws its own render target.
 * Saving needs an open raylib window, since the textures live on the graphics device.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>A grid of framed cells, one model each, with its name and triangle count, saved as a PNG.</summary>
sealed class ContactSheet(Stage stage, int columns, int cellWidth, int cellHeight)
{
    const float FOV = 30f;
    /// <summary>
    /// The views are stored at unit length, so Save can multiply them by a distance.
    /// </summary>
    readonly List<(string label, List<DrawItem> items, Vector3 view)> cells = new();

    /// <summary>Adds a cell; <paramref name="view"/> is the direction from the model towards the camera.</summary>
    public void Add(string label, IEnumerable<DrawItem> items, Vector3? view = null) =>
        cells.Add((label, items.ToList(), Vector3.Normalize(view ?? new Vector3(1f, 0.55f, 1.25f))));

    public void Save(string path, EnvironmentLook look)
    {
        // Rounds up, so a part-filled last row gets its space: 7 cells in 6 columns give (7 + 5) /
        // 6 = 2.
        int rows = (cells.Count + columns - 1) / columns;
        var sheet = Raylib.LoadRenderTexture(columns * cellWidth, rows * cellHeight);
        var cell = Raylib.LoadRenderTexture(cellWidth, cellHeight);
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(Stage.ToRaylib(look.Sky));
        Raylib.EndTextureMode();
        for (int i = 0; i < cells.Count; i++)
        {
            var (label, items, view) = cells[i];
            var bounds = Union(items.Select(item => item.WorldBounds));
            // Backs the camera off until the bounds fit the field of view, with 5% to spare: an
            // extents length of 1 gives 1 / tan 15° * 1.05, about 3.9.
            float distance = bounds.Extents.Length() / MathF.Tan(FOV * 0.5f * MathF.PI / 180f) * 1.05f;
            // The cell is rendered before the sheet is opened again, because raylib's texture
            // modes do not nest.
            stage.Render(cell, look, bounds.Center + view * distance, bounds.Center, FOV, items);
            Raylib.BeginTextureMode(sheet);
            int x = i % columns * cellWidth, y = i / columns * cellHeight;
            // Render textures are stored bottom row first; the negative source height turns the
            // cell upright.
            Raylib.DrawTextureRec(cell.Texture, new Rectangle(0, 0, cellWidth, -cellHeight), new Vector2(x, y), Color.White);
            int triangles = items.Sum(item => item.Mesh.TriangleCount);
            Raylib.DrawText($"{label}  {triangles} tris", x + 6, y + 6, 16, Color.Black);
            Raylib.DrawRectangleLines(x, y, cellWidth, cellHeight, new Color(0, 0, 0, 60));
            Raylib.EndTextureMode();
        }
        Export(sheet, path);
        Raylib.UnloadRenderTexture(cell);
        Raylib.UnloadRenderTexture(sheet);
    }

    public static void Export(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Flips for the same bottom-up order, as image files start at the top row.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    static MeshBounds Union(IEnumerable<MeshBounds> all)
    {
        // Needs at least one item, as list[0] seeds both folds; an empty cell would throw here.
        var list = all.ToList();
        var min = list.Aggregate(list[0].Min, (m, b) => Vector3.Min(m, b.Min));
        var max = list.Aggregate(list[0].Max, (m, b) => Vector3.Max(m, b.Max));
        return MeshBounds.FromMinMax(min, max);
    }
}
