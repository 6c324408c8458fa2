/*
 * Builds a small scene of lights, lets FrameLights gather them for one camera and checks what was
 * chosen. Lights enter the engine's list when they are added to a node, so Add only sets them up
 * and Gather passes that list on. Directional lights compete to be the sun, while point and spot
 * lights share four places sorted by distance. Reach then answers from the gathered lights alone.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>Which of the scene's lights a frame is drawn with.</summary>
public sealed class FrameLightsTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists when the camera's
    /// node is made.
    /// </summary>
    readonly Engine engine = new();
    readonly Camera camera;

    public FrameLightsTests() => camera = new SceneNode("cam").AddComponent<Camera>();

    Light Add(LightType type, Vector3 at, float intensity = 1f, float range = 10f)
    {
        var light = new SceneNode($"{type} {at}") { position = at }.AddComponent<Light>();
        light.type = type;
        light.intensity = intensity;
        light.range = range;
        return light;
    }

    /// <summary>
    /// Gathers anew on each call, so it must come after the lights have been added and changed.
    /// </summary>
    FrameLights Gather()
    {
        var lights = new FrameLights();
        lights.Gather(engine.rendering.lights, camera);
        return lights;
    }

    [Fact]
    public void The_brightest_directional_light_is_the_sun()
    {
        Add(LightType.Directional, Vector3.Zero, intensity: 0.3f);
        // The brightest stands between two weaker ones, so neither picking the first nor picking
        // the last would pass.
        var bright = Add(LightType.Directional, Vector3.Zero, intensity: 0.9f);
        bright.node.rotation = MathEx.Euler(60f, 0f, 0f);
        Add(LightType.Directional, Vector3.Zero, intensity: 0.5f);

        var lights = Gather();

        // The sun's colour already includes the intensity: white at 0.9 gives 0.9 in each channel.
        Assert.Equal(new Vector3(0.9f), lights.sunColor);
        Assert.Equal(bright.node.forward, lights.sunDirection);
    }

    [Fact]
    public void Without_a_directional_light_only_ambient_light_is_left()
    {
        Add(LightType.Point, new Vector3(0f, 0f, 5f));

        var lights = Gather();

        Assert.Equal(Vector3.Zero, lights.sunColor);
        Assert.Equal(1, lights.pointCount);
    }

    [Fact]
    public void The_four_nearest_point_and_spot_lights_are_kept_nearest_first()
    {
        // Added out of order on purpose. With the spot at 15, the distances 10, 15, 20 and 30 are
        // kept, and 50, 60 and 70 drop out.
        foreach (float z in new[] { 50f, 10f, 70f, 30f, 20f, 60f }) Add(LightType.Point, new Vector3(0f, 0f, z));
        Add(LightType.Spot, new Vector3(0f, 0f, 15f));

        var lights = Gather();

        Assert.Equal(4, lights.pointCount);
        Assert.Equal(new[] { 10f, 15f, 20f, 30f }, lights.pointPositions.Select(p => p.Z));
        // W tells the two kinds apart: the spot, second nearest and so at index 1, holds a cone
        // value above -1, and a point light holds the marker.
        Assert.True(lights.spotDirections[1].W > -1f, "the spot light keeps its cone");
        Assert.Equal(FrameLights.POINT_LIGHT_MARKER, lights.spotDirections[0].W);
    }

    [Fact]
    public void Lights_that_are_off_or_cannot_reach_the_view_are_left_out()
    {
        camera.fog = true;
        camera.fogEnd = 100f;
        // The fog ends the view at 100. This light reaches back only to 180 and is dropped; the
        // last one, at 115 with the same range, reaches back to 95 and stays although it stands
        // beyond the fog itself.
        Add(LightType.Point, new Vector3(0f, 0f, 200f), range: 20f);
        Add(LightType.Point, new Vector3(0f, 0f, 5f)).enabled = false;
        Add(LightType.Point, new Vector3(0f, 0f, 8f)).node.SetActive(false);
        Add(LightType.Area, new Vector3(0f, 0f, 5f));
        Add(LightType.Point, new Vector3(0f, 0f, 115f), range: 20f);

        var lights = Gather();

        Assert.Equal(1, lights.pointCount);
        Assert.Equal(115f, lights.pointPositions[0].Z);
    }

    [Theory]
    [InlineData(0f, 1f, true)]      // the light inside the sphere
    [InlineData(10.5f, 1f, true)]   // the light's range overlaps the sphere
    [InlineData(11.5f, 1f, false)]  // just out of reach
    [InlineData(11.5f, 2f, true)]   // a larger mesh reaches into the range
    public void A_point_light_reaches_what_its_range_overlaps(float away, float radius, bool expected)
    {
        Add(LightType.Point, new Vector3(0f, 0f, 5f), range: 10f);

        // The test is distance against range plus radius: 10.5 is within 10 + 1, 11.5 is not, and
        // a radius of 2 brings 11.5 back within 12.
        Assert.Equal(expected, Gather().Reach(new Vector3(away, 0f, 5f), radius));
    }

    [Fact]
    public void Nothing_is_reached_in_a_frame_without_lamps()
    {
        Add(LightType.Directional, Vector3.Zero);

        // The sun is no lamp, so even a huge sphere is not reached.
        Assert.False(Gather().Reach(Vector3.Zero, 1000f));
    }
}
