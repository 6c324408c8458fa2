/*
 * Checks the colour of the bike's shadow as light pools begin and stop touching it, in
 * Environment3 and in another scene. RideIn loads an empty scene under the given name and builds a
 * bare bike with a collider, a shadow renderer and PlayerShadow. EnterAndLeave then puts a tagged
 * trigger over the bike, records the colour, removes the trigger and returns the colour that
 * remains. The scene name and the pool's tag together decide the outcome.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

public sealed class ShadowTintTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    static readonly Vector4 PLAIN = new(0.5f, 0.5f, 0.5f, 1f);

    MeshRenderer RideIn(string sceneName)
    {
        game.engine.scenes.Register(3, sceneName, static () => { });
        // Loaded before PlayerShadow is added, so the component starts with this scene name in
        // force.
        game.engine.scenes.LoadScene(3);
        var bike = new SceneNode("Bike");
        bike.AddComponent<Rigidbody>().isKinematic = true;
        bike.AddComponent<BoxCollider>();
        var shadow = bike.AddChild("Shadow").AddComponent<MeshRenderer>();
        bike.AddComponent<PlayerShadow>().ObjectTorenderer = [shadow.node];
        game.Step();
        return shadow;
    }

    Vector4 EnterAndLeave(MeshRenderer shadow, string tag, out Vector4 inside)
    {
        var pool = new SceneNode("Pool") { tag = tag };
        var box = pool.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Neither node is moved from its starting place, so a box 4 units wide overlaps the bike
        // at once.
        box.size = new Vector3(4f);
        // A frame of 1/60 s can pass without a 1/50 s physics step, while two frames contain at
        // least one, so the trigger contact is noticed.
        game.Step(2);
        inside = shadow.material.color;
        // Switching the pool off stands for riding out of it.
        pool.SetActive(false);
        game.Step(2);
        return shadow.material.color;
    }

    [Theory]
    // tag → colour inside the pool, colour after leaving it (r, g, b; alpha 1)
    [InlineData("Blue", 0.4156f, 0.396f, 0.9098f, 0.22f, 0.22f, 0.478f)]
    [InlineData("Yellow", 0.467f, 0.494f, 0.294f, 0.294f, 0.31f, 0.18f)]
    [InlineData("Cyan", 0.2117f, 0.4745f, 0.5647f, 0.11764f, 0.345f, 0.423f)]
    public void InEnvironment3_ColouredPoolsTintTheShadow(string tag, float r, float g, float b, float lr, float lg, float lb)
    {
        var shadow = RideIn("Environment3");
        Assert.Equal(new Vector4(0.25f, 0.2274f, 0.9098f, 1f), shadow.material.color);
        // Leaving a coloured pool does not bring back the starting colour: each tag has a darker
        // tint of its own that stays.
        var left = EnterAndLeave(shadow, tag, out var inside);
        Assert.Equal(new Vector4(r, g, b, 1f), inside);
        Assert.Equal(new Vector4(lr, lg, lb, 1f), left);
    }

    [Fact]
    public void In_environment_3_street_lamps_change_nothing()
    {
        var shadow = RideIn("Environment3");
        var start = shadow.material.color;
        Assert.Equal(start, EnterAndLeave(shadow, "light", out var inside));
        Assert.Equal(start, inside);
    }

    [Fact]
    public void Elsewhere_street_lamps_darken_the_shadow_and_coloured_pools_do_nothing()
    {
        var shadow = RideIn("Environment1");
        Assert.Equal(PLAIN, shadow.material.color);
        // Unlike the coloured pools of Environment3, a lamp's effect is undone on leaving, so the
        // same bike can be reused for the Blue check.
        Assert.Equal(PLAIN, EnterAndLeave(shadow, "light", out var underLamp));
        Assert.Equal(new Vector4(0.35f, 0.35f, 0.35f, 1f), underLamp);
        Assert.Equal(PLAIN, EnterAndLeave(shadow, "Blue", out var inBlue));
        Assert.Equal(PLAIN, inBlue);
    }
}
