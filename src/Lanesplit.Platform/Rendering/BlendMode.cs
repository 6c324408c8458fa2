namespace Lanesplit.Platform.Rendering;

/// <summary>How a surface's colour meets what is already drawn behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind it and writes depth.</summary>
    Opaque,
    /// <summary>Mixed over what is behind by its alpha, drawn after the opaque surfaces, farthest first: skid marks.</summary>
    Alpha,
    /// <summary>Multiplies what is behind by its colour (white leaves it, 0.5 halves it; alpha weakens the effect),
    /// drawn after the opaque surfaces: ground shadows that darken the road.</summary>
    Multiply,
    /// <summary>Adds its colour to what is behind (black adds nothing), drawn after the multiplying surfaces:
    /// pools of lamp light on the road, headlamp beams.</summary>
    Additive,
}
