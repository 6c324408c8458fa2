namespace Lanesplit.Game.Content.Textures;

/// <summary>A fixed per-pixel hash, so generated textures get grain that is the same on every run.</summary>
static class TextureNoise
{
    /// <summary>A value in [-1, 1] for a pixel.</summary>
    public static float At(int x, int y, int seed = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xffff) / 32767.5f - 1f;
    }
}
