/*
 * Turns particles into textured quads through rlgl's immediate mode, spanned by the camera's right
 * and up vectors. The constructor uploads one radial gradient, which needs an open window, and the
 * quads share it until Dispose. Draw changes depth and culling state around them and puts it back,
 * so it belongs inside the 3D pass, once the matrices are set.
 */
using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a soft round quad facing the camera, all in one batch. Particles are
/// blended without writing depth and faded into the fog like the meshes around them.
/// </summary>
sealed class ParticleDrawer : IDisposable
{
    readonly Texture2D puff;

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, new Color(255, 255, 255, 0)); // white to clear, no dark rim
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    /// <summary>Queues the quads; returns how many particles were drawn.</summary>
    public int Draw(LiveList<ParticleEmitter> emitters, Camera camera)
    {
        int drawn = 0;
        var right = camera.node.right;
        var up = camera.node.up;
        var eye = camera.node.position;
        // State changes reach GL at once while queued vertices wait, so what is already queued
        // goes out first under the old state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            var particles = emitter.Particles;
            for (int k = 0; k < particles.Length; k++)
            {
                ref readonly var p = ref particles[k];
                var color = Fogged(emitter.ColorOf(p), Vector3.Distance(p.position, eye), camera);
                // Offsets run from the centre, hence half the size: a size of 2 spans -1 to 1.
                Quad(p.position, right * (emitter.SizeOf(p) * 0.5f), up * (emitter.SizeOf(p) * 0.5f), color);
                drawn++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Sends the quads while depth writes and culling are still off; restoring first would draw
        // them with both on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return drawn;
    }

    static Vector4 Fogged(Vector4 color, float distance, Camera camera)
    {
        if (!camera.fog) return color;
        // With fog from 50 to 150, a distance of 100 gives 0.5. The 0.001 floor avoids dividing by
        // zero when start and end coincide.
        float f = Math.Clamp((distance - camera.fogStart) / Math.Max(camera.fogEnd - camera.fogStart, 0.001f), 0f, 1f);
        var rgb = Vector3.Lerp(new Vector3(color.X, color.Y, color.Z), new Vector3(camera.fogColor.X, camera.fogColor.Y, camera.fogColor.Z), f);
        return new Vector4(rgb, color.W);
    }

    static void Quad(Vector3 at, Vector3 right, Vector3 up, Vector4 color)
    {
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One); // the batch stores bytes
        Rlgl.Color4f(c.X, c.Y, c.Z, c.W);
        // Corners must go round the quad in order, or it would fold over itself.
        Corner(at - right - up, 0f, 1f);
        Corner(at + right - up, 1f, 1f);
        Corner(at + right + up, 1f, 0f);
        Corner(at - right + up, 0f, 0f);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(puff);
}
