using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// A game mesh as a raylib mesh on the GPU. The CPU vertex arrays are freed once uploaded (the game
/// keeps its own copy and raylib draws from the buffers), which saves a copy of every mesh in memory;
/// the indices stay, since raylib draws a mesh as indexed only while it has them.
/// </summary>
static unsafe class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        int n = data.VertexCount;
        var mesh = new Mesh { VertexCount = n, TriangleCount = data.TriangleCount };
        mesh.Vertices = Alloc<float>(n * 3);
        mesh.Normals = Alloc<float>(n * 3);
        mesh.TexCoords = Alloc<float>(n * 2);
        mesh.Colors = Alloc<byte>(n * 4);
        mesh.Indices = Alloc<ushort>(data.Indices.Length);
        data.WritePositions(new Span<float>(mesh.Vertices, n * 3));
        data.WriteNormals(new Span<float>(mesh.Normals, n * 3));
        data.WriteUvs(new Span<float>(mesh.TexCoords, n * 2));
        data.WriteColors(new Span<byte>(mesh.Colors, n * 4));
        data.Indices.CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuArrays(ref mesh);
        return mesh;
    }

    // raylib's unload frees what is still set; null pointers are left alone.
    static void FreeCpuArrays(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = mesh.Normals = mesh.TexCoords = null;
        mesh.Colors = null;
    }

    // raylib frees these with the mesh, so they come from its allocator.
    static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}
