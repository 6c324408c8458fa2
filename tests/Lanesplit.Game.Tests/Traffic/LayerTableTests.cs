/*
 * Checks the collision table that TrafficLayers.Configure writes into a new physics world. Each
 * row names two layers and is read in both orders, so a pair set in one direction only would fail.
 * The false rows matter as much as the true ones: they catch a new layer that starts to collide
 * with a layer it should ignore.
 */
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>Which of the ride's layers pair: every layer keeps its own partners as layers are added.</summary>
public sealed class LayerTableTests
{
    const int BIKE = 0;

    [Theory]
    [InlineData(TrafficLayers.LAMP_POOL, BIKE, true)]
    [InlineData(TrafficLayers.LAMP_POOL, TrafficLayers.TRAFFIC, false)]
    [InlineData(TrafficLayers.LAMP_POOL, TrafficLayers.CLOSE_PASS, false)]
    [InlineData(TrafficLayers.LAMP_POOL, TrafficLayers.WEAPON, false)]
    [InlineData(TrafficLayers.SCENERY, BIKE, false)]
    [InlineData(TrafficLayers.SCENERY, TrafficLayers.TRAFFIC, false)]
    [InlineData(TrafficLayers.WEAPON, TrafficLayers.TRAFFIC, true)]
    [InlineData(TrafficLayers.PICKUP, BIKE, true)]
    [InlineData(TrafficLayers.CLOSE_PASS, BIKE, true)]
    [InlineData(TrafficLayers.TRAFFIC, BIKE, true)]
    public void The_layer_table_pairs_each_layer_with_its_partners_only(int layer, int other, bool pairs)
    {
        var world = new PhysicsWorld();
        TrafficLayers.Configure(world);
        Assert.Equal(pairs, world.GetLayerCollision(layer, other));
        Assert.Equal(pairs, world.GetLayerCollision(other, layer));
    }
}
