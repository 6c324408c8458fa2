/*
 * Boots rides through TrafficRide and inspects the vehicle templates that segment 0's handler
 * holds, without stepping the traffic. The first test pins the template order to OtherCarNames,
 * and the second relies on that order to find a template by its name's index. Parts that only one
 * role owns are checked for absence on the other roles as well as presence on their own.
 */
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>The traffic templates follow the name table, and each vehicle carries what its role needs.</summary>
public class TrafficTemplateTests
{
    public enum Role { Car, RivalBike, Police, Truck, Bus }

    [Fact]
    public void The_templates_are_the_name_table_in_order_each_tagged_as_traffic()
    {
        using var ride = new TrafficRide();
        var templates = ride.Handler(0).carTemplates;
        Assert.Equal(OtherCarNames.All, templates.Select(t => t.name));
        Assert.All(templates, t => Assert.Equal("OtherCar", t.tag));
        Assert.Equal(OtherCarNames.All, ride.Handler(0).otherCarsName);
    }

    [Theory]
    [InlineData("OtherCar1", Role.RivalBike)]
    [InlineData("OtherCar6", Role.RivalBike)]
    [InlineData("OtherCar7", Role.Car)]
    [InlineData("OtherCar12", Role.Police)]
    [InlineData("OtherCar24", Role.Police)]
    [InlineData("OtherCar30", Role.Car)]
    [InlineData("OtherTruck1", Role.Truck)]
    [InlineData("OtherBus3", Role.Bus)]
    public void Each_vehicle_carries_what_its_role_needs(string name, Role role)
    {
        using var ride = new TrafficRide();
        // The index in the name table serves as the index in the template array. A name missing
        // from the table gives -1 and makes the lookup throw.
        var template = ride.Handler(0).carTemplates[Array.IndexOf(OtherCarNames.Copy(), name)];
        var car = template.GetComponent<OtherCarMovement>()!;
        Assert.Equal(role == Role.RivalBike, template.FindDeep("Rider") != null);
        Assert.Equal(role == Role.RivalBike, template.GetComponentInChildren<Rotaion>(includeInactive: true) != null);
        // Each equality works both ways: a rival bike must have no left indicator, and every other
        // role tested must have one.
        Assert.Equal(role == Role.RivalBike, car.leftIndicatorOfAICar == null);
        Assert.Equal(role != Role.RivalBike, car.carTyres.Length > 0);
        Assert.Equal(role == Role.Police, template.GetComponent<PoliceCarSound>() != null);
        Assert.Equal(role == Role.Truck, template.GetComponent<TruckSound>() != null);
        Assert.Equal(role == Role.Bus, template.GetComponent<BusSound>() != null);
        Assert.NotNull(template.GetComponent<Rigidbody>());
        Assert.True(template.GetComponent<Rigidbody>()!.isKinematic);
        // The trigger sits on a tagged child, not on the root. A tagged child without a
        // BoxCollider that comes before a match makes the predicate throw.
        Assert.Contains(template.Children, c => c.CompareTag("OtherCar") && c.GetComponent<BoxCollider>()!.isTrigger);
    }
}
