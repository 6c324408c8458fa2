/*
 * Turns what the main camera sees into plain lists, saves them as a binary file and loads them
 * back. Capture copies the camera and lights, then AddVisible fills the mesh, texture and draw
 * lists, in which a draw points at its mesh and texture by list index. Write and Read mirror each
 * other field by field, and the file holds counts but no field names or sizes. A field added,
 * moved or retyped in one must therefore change in the other at the same place, or everything
 * after it is misread.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Desktop.Diagnostics;

/// <summary>
/// One frame's 3D pass as data: the camera, the lights, and every renderer the camera sees (its mesh,
/// world matrix, material and texture), so a benchmark can draw the same frame again with the game's
/// renderer and with a bare raylib loop. Written by <c>--dump-frame</c>; particles and the UI are left out.
/// </summary>
sealed class FrameDump
{
    /// <summary>
    /// Opens the file and is compared before anything else is parsed. The layout carries no other
    /// version mark, so a changed layout needs a new value here if older dumps are to be rejected.
    /// </summary>
    static readonly byte[] MAGIC = "LSFRAME1"u8.ToArray();

    public sealed record DumpedCamera(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far,
        bool fog, Vector4 fogColor, float fogStart, float fogEnd, Vector4 background, Vector4 ambient);

    public sealed record DumpedLight(LightType type, Vector3 position, Quaternion rotation, Vector4 color, float intensity, float range, float spotAngle);

    /// <summary>
    /// mesh and texture are indexes into the lists below, with texture -1 for an untextured draw.
    /// material has no list behind it: the material's values are copied into the draw, and equal
    /// numbers only tell that two draws shared one Material instance.
    /// </summary>
    public sealed record DumpedDraw(int mesh, Matrix4x4 world, Vector4 color, Vector4 lampTint, BlendMode blend, bool emissive, int texture, int material);

    public int width, height;
    /// <summary>
    /// Stays null until Capture or Read sets it; Write dereferences it without a check.
    /// </summary>
    public DumpedCamera camera = null!;
    public readonly List<DumpedLight> lights = new();
    public readonly List<MeshData> meshes = new();
    public readonly List<TextureData> textures = new();
    public readonly List<DumpedDraw> draws = new();

    /// <summary>What the main camera sees now, culled as the renderer culls; null without a camera.</summary>
    public static FrameDump? Capture(RenderRegistry registry, int width, int height)
    {
        var cam = registry.mainCamera;
        if (cam == null) return null;
        var dump = new FrameDump { width = width, height = height };
        dump.camera = new DumpedCamera(cam.node.position, cam.node.rotation, cam.fieldOfView, cam.nearClipPlane, cam.farClipPlane,
            cam.fog, cam.fogColor, cam.fogStart, cam.fogEnd, cam.backgroundColor, cam.ambientLight);
        for (int i = 0; i < registry.lights.Count; i++)
        {
            var l = registry.lights[i];
            dump.lights.Add(new DumpedLight(l.type, l.node.position, l.node.rotation, l.color, l.intensity, l.range, l.spotAngle));
        }
        // A height of 0 falls back to a square view instead of dividing by zero. The cast keeps
        // the division fractional: 1280 by 720 gives 1.78, not 1.
        float aspect = height > 0 ? width / (float)height : 1f;
        // View comes before projection because System.Numerics multiplies row vectors from the
        // left. Culling ends at viewDistance, while the dumped camera carries farClipPlane, so the
        // two distances can differ.
        var frustum = new ViewFrustum(cam.viewMatrix * CameraProjection.Perspective(cam.fieldOfView, aspect, cam.nearClipPlane, cam.viewDistance));
        dump.AddVisible(registry, frustum);
        return dump;
    }

    void AddVisible(RenderRegistry registry, in ViewFrustum frustum)
    {
        // Identity decides what is shared, not content: one mesh used by fifty renderers is stored
        // once, while two separate meshes with equal vertices are stored twice.
        var meshIds = new Dictionary<MeshData, int>(ReferenceEqualityComparer.Instance);
        var textureIds = new Dictionary<TextureData, int>(ReferenceEqualityComparer.Instance);
        var materialIds = new Dictionary<Material, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < registry.renderers.Count; i++)
        {
            var r = registry.renderers[i];
            // Skipped before any number is handed out, so the mesh and texture lists hold only
            // what a recorded draw uses.
            if (r.mesh == null || r.mesh.TriangleCount == 0 || !frustum.Sees(r.mesh.Bounds, r.node.worldMatrix)) continue;
            var m = r.sharedMaterial;
            int texture = m.mainTexture == null ? -1 : Id(textureIds, textures, m.mainTexture);
            // The count on the right is read before the new entry goes in, so the first material
            // gets 0, the second 1, and so on in order of first sighting.
            int material = materialIds.TryGetValue(m, out int known) ? known : materialIds[m] = materialIds.Count;
            draws.Add(new DumpedDraw(Id(meshIds, meshes, r.mesh), r.node.worldMatrix, m.color, m.lampTint, m.blend, m.emissive, texture, material));
        }
    }

    /// <summary>
    /// Returns the item's index in the list, appending it on first sight. List and dictionary must
    /// grow together: the item is added first, so a first item makes the count 1 and its index 0.
    /// </summary>
    static int Id<T>(Dictionary<T, int> ids, List<T> list, T item) where T : notnull
    {
        if (ids.TryGetValue(item, out int id)) return id;
        list.Add(item);
        return ids[item] = list.Count - 1;
    }

    /// <summary>
    /// Replaces any file already at the path. Each list is preceded by its length, which is how
    /// Read knows where the next section starts.
    /// </summary>
    public void Write(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write(MAGIC);
        w.Write(width);
        w.Write(height);
        var c = camera;
        Put(w, c.position); Put(w, c.rotation); w.Write(c.fieldOfView); w.Write(c.near); w.Write(c.far);
        w.Write(c.fog); Put(w, c.fogColor); w.Write(c.fogStart); w.Write(c.fogEnd); Put(w, c.background); Put(w, c.ambient);
        w.Write(lights.Count);
        foreach (var l in lights)
        {
            w.Write((int)l.type); Put(w, l.position); Put(w, l.rotation); Put(w, l.color);
            w.Write(l.intensity); w.Write(l.range); w.Write(l.spotAngle);
        }
        w.Write(meshes.Count);
        foreach (var m in meshes) WriteMesh(w, m);
        w.Write(textures.Count);
        foreach (var t in textures)
        {
            // Read puts pixels back row by row with x running fastest, so the round trip relies on
            // Pixels having that same order.
            w.Write(t.Width); w.Write(t.Height);
            foreach (var p in t.Pixels) Put(w, p);
        }
        w.Write(draws.Count);
        foreach (var d in draws)
        {
            w.Write(d.mesh); Put(w, d.world); Put(w, d.color); Put(w, d.lampTint);
            w.Write((int)d.blend); w.Write(d.emissive); w.Write(d.texture); w.Write(d.material);
        }
    }

    /// <summary>
    /// Throws InvalidDataException when the opening bytes differ, which covers an empty or very
    /// short file too, since ReadBytes then returns fewer bytes. A file cut off later ends in an
    /// EndOfStreamException.
    /// </summary>
    public static FrameDump Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (!r.ReadBytes(MAGIC.Length).AsSpan().SequenceEqual(MAGIC)) throw new InvalidDataException($"{path} is not a frame dump");
        var dump = new FrameDump { width = r.ReadInt32(), height = r.ReadInt32() };
        // C# evaluates arguments from left to right, so the order of the record's parameters is
        // also the order of the reads. Reordering the parameters of a dumped record changes what
        // is read here.
        dump.camera = new DumpedCamera(V3(r), Q(r), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(),
            r.ReadBoolean(), V4(r), r.ReadSingle(), r.ReadSingle(), V4(r), V4(r));
        // The stored count is read once, in the loop's initializer, and then counted down; a count
        // of 0 adds nothing.
        for (int i = r.ReadInt32(); i > 0; i--)
            dump.lights.Add(new DumpedLight((LightType)r.ReadInt32(), V3(r), Q(r), V4(r), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
        for (int i = r.ReadInt32(); i > 0; i--) dump.meshes.Add(ReadMesh(r));
        for (int i = r.ReadInt32(); i > 0; i--) dump.textures.Add(ReadTexture(r));
        for (int i = r.ReadInt32(); i > 0; i--)
            dump.draws.Add(new DumpedDraw(r.ReadInt32(), M(r), V4(r), V4(r), (BlendMode)r.ReadInt32(), r.ReadBoolean(), r.ReadInt32(), r.ReadInt32()));
        return dump;
    }

    /// <summary>
    /// One vertex count serves positions, normals, colours and UVs, so the four must be equally
    /// long; the indices have a count of their own.
    /// </summary>
    static void WriteMesh(BinaryWriter w, MeshData m)
    {
        w.Write(m.VertexCount);
        foreach (var p in m.Positions) Put(w, p);
        foreach (var n in m.Normals) Put(w, n);
        foreach (var c in m.Colors) Put(w, c);
        foreach (var uv in m.Uvs) { w.Write(uv.X); w.Write(uv.Y); }
        w.Write(m.Indices.Length);
        // The element type picks the Write overload. It has to stay 16 bits wide to match
        // ReadUInt16 in ReadMesh.
        foreach (var i in m.Indices) w.Write(i);
    }

    static MeshData ReadMesh(BinaryReader r)
    {
        int n = r.ReadInt32();
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var colors = new Color32[n];
        var uvs = new Vector2[n];
        for (int i = 0; i < n; i++) positions[i] = V3(r);
        for (int i = 0; i < n; i++) normals[i] = V3(r);
        for (int i = 0; i < n; i++) colors[i] = C(r);
        for (int i = 0; i < n; i++) uvs[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
        var indices = new ushort[r.ReadInt32()];
        for (int i = 0; i < indices.Length; i++) indices[i] = r.ReadUInt16();
        return new MeshData(positions, normals, colors, uvs, indices);
    }

    static TextureData ReadTexture(BinaryReader r)
    {
        // The white fill is only a starting value: the loops below overwrite each pixel.
        var t = new TextureData(r.ReadInt32(), r.ReadInt32(), Color32.White);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) t[x, y] = C(r);
        return t;
    }

    static void Put(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    static void Put(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }
    static void Put(BinaryWriter w, Quaternion q) { w.Write(q.X); w.Write(q.Y); w.Write(q.Z); w.Write(q.W); }
    static void Put(BinaryWriter w, Color32 c) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
    /// <summary>
    /// Stored row by row, 64 bytes in all. System.Numerics keeps a translation in the fourth row,
    /// so it is found in the 13th to 15th floats.
    /// </summary>
    static void Put(BinaryWriter w, Matrix4x4 m)
    {
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) w.Write(m[row, col]);
    }

    /// <summary>
    /// These readers undo the Put overloads above and rely on left-to-right argument evaluation to
    /// get X before Y before Z.
    /// </summary>
    static Vector3 V3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Vector4 V4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Quaternion Q(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Color32 C(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
    static Matrix4x4 M(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++) m[row, col] = r.ReadSingle();
        return m;
    }
}
