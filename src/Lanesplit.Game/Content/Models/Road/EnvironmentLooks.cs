/*
 * Holds one immutable set of colours, fog distances and lighting per ride environment, created
 * once when the class is initialised and shared by all readers. Backdrop derives its hills'
 * distance, colour and shape from a look's FogEnd, Ground and IsNight, so edits here also reshape
 * the horizon.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Road;

/// <summary>The four ride places' looks; their rows in <c>Places</c> hold them.</summary>
public static class EnvironmentLooks
{
    /// <summary>
    /// Constants are copied into calling assemblies at compile time, so changing a number means
    /// rebuilding those too.
    /// </summary>
    public const int SUBURB = 1, DESERT = 2, SNOWY = 3, CITY_NIGHT = 4;

    /// <summary>
    /// Normalising keeps the direction at unit length, leaving brightness to LightIntensity: here
    /// the raw length is about 1.15, so y becomes about -0.87.
    /// </summary>
    public static readonly EnvironmentLook Suburb = new(SUBURB, "Suburb",
        Sky: Color32.Hex(0x7ec8ff), Fog: Color32.Hex(0xc4e6ff), FogStart: 70f, FogEnd: 280f, Ground: Color32.Hex(0x74c043),
        Ambient: Color32.Hex(0x8e9cb4), Light: Color32.Hex(0xfff1d6), LightIntensity: 1.0f,
        LightDirection: Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)), IsNight: false);

    public static readonly EnvironmentLook Desert = new(DESERT, "Desert",
        Sky: Color32.Hex(0x8fd0ff), Fog: Color32.Hex(0xf7dcaa), FogStart: 70f, FogEnd: 300f, Ground: Color32.Hex(0xeac27c),
        Ambient: Color32.Hex(0xa4917c), Light: Color32.Hex(0xfff0c4), LightIntensity: 1.1f,
        LightDirection: Vector3.Normalize(new Vector3(0.5f, -1f, 0.25f)), IsNight: false);

    /// <summary>
    /// Backdrop darkens Ground for its hills, so this near-white becomes roughly (150, 171, 220).
    /// </summary>
    public static readonly EnvironmentLook Snowy = new(SNOWY, "Snowy",
        Sky: Color32.Hex(0x9bb8e6), Fog: Color32.Hex(0xd3e2f6), FogStart: 50f, FogEnd: 240f, Ground: Color32.Hex(0xeef4fb),
        Ambient: Color32.Hex(0x8a9cc8), Light: Color32.Hex(0xe4ecff), LightIntensity: 0.85f,
        LightDirection: Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)), IsNight: false);

    /// <summary>
    /// IsNight makes Backdrop build flat-topped blocks in its own fixed colour, ignoring Ground;
    /// they start at z = 230 * 0.72 = 165.6.
    /// </summary>
    public static readonly EnvironmentLook CityNight = new(CITY_NIGHT, "CityNight",
        Sky: Color32.Hex(0x0b1030), Fog: Color32.Hex(0x1b2046), FogStart: 40f, FogEnd: 230f, Ground: Color32.Hex(0x2a2d3a),
        Ambient: Color32.Hex(0x454e7a), Light: Color32.Hex(0x8796d0), LightIntensity: 0.55f,
        LightDirection: Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), IsNight: true);
}
