/*
 * Checks what the road edge does to steering and speed, and how steering and speed move the bike.
 * The edge tests use PushAt, which puts the bike at an x, sets the steering and runs one frame, so
 * that a contact can be held, ended or repeated at will. The motion tests leave the bike free and
 * compare its position between frames. Both start the ride and step once before setting the speed
 * or steering they measure.
 */
using System.Numerics;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Tests.Bike;

public class RoadEdgeTests() : RideFixture(acceleration: 1)
{
    void PlaceAt(float x) => bike.position = bike.position with { X = x };

    /// <summary>
    /// Sets the position again on each call, so the previous frame's sideways movement does not
    /// carry over.
    /// </summary>
    void PushAt(float x, float side)
    {
        PlaceAt(x);
        Steer(side);
        game.Step();
    }

    [Theory]
    [InlineData(7.2f, 1f)]
    [InlineData(-7.2f, -1f)]
    public void Only_the_first_frame_of_a_contact_costs_the_speed_the_outward_steering_is_cancelled_every_frame(float x, float outward)
    {
        Go();
        game.Step();
        car.forwardSpeed = 2f;
        PushAt(x, outward);
        Assert.InRange(car.forwardSpeed, 0.45f, 0.5f);
        Assert.Equal(0f, input.side);

        // Restores the speed so that a second penalty would show; five frames of coasting cost
        // just 0.02, which stays above 1.9.
        car.forwardSpeed = 2f;
        for (int frame = 0; frame < 5; frame++)
        {
            PushAt(x, outward);
            Assert.Equal(0f, input.side);
        }
        Assert.True(car.forwardSpeed > 1.9f, $"speed {car.forwardSpeed} dropped again during one contact");

        // Scales ±7.2 to ±6.5, keeping the side, to end the contact so that the next push counts
        // as a new one.
        PushAt(x * 6.5f / 7.2f, 0f); // back inside
        car.forwardSpeed = 2f;
        PushAt(x, outward);
        Assert.InRange(car.forwardSpeed, 0.45f, 0.5f);
    }

    [Fact]
    public void Steering_back_inward_at_the_edge_works()
    {
        Go();
        game.Step();
        car.forwardSpeed = 2f;
        PushAt(7.2f, -1f);
        Assert.Equal(-1f, input.side);
        // One frame must carry the bike inward by at least the 0.15 side step, with 1e-4 for
        // rounding.
        Assert.True(bike.position.X < 7.2f - 0.15f + 1e-4f);
        Assert.True(car.forwardSpeed > 1.9f);
    }
}

public class SteeringMotionTests() : RideFixture(acceleration: 1)
{
    [Fact]
    public void Straight_ahead_the_body_returns_to_identity_and_the_bike_moves_along_its_own_forward_only()
    {
        Go();
        game.Step();
        // Starts the body turned and leaning, so the test also shows that the body's yaw does not
        // steer: x must stay exactly equal over 240 frames.
        controller.PlayerCarBody.localRotation = MathEx.Euler(0f, 10f, -30f);
        Steer(0f);
        var start = bike.position;
        game.Step(240);
        Assert.True(Quaternion.Dot(controller.PlayerCarBody.localRotation, Quaternion.Identity) > 0.9999f);
        Assert.Equal(start.X, bike.position.X);
        Assert.True(bike.position.Z > start.Z);
    }

    [Fact]
    public void Full_right_steering_moves_at_least_the_side_step_each_frame_and_leans_the_body_right()
    {
        Go();
        game.Step();
        Steer(1f);
        float x = bike.position.X;
        for (int frame = 0; frame < 10; frame++)
        {
            game.Step();
            Assert.True(bike.position.X - x >= 0.15f - 1e-4f);
            x = bike.position.X;
        }
        // Rolling right tips the body's up axis towards +x.
        Assert.True(Vector3.Transform(Vector3.UnitY, controller.PlayerCarBody.localRotation).X > 0.05f);
    }

    [Fact]
    public void Forward_speed_moves_fifty_units_a_second_per_unit_of_speed()
    {
        Go();
        game.Step();
        Steer(0f);
        car.forwardSpeed = 2f;
        float z = bike.position.Z;
        game.Step();
        // The coasting loss comes off before the move: 1.996 × 50 / 60 = 1.6633 units.
        float expected = (2f - 0.004f) * 50f / 60f;
        Assert.Equal(expected, bike.position.Z - z, 3);
    }
}
