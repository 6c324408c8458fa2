/*
 * Covers the rules that decide whether two overlapping colliders pair at all: they must not share
 * a body, at least one must have a body, and the layer matrix must allow their layers. The boxes
 * overlap in each test, so a missing call comes from a rule and not from distance. Several tests
 * change a rule's input between steps, to show that it is read again at each one.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

public class PairRuleTests : PhysicsFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_of_one_body_never_pair_but_each_pairs_with_others(bool trigger)
    {
        var bike = Body("bike", Vector3.Zero);
        // Front spans z -0.2 to 0.8 and back -0.8 to 0.2, so the two overlap by 0.4 and only their
        // common body keeps them apart.
        Box("front", new Vector3(0, 0, 0.3f), parent: bike, trigger: trigger);
        Box("back", new Vector3(0, 0, -0.3f), parent: bike, trigger: trigger);
        Listen(bike);

        FixedSteps();
        Assert.Empty(Heard());

        // The van starts at z = 0.4, within front but beyond back, so the bike hears one call and
        // not two.
        Box("van", new Vector3(0, 0, 0.9f), body: true);
        FixedSteps();
        string call = trigger ? "TriggerEnter" : "CollisionEnter";
        Assert.Equal(new[] { $"bike.{call}(van)" }, Heard());
    }

    [Fact]
    public void Two_static_colliders_never_pair_until_one_of_them_becomes_a_body()
    {
        var segment = Box("segment", Vector3.Zero, size: 4f).node;
        var zone = Box("zone", Vector3.Zero, trigger: true).node;
        Listen(segment);
        Listen(zone);

        FixedSteps();
        Assert.Empty(Heard());

        // Bodies are looked up at every step, so a body added later counts.
        segment.AddComponent<Rigidbody>();
        FixedSteps();
        Assert.Equal(new[] { "segment.TriggerEnter(zone)", "zone.TriggerEnter(segment)" }, Heard());
    }

    [Theory]
    [InlineData(0, 0, -1, -1, true)]
    [InlineData(3, 5, 3, 5, false)]
    [InlineData(5, 3, 3, 5, false)] // the matrix is symmetric
    [InlineData(3, 3, 3, 5, true)]
    [InlineData(3, 6, 3, 5, true)]
    [InlineData(4, 4, 4, 4, false)]
    [InlineData(31, 0, 31, 0, false)]
    [InlineData(31, 0, 30, 0, true)]
    public void LayerMatrix_DecidesWhichLayersPair(int bikeLayer, int vanLayer, int offA, int offB, bool pair)
    {
        // An offA of -1 leaves the matrix untouched, which tests the default of all layers pairing
        // for layer 0.
        if (offA >= 0) world.SetLayerCollision(offA, offB, false);
        var bike = Box("bike", Vector3.Zero, body: true).node;
        var van = Box("van", new Vector3(0.5f, 0, 0), body: true).node;
        // Layers are set after the colliders exist but before the first step, which must use the
        // new values.
        bike.layer = bikeLayer;
        van.layer = vanLayer;
        Listen(bike);

        FixedSteps();

        Assert.Equal(pair, world.GetLayerCollision(bikeLayer, vanLayer));
        Assert.Equal(pair ? new[] { "bike.CollisionEnter(van)" } : Array.Empty<string>(), Heard());
    }

    [Fact]
    public void Layer_changes_are_seen_at_the_next_step()
    {
        var (_, van) = BikeTouchingVan();

        world.SetLayerCollision(0, 7, false);
        // The van has not moved; the layer change alone ends the contact, and it ends with a
        // normal exit.
        van.layer = 7;
        FixedSteps();
        Assert.Equal(new[] { "bike.CollisionExit(van)" }, Heard());

        // The layers are given in the opposite order to the call that switched them off, so this
        // also relies on the matrix being symmetric.
        world.SetLayerCollision(7, 0, true);
        FixedSteps();
        Assert.Equal(new[] { "bike.CollisionEnter(van)" }, Heard());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layer_outside_the_range_is_rejected(int a, int b) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => world.SetLayerCollision(a, b, false));

    [Fact]
    public void Node_on_a_layer_outside_the_range_pairs_with_nothing()
    {
        var bike = Box("bike", Vector3.Zero, body: true).node;
        // A node accepts layer 40 without an exception, whereas SetLayerCollision rejects such a
        // number; the step must then cope with it.
        Box("van", new Vector3(0.5f, 0, 0), body: true).node.layer = 40;
        Listen(bike);

        FixedSteps();

        Assert.Empty(Heard());
    }
}
