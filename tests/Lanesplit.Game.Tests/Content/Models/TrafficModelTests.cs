/*
 * Checks the traffic library against the names the spawner uses and each model against the rules
 * of the road. Most tests run once per pool name through Names and fetch the model with
 * TrafficModels.Get; the rest compare models with one another. Positions follow one convention
 * throughout: +Z is the front, -X is the left and height zero is the road. What a model must have,
 * such as riders, indicators, beacons and its triangle budget, depends on its Kind.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models;

namespace Lanesplit.Game.Tests.Content.Models;

public class TrafficModelTests
{
    // The traffic pool's item names, in the order the spawner draws them.
    static readonly string[] PoolNames =
    [
        "OtherCar1", "OtherCar2", "OtherCar4", "OtherCar6", "OtherCar7", "OtherCar9", "OtherCar10", "OtherCar11", "OtherCar12",
        "OtherCar13", "OtherCar15", "OtherCar17", "OtherCar18", "OtherCar19", "OtherCar20", "OtherCar21", "OtherCar22", "OtherCar23",
        "OtherCar24", "OtherCar25", "OtherCar26", "OtherCar28", "OtherCar30", "OtherTruck1", "OtherBus1", "OtherBus2", "OtherBus3",
    ];

    /// <summary>
    /// These share the OtherCar prefix with ordinary cars, so the prefix alone does not tell a bike
    /// from a car.
    /// </summary>
    static readonly string[] RivalBikes = ["OtherCar1", "OtherCar2", "OtherCar4", "OtherCar6"];

    public static TheoryData<string> Names => new(PoolNames);

    /// <summary>
    /// The sequences are compared item by item, so a changed order fails as well as a missing name.
    /// </summary>
    [Fact]
    public void The_library_covers_the_pool_names_in_order() => Assert.Equal(PoolNames, TrafficModels.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_mesh_of_a_vehicle_is_sound(string name)
    {
        var model = TrafficModels.Get(name);
        Assert.Equal(name, model.Name);
        MeshChecks.AssertSound(model.Body, name);
        MeshChecks.AssertSound(model.BodyWithWheels, name + " baked");
        foreach (var wheel in model.Wheels) MeshChecks.AssertSound(wheel.Mesh, name + " wheel");
        // A model without a rider gives an empty list here and the loop does nothing.
        foreach (var part in model.Rider?.Parts ?? []) MeshChecks.AssertSound(part.Mesh, $"{name} {part.Name}");
    }

    [Theory]
    [InlineData("OtherCar12", VehicleKind.Police)]
    [InlineData("OtherCar24", VehicleKind.Police)]
    [InlineData("OtherTruck1", VehicleKind.Truck)]
    [InlineData("OtherBus1", VehicleKind.Bus)]
    [InlineData("OtherBus2", VehicleKind.Bus)]
    [InlineData("OtherBus3", VehicleKind.Bus)]
    [InlineData("OtherCar1", VehicleKind.RivalBike)]
    [InlineData("OtherCar6", VehicleKind.RivalBike)]
    [InlineData("OtherCar7", VehicleKind.Car)]
    public void Names_keep_their_roles(string name, VehicleKind kind) => Assert.Equal(kind, TrafficModels.Get(name).Kind);

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_rival_bikes_carry_riders_and_ride_on_two_wheels(string name)
    {
        var model = TrafficModels.Get(name);
        bool rival = RivalBikes.Contains(name);
        Assert.Equal(rival, model.Rider is not null);
        if (rival) Assert.Equal(2, model.Wheels.Length);
        else Assert.True(model.Wheels.Length >= 4 && model.Wheels.Length % 2 == 0, $"{name} has {model.Wheels.Length} wheels");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Lamps_are_at_the_front_and_the_back(string name)
    {
        var model = TrafficModels.Get(name);
        var lamps = model.Lamps;
        Assert.NotEmpty(lamps.Head);
        Assert.NotEmpty(lamps.Tail);
        // Lamps must lie beyond 30% of the length from the collider's centre. For a vehicle 4 long
        // centred on zero, head lamps need Z above 1.2 and tail lamps Z below -1.2.
        Assert.All(lamps.Head, h => Assert.True(h.Z > model.Collider.Center.Z + model.Size.Z * 0.3f, $"{name} head lamp at {h}"));
        Assert.All(lamps.Tail, t => Assert.True(t.Z < model.Collider.Center.Z - model.Size.Z * 0.3f, $"{name} tail lamp at {t}"));
        // The slack of 0.15 lets a lamp stand slightly proud of the collider.
        Assert.All(lamps.Head.Concat(lamps.Tail), p => Assert.True(model.Collider.Contains(p, 0.15f), $"{name} lamp {p} off the body"));
        bool fourWheeler = model.Kind != VehicleKind.RivalBike;
        Assert.Equal(fourWheeler, lamps.LeftIndicator is not null && lamps.RightIndicator is not null);
        // The assertion above has already shown that both indicators exist, so their values can be
        // read here.
        if (fourWheeler) Assert.True(lamps.LeftIndicator!.Value.X < 0 && lamps.RightIndicator!.Value.X > 0, "left indicator on -x");
        Assert.Equal(model.Kind == VehicleKind.Police ? 2 : 0, lamps.Beacons.Length);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Vehicles_stand_on_the_road_centred_and_fit_a_lane(string name)
    {
        var model = TrafficModels.Get(name);
        Assert.InRange(model.Collider.Min.Y, -0.01f, 0.01f);
        Assert.InRange(model.Collider.Center.X, -0.05f, 0.05f);
        // With lanes four units wide, the widest vehicle allowed is 3.3, which leaves 0.7 of the
        // lane free.
        Assert.InRange(model.Size.X, 0.4f, RoadLayout.LANE_WIDTH - 0.7f);
        // A wheel whose centre is exactly its radius above zero touches the road, neither floating
        // nor sinking.
        Assert.All(model.Wheels, w => Assert.Equal(w.Radius, w.Position.Y, 3));
        Assert.All(model.Wheels, w => Assert.InRange(w.Position.Z, model.Collider.Min.Z, model.Collider.Max.Z));
    }

    [Fact]
    public void Buses_and_the_truck_are_longer_and_taller_than_any_car()
    {
        var all = TrafficModels.All.ToList();
        var cars = all.Where(m => m.Kind is VehicleKind.Car or VehicleKind.Police).ToList();
        var big = all.Where(m => m.Kind is VehicleKind.Bus or VehicleKind.Truck).ToList();
        // Three buses and one truck. The count also keeps the check below from passing on an empty
        // list.
        Assert.Equal(4, big.Count);
        // A big vehicle must beat the longest car by more than 3 units, but need only be taller
        // than the tallest.
        Assert.All(big, b => Assert.True(b.Size.Z > cars.Max(c => c.Size.Z) + 3f && b.Size.Y > cars.Max(c => c.Size.Y), b.Name));
        Assert.All(all.Where(m => m.Kind == VehicleKind.RivalBike), bike => Assert.True(bike.Size.X < 1f && bike.Size.Z < cars.Min(c => c.Size.Z), bike.Name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Vehicles_keep_to_the_triangle_budget(string name)
    {
        var model = TrafficModels.Get(name);
        // The body limit follows the kind; police cars fall to the default and share the car
        // budget.
        int bodyBudget = model.Kind switch
        {
            VehicleKind.Bus or VehicleKind.Truck => ModelBudgets.BIG_VEHICLE_BODY,
            VehicleKind.RivalBike => ModelBudgets.BIKE_WITH_RIDER,
            _ => ModelBudgets.CAR_BODY,
        };
        Assert.InRange(model.Body.TriangleCount, 1, bodyBudget);
        Assert.All(model.Wheels, w => Assert.InRange(w.Mesh.TriangleCount, 1, ModelBudgets.WHEEL));
        // A bike's budget includes its rider, so the whole model is held to the figure already
        // applied to its body.
        if (model.Kind == VehicleKind.RivalBike) Assert.InRange(model.TriangleCount, 1, ModelBudgets.BIKE_WITH_RIDER);
        // The baked mesh must hold exactly the body's and wheels' triangles: none lost in merging,
        // and no rider included.
        Assert.Equal(model.Body.TriangleCount + model.Wheels.Sum(w => w.Mesh.TriangleCount), model.BodyWithWheels.TriangleCount);
    }

    [Fact]
    public void Vehicles_of_a_size_share_their_wheel_mesh()
    {
        var sedan = TrafficModels.Get("OtherCar7");
        var other = TrafficModels.Get("OtherCar15");
        Assert.Single(sedan.Wheels.Select(w => w.Mesh).Distinct());
        // Both cars hold the very same mesh object, so altering it for one would alter it for the
        // other.
        Assert.Same(sedan.Wheels[0].Mesh, other.Wheels[0].Mesh);
    }

    [Fact]
    public void An_unknown_name_is_refused()
    {
        // The pool numbering skips from OtherCar2 to OtherCar4, so this name looks plausible yet
        // is absent.
        Assert.False(TrafficModels.Has("OtherCar3"));
        var ex = Assert.Throws<KeyNotFoundException>(() => TrafficModels.Get("OtherCar3"));
        Assert.Contains("OtherCar3", ex.Message);
    }

    [Fact]
    public void Cars_wear_many_colours()
    {
        // The colour on the most body vertices is taken as the paint, so glass and trim do not
        // count unless they outnumber it. With 300 red and 120 black vertices, the car counts as
        // red.
        var paints = TrafficModels.All.Where(m => m.Kind == VehicleKind.Car)
            .Select(m => m.Body.Colors.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key)
            .Distinct();
        Assert.True(paints.Count() >= 10);
    }

    [Fact]
    public void A_police_light_bar_shows_red_and_blue_on_the_roof()
    {
        var police = TrafficModels.Get("OtherCar12");
        // Collects positions in the top 0.2 of the car; the next step finds the vertices at those
        // positions to read their colours.
        var roof = police.Body.Positions.Where(p => p.Y > police.Collider.Max.Y - 0.2f).ToHashSet();
        var colours = Enumerable.Range(0, police.Body.VertexCount).Where(i => roof.Contains(police.Body.Positions[i])).Select(i => police.Body.Colors[i]).ToHashSet();
        // Demanding one channel high and the other low rules out white, which is high in both.
        Assert.Contains(colours, c => c.R > 200 && c.B < 100);
        Assert.Contains(colours, c => c.B > 200 && c.R < 100);
        Assert.All(police.Lamps.Beacons, b => Assert.True(b.Y > police.Collider.Max.Y - 0.3f));
    }
}
