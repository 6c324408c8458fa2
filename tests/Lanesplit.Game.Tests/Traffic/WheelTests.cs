using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// Wheels turn about the vehicle's right axis: a car's with its speed, a rival bike's at a rate of
/// their own. The sign is read when the vehicle is spawned, before the spawner marks the new use as
/// oncoming, so it follows the vehicle's previous use.
/// </summary>
public class WheelTests
{
    static TrafficRide Ride()
    {
        var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        ride.PlaceRider(0f, -300f);
        return ride;
    }

    /// <summary>Degrees the wheel turned about the x axis since <paramref name="before"/> (the vehicle faces +z).</summary>
    static float TurnAboutX(SceneNode wheel, Quaternion before) =>
        MathEx.DeltaAngle(0f, MathEx.ToEuler(Quaternion.Inverse(before) * wheel.localRotation).X);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void A_cars_wheels_turn_fifteen_degrees_per_unit_driven(bool lastUseOncoming, int sign)
    {
        using var ride = Ride();
        ride.MarkEveryCopy(lastUseOncoming);
        var car = ride.Spawn("OtherCar7", 2f, 150f);
        Assert.Equal(sign, car.tyreRotationDirection);
        ride.game.Step();
        car.speed = 2;
        var wheel = car.carTyres[0]!;
        var before = wheel.localRotation;
        ride.game.StepSeconds(1f);
        Assert.InRange(TurnAboutX(wheel, before) * sign, 28f, 32f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void A_rival_bikes_wheels_spin_at_200_to_249_degrees_a_second(bool lastUseOncoming, int sign)
    {
        using var ride = Ride();
        ride.MarkEveryCopy(lastUseOncoming);
        var bike = ride.Spawn("OtherCar4", 2f, 150f);
        var spinner = bike.node.GetComponentInChildren<Rotaion>()!;
        Assert.Equal(sign, spinner.direction);
        Assert.InRange(spinner.speed, 200, 249);
        Assert.Empty(bike.carTyres);
        var before = spinner.node.localRotation;
        ride.game.StepSeconds(0.25f);
        Assert.InRange(TurnAboutX(spinner.node, before) * sign, spinner.speed * 0.23f, spinner.speed * 0.27f);
    }
}
