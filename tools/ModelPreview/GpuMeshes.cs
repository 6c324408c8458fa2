/*
 * Turns mesh and texture data into raylib objects on the graphics device, so a window must be open
 * first. Get keeps each result and returns it on later calls, while Upload creates a new texture
 * every time.
 */
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>Uploads each content mesh once and hands back the raylib mesh for it.</summary>
sealed class GpuMeshes
{
    /// <summary>
    /// Keyed by instance, not content: two equal meshes held in separate objects are uploaded
    /// separately.
    /// </summary>
    readonly Dictionary<MeshData, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Mesh Get(MeshData data)
    {
        if (uploaded.TryGetValue(data, out var mesh)) return mesh;
        int n = data.VertexCount;
        mesh = new Mesh { VertexCount = n, TriangleCount = data.TriangleCount };
        // The buffers come from raylib's own allocator, because the mesh keeps these pointers and
        // raylib frees them itself when a mesh is unloaded.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Length * sizeof(ushort)));
        data.WritePositions(new Span<float>(mesh.Vertices, n * 3));
        data.WriteNormals(new Span<float>(mesh.Normals, n * 3));
        data.WriteUvs(new Span<float>(mesh.TexCoords, n * 2));
        data.WriteColors(new Span<byte>(mesh.Colors, n * 4));
        data.Indices.CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
        // Writes the buffer ids into the struct, so the copy for the cache must be stored after
        // this call.
        Raylib.UploadMesh(ref mesh, false);
        uploaded[data] = mesh;
        return mesh;
    }

    public static unsafe Texture2D Upload(TextureData data)
    {
        // The array stays pinned while raylib reads the pixels; the image only borrows it, so it
        // must not be unloaded through raylib.
        fixed (byte* pixels = data.ToBytes())
        {
            var image = new Image { Data = pixels, Width = data.Width, Height = data.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }
}
