using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// Contacts are swept along the motion between two physics steps: at any closing speed up to 500 km/h,
/// whatever the vehicle and however the frames fall against the 50 Hz step, riding into a vehicle is a
/// crash with the bike left where it first touched, and a close pass is counted.
/// </summary>
public class FastContactTests : RideFixture
{
    const string RIVAL_BIKE = "OtherCar1", BUS = "OtherBus1";
    /// <summary>Frames of 1/60 s against steps of 1/50 s repeat every six frames.</summary>
    const int PHASES = 6;
    const float CLEARANCE = 0.3f;

    public FastContactTests() : base(mode: 1) => Go();

    public static IEnumerable<object[]> Cases()
    {
        foreach (string vehicle in new[] { RIVAL_BIKE, TestTraffic.SALOON, BUS })
            foreach (int kmh in new[] { 120, 250, 410, 500 })
                for (int phase = 0; phase < PHASES; phase++)
                    yield return [vehicle, kmh, phase];
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Riding_into_a_halted_vehicle_is_a_crash_where_they_first_touch(string vehicle, int kmh, int phase)
    {
        var car = Ahead(vehicle, kmh, phase, x: 0f);
        RidePast(car);
        Assert.True(controller.StopAllAnim, "the bike went through the vehicle");
        var bikeBox = bike.GetComponentInChildren<BoxCollider>()!;
        float bikeFront = bike.position.Z + bikeBox.center.Z + bikeBox.size.Z * 0.5f;
        var body = car.GetComponent<BoxCollider>()!;
        float rear = car.node.position.Z + body.center.Z - body.size.Z * 0.5f;
        Assert.InRange(bikeFront, rear - 0.05f, rear + 0.05f);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_close_pass_at_any_speed_is_counted_once(string vehicle, int kmh, int phase)
    {
        var body = new TestTraffic(vehicle).Vehicle(0f, 0f).GetComponent<BoxCollider>()!;
        var bikeBox = bike.GetComponentInChildren<BoxCollider>()!;
        float x = body.size.X * 0.5f + CLEARANCE + bikeBox.size.X * 0.5f;
        body.node.SetActive(false);
        var car = Ahead(vehicle, kmh, phase, x);
        RidePast(car);
        Assert.False(controller.StopAllAnim);
        Assert.Equal(1, gm.closeOvertakes);
    }

    /// <summary>A halted vehicle ahead, reached at one of the six phases of the frames against the steps.</summary>
    OtherCarMovement Ahead(string vehicle, int kmh, int phase, float x)
    {
        car.forwardSpeed = car.maxForwardSpeed = kmh / 100f;
        gm.CurrentSpeedPerKM = kmh;
        game.Step(phase + 1);
        var ahead = new TestTraffic(vehicle).Vehicle(x, bike.position.Z + 40f + phase * 0.37f);
        ahead.ChangeMovingStatus(true);
        return ahead;
    }

    void RidePast(OtherCarMovement car)
    {
        for (int frame = 0; frame < 120 && !controller.StopAllAnim && bike.position.Z < car.node.position.Z + 20f; frame++)
            game.Step();
    }
}
