/*
 * Checks the arithmetic of `LampLight` with lamps that belong to no scene, so no game has to run.
 * Position, forward direction and the lit point are passed in by hand, and each result is compared
 * with a colour worked out from `WARM`, the intensity and `MULTIPLIER`. The cases cover falloff
 * with distance, the spot cone, the cap and directional light.
 */
using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The lamp arithmetic of the lighting rules, on lamps that hang nowhere.</summary>
public sealed class LampLightTests
{
    const float MULTIPLIER = 0.7f;
    static readonly Vector4 WARM = new(1f, 0.8f, 0.5f, 1f);

    static Light Lamp(LightType type, float range = 10f, float spotAngle = 60f, float intensity = 2f) =>
        new() { type = type, color = WARM, intensity = intensity, range = range, spotAngle = spotAngle };

    /// <summary>
    /// A local lamp's light at half its range: with intensity 2 the factor is 2 * 0.7 * 0.5 = 0.7,
    /// so `WARM` becomes (0.7, 0.56, 0.35).
    /// </summary>
    static Vector4 C(Light lamp) => lamp.color * (lamp.intensity * MULTIPLIER * 0.5f);

    [Fact]
    public void A_point_lamp_at_its_range_adds_nothing_and_at_half_its_range_adds_its_colour()
    {
        var lamp = Lamp(LightType.Point);
        Assert.Equal(Vector4.Zero, LampLight.FromLocal(lamp, Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 0f, 10f), MULTIPLIER));
        // Beyond the range the light stays at zero; it doesn't turn negative.
        Assert.Equal(Vector4.Zero, LampLight.FromLocal(lamp, Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 12f, 0f), MULTIPLIER));
        // The offset (3, 4, 0) is 5 long, half the range of 10, in a direction other than the
        // lamp's forward: a point lamp ignores direction.
        var half = LampLight.FromLocal(lamp, Vector3.Zero, Vector3.UnitZ, new Vector3(3f, 4f, 0f) * 1f, MULTIPLIER);
        AssertClose(C(lamp), half);
        // The results follow range / distance - 1: 10 / 5 - 1 = 1 at half the range, 10 / 2.5 - 1
        // = 3 at a quarter.
        AssertClose(C(lamp) * 3f, LampLight.FromLocal(lamp, Vector3.Zero, Vector3.UnitZ, new Vector3(0f, 2.5f, 0f), MULTIPLIER));
    }

    /// <summary>
    /// The limit is 90 % of the half angle: 60 / 2 * 0.9 = 27 degrees. The rows at 26.99 and 27.01
    /// pin it from both sides.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(20f, true)]
    [InlineData(26.99f, true)]
    [InlineData(27.01f, false)]
    [InlineData(30f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    public void A_60_degree_spot_lights_up_to_27_degrees_off_its_axis(float degreesOff, bool lit)
    {
        var lamp = Lamp(LightType.Spot);
        var forward = Vector3.Normalize(new Vector3(0.2f, -1f, 0.1f));
        // Perpendicular to the axis, so turning about it moves the point off the axis by exactly
        // `degreesOff`.
        var side = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitX));
        var axis = Quaternion.CreateFromAxisAngle(side, degreesOff * MathF.PI / 180f);
        // 4 units from the lamp is well within its range of 10, so only the angle decides.
        var at = new Vector3(1f, 7f, 3f) + Vector3.Transform(forward, axis) * 4f;

        var light = LampLight.FromLocal(lamp, new Vector3(1f, 7f, 3f), forward, at, MULTIPLIER);

        Assert.Equal(lit, light != Vector4.Zero);
        Assert.Equal(lit, LampLight.InCone(new Vector3(1f, 7f, 3f), forward, 60f, at));
    }

    [Theory]
    // gathered r, g, b → capped r, g, b with the default cap of 200 %
    [InlineData(3f, 1f, 0.5f, 2f, 0.6667f, 0.3333f)]
    [InlineData(1f, 4f, 2f, 0.5f, 2f, 1f)]
    [InlineData(0.5f, 1f, 8f, 0.125f, 0.25f, 2f)]
    [InlineData(3f, 6f, 1f, 1f, 2f, 0.3333f)]
    [InlineData(1.9f, 0.2f, 2f, 1.9f, 0.2f, 2f)]
    public void A_tint_over_the_cap_is_scaled_down_keeping_its_hue(float r, float g, float b, float cr, float cg, float cb)
    {
        // The largest channel is brought to 2 and the others shrink by the same factor: 3, 1, 0.5
        // times 2/3 gives 2, 0.6667, 0.3333. Alpha 5 passes through untouched, and a largest
        // channel of exactly 2 changes nothing.
        var capped = LampLight.Capped(new Vector4(r, g, b, 5f), 200f);
        AssertClose(new Vector4(cr, cg, cb, 5f), capped);
    }

    [Theory]
    [InlineData(LightType.Point)]
    [InlineData(LightType.Spot)]
    public void A_lamp_at_the_bikes_position_gives_a_finite_light_that_the_cap_brings_down(LightType type)
    {
        var lamp = Lamp(type);
        var at = new Vector3(2f, 0.4f, 55f);

        // Lamp and lit point coincide, so the distance is zero; a plain division by it would give
        // infinity, which the cap could not scale back to a colour.
        var light = LampLight.FromLocal(lamp, at, -Vector3.UnitY, at, MULTIPLIER);

        Assert.True(float.IsFinite(light.X) && float.IsFinite(light.Y) && float.IsFinite(light.Z), light.ToString());
        var capped = LampLight.Capped(light, 200f);
        // The hue 1 : 0.8 : 0.5 survives with red at the cap of 2. Alpha is compared with itself,
        // so it is left unchecked.
        AssertClose(new Vector4(2f, 1.6f, 1f, capped.W), capped);
    }

    [Fact]
    public void A_directional_lamp_adds_its_colour_times_intensity_times_the_multiplier_and_1_2()
    {
        // No position is involved: the factor is 2 * 0.7 * 1.2 = 1.68 everywhere.
        AssertClose(WARM * (2f * MULTIPLIER * 1.2f), LampLight.FromDirectional(Lamp(LightType.Directional), MULTIPLIER));
    }

    static void AssertClose(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
