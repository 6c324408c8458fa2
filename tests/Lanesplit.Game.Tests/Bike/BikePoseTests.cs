/*
 * Tests how the bike looks and sounds while riding: the lean of the body, the spin and choice of
 * wheels, and the skid marks with their smoke and sound. Both classes start a ride through the
 * shared fixture with no acceleration, then set speed, steering or braking by hand and step frames
 * at 60 to a second. Rotations are read back from the nodes, and marks and smoke from the bike's
 * own parts.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

public class BodyPoseTests : RideFixture
{
    readonly PlayerCarBodyController pose;

    public BodyPoseTests() : base(acceleration: 0)
    {
        pose = bike.GetComponentInChildren<PlayerCarBodyController>()!;
        Go();
        game.Step();
    }

    /// <summary>
    /// Gives the angle in degrees between the body and a pose, as twice the arc cosine of the
    /// quaternions' dot product; a dot of 0.7071 means 90 degrees. The absolute value is needed
    /// because q and -q are the same rotation, and the cap at 1 keeps rounding from producing NaN.
    /// </summary>
    float AngleTo(Vector3 euler) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(pose.thisTransform.localRotation, MathEx.Euler(euler))))) * MathEx.Rad2Deg;

    [Fact]
    public void Braking_at_any_speed_dips_the_body_towards_the_brake_pose()
    {
        car.forwardSpeed = 0.5f;
        PlayerCarController.isBrake = true;
        // Two seconds of frames, since the body eases towards the pose and does not jump to it.
        game.Step(120);
        Assert.True(AngleTo(pose.brakeRotation) < 0.1f);
    }

    [Fact]
    public void Accelerating_straight_lifts_the_nose_steering_leaves_the_pitch_where_it_was()
    {
        Steer(0f);
        game.Step(120);
        Assert.True(AngleTo(pose.accelerateRotation) < 0.1f);

        // Starting again from no rotation makes the slightest change of pitch visible.
        pose.thisTransform.localRotation = Quaternion.Identity;
        // A very small steering value, to show that any steering at all stops the nose from
        // lifting.
        Steer(0.01f);
        game.Step(30);
        Assert.Equal(Quaternion.Identity, pose.thisTransform.localRotation);
    }

    [Fact]
    public void The_chosen_wheels_spin_a_thousand_degrees_a_second_at_100_kmh()
    {
        var wheels = bike.GetComponentInChildren<PlayerCarWheelController>()!;
        car.maxForwardSpeed = 1f;
        car.forwardSpeed = 1f;
        wheels.tyre1!.localRotation = Quaternion.Identity;
        game.Step(6); // a tenth of a second
        var q = wheels.tyre1.localRotation;
        // For a turn about X alone, X is the sine and W the cosine of half the angle. At 100
        // degrees they are about 0.766 and 0.643, and twice their arc tangent gives 100 back.
        float degrees = 2f * MathF.Atan2(q.X, q.W) * MathEx.Rad2Deg;
        Assert.Equal(100f, degrees, 0);
    }

    [Fact]
    public void Only_the_chosen_wheel_set_is_shown_with_the_skid_marks_on_it()
    {
        var template = BikeTemplates.BuildBike(1);
        // Set on the template before it is copied, so the new bike starts with the third wheel set
        // already chosen.
        template.GetComponent<PlayerCar>()!.currentTyreMaterialID = 2;
        var other = Behaviour.Instantiate(template).GetComponent<PlayerCar>()!;
        game.Step();
        for (int i = 0; i < other.Tyres.Length; i++) Assert.Equal(i == 2, other.Tyres[i].activeSelfFlag);
        Assert.Same(other.Tyres[2], other.leftTyreSkid!.parent);
        Assert.Same(other.Tyres[2], other.rightTyreSkid!.parent);
    }
}

public class SkidTests : RideFixture
{
    readonly SoundManager sound;

    public SkidTests() : base(acceleration: 0)
    {
        // The skid tests look at the tyre sound too, so a sound manager is added before the ride
        // starts.
        sound = SoundManagerTemplate.Add(new SceneNode("Sound"));
        Go();
        game.Step();
    }

    /// <summary>
    /// The limit lies above 0.7: that value leaves no mark, while 0.8 marks one tyre, chosen by the
    /// sign of the steering.
    /// </summary>
    [Theory]
    // smoothed steering → the mark shown (the tyre on the outside of the turn)
    [InlineData(-0.8f, "right")]
    [InlineData(0.8f, "left")]
    [InlineData(0.7f, null)]
    public void AHardTurnAbove100_MarksTheOutsideTyreForHalfASecond(float steering, string? marked)
    {
        gm.isCarRunningAbove100kmSpeed = true;
        Steer(steering);
        game.Step();
        var left = car.leftTyreSkid!;
        var right = car.rightTyreSkid!;
        Assert.Equal(marked == "left", left.activeSelfFlag);
        Assert.Equal(marked == "right", right.activeSelfFlag);
        Assert.Equal(marked == "left", car.leftTyreSmoke!.isEmitting);
        Assert.Equal(marked == "right", car.rightTyreSmoke!.isEmitting);
        Assert.Equal(marked != null, sound.tyreSkid!.isPlaying);

        Steer(0f);
        // The half second of the mark plus about three frames to spare.
        game.StepSeconds(0.55f);
        Assert.False(left.activeSelfFlag || right.activeSelfFlag || car.isAnySkidActivated);
        Assert.False(sound.tyreSkid.isPlaying);
    }

    [Fact]
    public void Below_or_at_100_a_hard_turn_leaves_no_mark()
    {
        gm.isCarRunningAbove100kmSpeed = false;
        // Full steering, so the speed flag is the one thing that holds the mark back.
        Steer(1f);
        game.Step(10);
        Assert.False(car.leftTyreSkid!.activeSelfFlag || car.rightTyreSkid!.activeSelfFlag);
    }

    [Fact]
    public void Hard_braking_marks_both_tyres_with_smoke()
    {
        // Starts the routine directly instead of braking. The marks are checked with no frame in
        // between, so the routine has to run up to its first wait as soon as it is started.
        car.StartRoutine(car.TyreSkid(car.leftTyreSkid, car.rightTyreSkid));
        Assert.True(car.leftTyreSkid!.activeSelfFlag && car.rightTyreSkid!.activeSelfFlag);
        Assert.True(car.leftTyreSmoke!.isEmitting && car.rightTyreSmoke!.isEmitting);
        game.StepSeconds(0.55f);
        Assert.False(car.leftTyreSkid.activeSelfFlag || car.rightTyreSkid.activeSelfFlag);
        Assert.False(car.leftTyreSmoke.isEmitting || car.rightTyreSmoke.isEmitting);
    }
}
