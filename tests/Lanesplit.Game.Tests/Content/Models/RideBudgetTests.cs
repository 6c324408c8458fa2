/*
 * Adds up the triangles of a deliberately heavy ride frame from the dearest traffic, player
 * vehicle, road and scenery, and holds the sum to ModelBudgets.RIDE_FRAME.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models;

namespace Lanesplit.Game.Tests.Content.Models;

public class RideBudgetTests
{
    const int PEAK_TRAFFIC = 16;
    const int SEGMENTS_IN_VIEW = 6;

    [Fact]
    public void The_busiest_ride_frame_fits_the_frame_budget()
    {
        // Takes the sixteen heaviest models, each counted once; a shorter list would simply be
        // summed whole.
        int traffic = TrafficModels.All.Select(m => m.TriangleCount).OrderDescending().Take(PEAK_TRAFFIC).Sum();
        int player = PlayerVehicles.Bikes.Append(PlayerVehicles.Ambulance).Max(v => v.TriangleCount);
        // The heaviest variant of any scene is charged to all six segments, so one costly layout
        // raises the total sixfold.
        int scenery = PlaceTable.All.Select(p => p.look).ToArray().Max(look =>
            Enumerable.Range(0, RoadScenery.VariantCount(look.Scene)).Max(v => RoadScenery.Get(look.Scene, v).TriangleCount));
        int road = SEGMENTS_IN_VIEW * (RoadSurface.Mesh.TriangleCount + scenery);

        Assert.True(traffic + player + road <= ModelBudgets.RIDE_FRAME, $"traffic {traffic} + bike {player} + road {road}");
    }
}
