/*
 * Checks how `DiffuseLighting` tints an object's paint from the lamps tagged "light". A test hangs
 * lamps with `Lamp`, builds the object with `LitObject`, steps the shared headless game until the
 * fading tint has settled, and reads `lampTint` from the paint's material. Lamps are placed before
 * the object, because the first lit object to run takes them and switches them off for the
 * renderer. The expected values start from `SHADED`, the tint without any lamp, and add the lamp's
 * share.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>An object tinted by tagged lamps on a bare test scene.</summary>
public sealed class DiffuseLightingTests : IDisposable
{
    static readonly Vector4 SHADED = new(0.35f, 0.35f, 0.35f, 1f);
    readonly HeadlessGame game = new();

    /// <summary>
    /// One step before any test body, so nodes are added to a game that is already running.
    /// </summary>
    public DiffuseLightingTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With the defaults a lamp reaches 10 units; 5 units away its red share is 1 * 2 * 0.7 * 0.5 =
    /// 0.7.
    /// </summary>
    static Light Lamp(string tag, Vector3 at, LightType type = LightType.Point, float range = 10f, float intensity = 2f)
    {
        var node = new SceneNode("Lamp") { tag = tag, position = at };
        var lamp = node.AddComponent<Light>();
        lamp.type = type;
        lamp.color = new Vector4(1f, 0.8f, 0.5f, 1f);
        lamp.intensity = intensity;
        lamp.range = range;
        return lamp;
    }

    /// <summary>A painted body with a glowing lamp under it, lit by the lamps.</summary>
    static (DiffuseLighting lighting, MeshRenderer paint, MeshRenderer lens) LitObject(Vector3 at)
    {
        var root = new SceneNode("Object") { position = at };
        var paint = root.AddChild("Paint").AddComponent<MeshRenderer>();
        paint.sharedMaterial = new Material("Paint") { color = new Vector4(0.8f, 0.1f, 0.1f, 1f) };
        var lens = root.AddChild("Lens").AddComponent<MeshRenderer>();
        lens.sharedMaterial = new Material("Lens") { emissive = true };
        // The lighting is added last, so both renderers and their materials exist whenever it
        // looks for them.
        return (root.AddComponent<DiffuseLighting>(), paint, lens);
    }

    /// <summary>
    /// The distance covers all four channels together, so a wrong alpha fails as well as a wrong
    /// colour.
    /// </summary>
    static void AssertClose(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Far_from_every_lamp_the_tint_settles_on_the_shaded_colour_and_the_paint_stays()
    {
        // 500 units is far beyond the lamp's range of 10, so nothing is added to the shaded tint.
        Lamp("light", new Vector3(0f, 0f, 500f));
        var (_, paint, lens) = LitObject(Vector3.Zero);
        game.StepSeconds(2f);

        AssertClose(SHADED, paint.sharedMaterial.lampTint);
        Assert.Equal(new Vector4(0.8f, 0.1f, 0.1f, 1f), paint.sharedMaterial.color);
        Assert.Equal(Vector4.One, lens.sharedMaterial.lampTint); // a lamp keeps its own glow
    }

    [Fact]
    public void Under_a_lamp_at_half_its_range_the_tint_settles_on_shaded_plus_the_lamps_colour()
    {
        var lamp = Lamp("light", new Vector3(0f, 5f, 0f));
        var (_, paint, _) = LitObject(Vector3.Zero);
        game.StepSeconds(2f);

        // The lamp hangs 5 units up, half its range of 10. The factor is 0.7, so red ends at 0.35
        // + 0.7 = 1.05 and green at 0.35 + 0.56 = 0.91.
        var c = lamp.color * (2f * 0.7f * 0.5f);
        // The lamp's alpha is dropped from the sum: the tint keeps the alpha of 1 it has when
        // shaded.
        AssertClose(SHADED + c with { W = 0f }, paint.sharedMaterial.lampTint);
    }

    [Fact]
    public void The_tagged_lamps_are_switched_off_for_the_renderer_but_their_nodes_stay_on()
    {
        var tagged = Lamp("light", new Vector3(0f, 5f, 0f));
        // An untagged lamp in reach as well: it must stay with the renderer and out of the
        // object's own list.
        var other = Lamp("Untagged", new Vector3(0f, 5f, 3f));
        var (lighting, _, _) = LitObject(Vector3.Zero);
        game.Step();

        Assert.False(tagged.enabled);
        Assert.True(tagged.node.activeInHierarchy);
        Assert.DoesNotContain(tagged, game.engine.rendering.lights);
        Assert.Contains(other, game.engine.rendering.lights);
        Assert.Equal([tagged.node], lighting.Lights);
    }

    [Fact]
    public void A_pool_volume_tagged_light_keeps_tinting_the_bikes_shadow()
    {
        Lamp("light", new Vector3(0f, 6f, 0f));
        // A trigger volume without a `Light`, sharing the lamps' tag. Its node has to stay active
        // when the lamps are taken, or the bike could no longer enter it.
        var pool = new SceneNode("Pool") { tag = "light" };
        var volume = pool.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(8f, 2f, 8f);
        // The bike starts at z = -20, clear of the pool, which spans z = -4 to 4, so the later
        // move is a real entry into the volume.
        var (lighting, _, _) = LitObject(new Vector3(0f, 0f, -20f));
        var bike = lighting.node;
        bike.AddComponent<Rigidbody>().isKinematic = true;
        bike.AddComponent<BoxCollider>();
        var shadow = bike.AddChild("Shadow").AddComponent<MeshRenderer>();
        bike.AddComponent<PlayerShadow>().ObjectTorenderer = [shadow.node];
        game.Step(2);

        bike.position = Vector3.Zero;
        // Gives physics time to notice the overlap and the shadow time to take its colour.
        game.Step(3);

        Assert.True(pool.activeInHierarchy);
        Assert.Equal(new Vector4(0.35f, 0.35f, 0.35f, 1f), shadow.material.color);
    }

    [Fact]
    public void A_second_lit_object_finds_the_lamps_already_taken_and_stays_shaded()
    {
        Lamp("light", new Vector3(0f, 5f, 0f));
        var (first, firstPaint, _) = LitObject(Vector3.Zero);
        // This step lets the first object take the lamp before the second one exists; without it
        // the order would not be settled.
        game.Step();
        var (second, secondPaint, _) = LitObject(Vector3.Zero);
        game.StepSeconds(2f);

        Assert.Single(first.Lights);
        Assert.Empty(second.Lights);
        // Both objects stand at the same spot, so only ownership of the lamp separates red 1.05
        // from 0.35.
        Assert.True(firstPaint.sharedMaterial.lampTint.X > 1f);
        AssertClose(SHADED, secondPaint.sharedMaterial.lampTint);
    }

    [Fact]
    public void With_tinting_disabled_the_tint_is_1_25_grey_with_no_alpha()
    {
        Lamp("light", new Vector3(0f, 5f, 0f));
        var (lighting, paint, _) = LitObject(Vector3.Zero);
        game.StepSeconds(1f);
        lighting.Enabled = false;
        // One step is enough and the comparison is exact: switching off sets the tint at once
        // instead of fading to it.
        game.Step();

        Assert.Equal(new Vector4(1.25f, 1.25f, 1.25f, 0f), paint.sharedMaterial.lampTint);
    }

    [Theory]
    [InlineData(LightShadows.None, false, true)]
    [InlineData(LightShadows.Hard, false, true)]
    [InlineData(LightShadows.Hard, true, false)]
    [InlineData(LightShadows.Soft, true, false)]
    [InlineData(LightShadows.None, true, true)]
    public void A_roof_over_the_object_shades_it_from_a_shadow_casting_sun(LightShadows shadows, bool roof, bool lit)
    {
        // Intensity 1 gives the sun a red share of 0.7 * 1.2 = 0.84, so a lit object settles near
        // 1.19 and a shaded one at 0.35. The threshold of 0.5 tells them apart.
        var sun = Lamp("light", Vector3.Zero, LightType.Directional, intensity: 1f);
        sun.node.rotation = SceneNode.LookRotation(Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f)), Vector3.UnitY);
        sun.shadows = shadows;
        // The underside is at y = 6.5, 6 above the object. Towards the slanted sun that is a shift
        // of 1.8 in x and 3 in z, well inside the roof's 15-unit half width.
        if (roof) new SceneNode("Roof") { position = new Vector3(0f, 7f, 0f) }.AddComponent<BoxCollider>().size = new Vector3(30f, 1f, 30f);
        var (_, paint, _) = LitObject(new Vector3(0f, 0.5f, 0f));
        game.StepSeconds(2f);

        Assert.Equal(lit, paint.sharedMaterial.lampTint.X > 0.5f);
    }

    [Fact]
    public void A_box_between_a_shadow_casting_lamp_and_the_object_blocks_it()
    {
        var lamp = Lamp("light", new Vector3(0f, 5f, 0f));
        lamp.shadows = LightShadows.Hard;
        // The box fills y = 2 to 3, across the straight line from the lamp at 5 to the object at
        // 0.
        new SceneNode("Bus") { position = new Vector3(0f, 2.5f, 0f) }.AddComponent<BoxCollider>().size = new Vector3(3f, 1f, 3f);
        var (_, paint, _) = LitObject(Vector3.Zero);
        game.StepSeconds(2f);

        AssertClose(SHADED, paint.sharedMaterial.lampTint);
    }

    [Fact]
    public void The_tint_fades_towards_a_new_lamp_rather_than_jumping()
    {
        Lamp("light", new Vector3(0f, 5f, 0f));
        var (_, paint, _) = LitObject(new Vector3(0f, 0f, 40f));
        game.StepSeconds(1f);
        // The paint's parent is the object's root, so the whole object moves from 40 units away to
        // under the lamp.
        paint.node.parent!.position = Vector3.Zero;
        game.Step(4);

        float x = paint.sharedMaterial.lampTint.X;
        // After four steps red has left 0.35 but is still short of its goal of 1.05.
        Assert.InRange(x, 0.36f, 1.0f);
        game.StepSeconds(2f);
        Assert.True(paint.sharedMaterial.lampTint.X > 1.04f);
    }
}
