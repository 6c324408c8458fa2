using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Road;

/// <summary>
/// The palette and lighting of one ride environment, as plain data for the renderer: clear colour,
/// linear fog between two distances, the directional light and the ambient light.
/// </summary>
public sealed record EnvironmentLook(
    int Scene,
    string Name,
    Color32 Sky,
    Color32 Fog,
    float FogStart,
    float FogEnd,
    Color32 Ground,
    Color32 Ambient,
    Color32 Light,
    float LightIntensity,
    Vector3 LightDirection,
    bool IsNight);
