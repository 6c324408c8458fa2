namespace Lanesplit.Platform.Rendering;

/// <summary>What the host drew in its last frame: the costs that count under software GL.</summary>
public readonly record struct RenderStats(int drawCalls, int triangles, int culled, int particles, float fps);
