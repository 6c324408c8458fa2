using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Road;

/// <summary>The four ride environments' looks, by scene index 1 to 4.</summary>
public static class EnvironmentLooks
{
    public const int SUBURB = 1, DESERT = 2, SNOWY = 3, CITY_NIGHT = 4;

    public static readonly EnvironmentLook Suburb = new(SUBURB, "Suburb",
        Color32.Hex(0x7ec8ff), Color32.Hex(0xc4e6ff), 70f, 280f, Color32.Hex(0x74c043),
        Color32.Hex(0x8e9cb4), Color32.Hex(0xfff1d6), 1.0f, Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)), false);

    public static readonly EnvironmentLook Desert = new(DESERT, "Desert",
        Color32.Hex(0x8fd0ff), Color32.Hex(0xf7dcaa), 70f, 300f, Color32.Hex(0xeac27c),
        Color32.Hex(0xa4917c), Color32.Hex(0xfff0c4), 1.1f, Vector3.Normalize(new Vector3(0.5f, -1f, 0.25f)), false);

    public static readonly EnvironmentLook Snowy = new(SNOWY, "Snowy",
        Color32.Hex(0x9bb8e6), Color32.Hex(0xd3e2f6), 50f, 240f, Color32.Hex(0xeef4fb),
        Color32.Hex(0x8a9cc8), Color32.Hex(0xe4ecff), 0.85f, Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)), false);

    public static readonly EnvironmentLook CityNight = new(CITY_NIGHT, "CityNight",
        Color32.Hex(0x0b1030), Color32.Hex(0x1b2046), 40f, 230f, Color32.Hex(0x2a2d3a),
        Color32.Hex(0x454e7a), Color32.Hex(0x8796d0), 0.55f, Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), true);

    public static readonly EnvironmentLook[] All = [Suburb, Desert, Snowy, CityNight];

    public static bool IsRideScene(int scene) => scene is >= SUBURB and <= CITY_NIGHT;

    public static EnvironmentLook For(int scene) =>
        IsRideScene(scene) ? All[scene - 1] : throw new ArgumentOutOfRangeException(nameof(scene), scene, "ride scenes are 1 to 4");
}
