/*
 * Checks how a bike's speed rises, coasts, brakes and meets its cap, and how upgrade levels become
 * its riding values. The classes build on RideFixture, where acceleration 0 means automatic and 1
 * manual. The bike's first frame applies the upgrades, so levels and ratings are set before it and
 * the speed under test mostly after it. Tests that need arguments or several rides wrap the
 * fixture in a nested class. Speeds are in hundreds of km/h, with a floor of 0.3.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

public class AutoAccelerationTests() : RideFixture(acceleration: 0)
{
    [Fact]
    public void Auto_accelerates_from_the_start_six_kmh_a_second()
    {
        Go();
        // Sixty frames are one second: from the floor of 0.30 the speed gains 0.06, which is 6
        // km/h.
        game.Step(60);
        Assert.True(PlayerCarController.isCarAccelerate);
        Assert.Equal(0.36f, car.forwardSpeed, 4);
    }
}

public class ManualAccelerationTests() : RideFixture(acceleration: 1)
{
    [Fact]
    public void Without_the_speed_button_a_bike_at_the_floor_goes_to_0301_and_stays()
    {
        Go();
        game.Step();
        Assert.Equal(0.301f, car.forwardSpeed, 5);
        // Two more seconds show that 0.301 is a resting value and not a step on the way up.
        game.Step(120);
        Assert.Equal(0.301f, car.forwardSpeed, 5);
    }

    [Fact]
    public void Released_at_speed_coasts_down_and_settles_just_above_the_floor()
    {
        Go();
        game.Step();
        car.forwardSpeed = 2f;
        // From 2 down to 0.3 at 0.004 a frame takes about 425 frames, so 600 leave time to settle.
        game.Step(600);
        float settled = car.forwardSpeed;
        Assert.InRange(settled, 0.300f, 0.304f);
        game.Step(60);
        // Compared without a tolerance, so a speed that flickers around the floor would fail.
        Assert.Equal(settled, car.forwardSpeed);
    }

    [Fact]
    public void Loses_four_thousandths_in_each_60th_of_a_second()
    {
        Go();
        game.Step();
        car.forwardSpeed = 1f;
        game.Step(10);
        Assert.Equal(0.96f, car.forwardSpeed, 4);
    }
}

public class BrakingTests() : RideFixture(acceleration: 1)
{
    [Fact]
    public void At_brake_level_two_and_sixty_fps_each_frame_takes_a_sixth_of_the_gap_to_the_floor()
    {
        car.currentBrakeUpgrade = 2;
        game.Step(); // first frame: upgrades applied, brake rate 10 a second
        Assert.Equal(10f, car.currentBrakeSpeed);
        car.forwardSpeed = 2f;
        PlayerCarController.isBrake = true;
        // The distance from 2 to the floor of 0.3. A rate of 10 a second over a 60th takes a sixth
        // of it, so the first frame leaves 1.4167 and a speed of about 1.717.
        float gap = 1.7f;
        for (int frame = 0; frame < 3; frame++)
        {
            game.Step();
            gap *= 5f / 6f;
            Assert.Equal(0.3f + gap, car.forwardSpeed, 4);
        }
    }

    /// <summary>
    /// The row below the floor shows that braking does not lift a slower bike up to 0.3 either.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.25f)]
    public void At_or_below_the_floor_braking_changes_nothing(float speed)
    {
        game.Step();
        car.forwardSpeed = speed;
        PlayerCarController.isBrake = true;
        game.Step(10);
        Assert.Equal(speed, car.forwardSpeed);
    }

    [Fact]
    public void Activating_the_controller_releases_a_held_brake()
    {
        // The brake flag is static and not part of one controller, so a press could outlive the
        // ride it was made in if activation did not clear it.
        PlayerCarController.isBrake = true;
        controller.enabled = false;
        controller.enabled = true;
        Assert.False(PlayerCarController.isBrake);
    }
}

public class TopSpeedTests() : RideFixture(acceleration: 0)
{
    [Fact]
    public void At_the_cap_holding_the_speed_button_changes_nothing()
    {
        car.minimumForwardSpeedPercentage = 80f; // 4.64 computed
        Go();
        // The top speed is worked out in this frame, so the cap can only be checked after it.
        game.Step();
        Assert.Equal(PlayerCar.TOP_SPEED_CAP, car.maxForwardSpeed);
        car.forwardSpeed = PlayerCar.TOP_SPEED_CAP;
        game.Step(30);
        Assert.Equal(PlayerCar.TOP_SPEED_CAP, car.forwardSpeed);
    }
}

public class UpgradeTests
{
    /// <summary>
    /// Each level above the first adds 5 to its rating, and the top speed is 0.058 times the speed
    /// rating: 40 at level 3 becomes 50, which gives 2.9. In the last row 80 would give 4.64 and is
    /// capped at 4.1. Side speed gains 0.15 and the brake rate 5 for each level, the first
    /// included.
    /// </summary>
    [Theory]
    // rating, speed, handling and brake levels → top speed, side speed added, brake rate, ratings
    [InlineData(40f, 3, 1, 1, 2.9f, 0.15f, 5f, 50f, 40f, 40f)]
    [InlineData(40f, 1, 4, 2, 2.32f, 0.6f, 10f, 40f, 55f, 45f)]
    [InlineData(60f, 5, 1, 3, 4.1f, 0.15f, 15f, 80f, 40f, 50f)]
    public void LevelsBecomeTopSpeedSideSpeedBrakeRateAndRatings(float speedRating, int s, int h, int b,
        float topSpeed, float sideSpeedAdded, float brakeRate, float speedPct, float handlingPct, float brakePct)
    {
        using var ride = new UpgradedRide(speedRating, s, h, b);
        var car = ride.upgraded;
        Assert.Equal(topSpeed, car.maxForwardSpeed, 4);
        Assert.Equal(ride.templateSideSpeed + sideSpeedAdded, car.sideSpeed, 4);
        Assert.Equal(brakeRate, car.currentBrakeSpeed, 4);
        Assert.Equal((speedPct, handlingPct, brakePct), (car.minimumForwardSpeedPercentage, car.minimumHandlingPercentage, car.minimumBrakePercentage));
    }

    sealed class UpgradedRide : RideFixture
    {
        public readonly float templateSideSpeed;

        public UpgradedRide(float speedRating, int s, int h, int b)
        {
            // Read before the first frame, which adds the handling upgrade on top of it.
            templateSideSpeed = car.sideSpeed;
            car.minimumForwardSpeedPercentage = speedRating;
            car.minimumHandlingPercentage = 40f;
            car.minimumBrakePercentage = 40f;
            (car.currentSpeedUpgrade, car.currentHandlingUpgrade, car.currentBrakeUpgrade) = (s, h, b);
            // The base constructor steps the game before it makes the bike, so this is the bike's
            // first frame and the levels set above are in place for it.
            game.Step();
        }

        public PlayerCar upgraded => car;
    }
}

public class DailyBonusAmbulanceTests() : RideFixture(mode: 5)
{
    /// <summary>
    /// Called from the base constructor, before a constructor body of this class would run, so it
    /// must not rely on state set there.
    /// </summary>
    protected override SceneNode MakeBike(int garagePosition) => Behaviour.Instantiate(BikeTemplates.BuildAmbulance());

    [Fact]
    public void Keeps_its_own_values_whatever_the_upgrade_levels()
    {
        var tuning = RideVehicleTuning.Ambulance;
        (car.currentSpeedUpgrade, car.currentHandlingUpgrade, car.currentBrakeUpgrade) = (3, 3, 3);
        game.Step();
        Assert.Equal(tuning.maxForwardSpeed, car.maxForwardSpeed);
        Assert.Equal(tuning.sideSpeed, car.sideSpeed);
        // At level 3 an upgraded bike would have a brake rate of 15.
        Assert.Equal(5f, car.currentBrakeSpeed);
    }
}

/// <summary>The same second of riding, whatever the frame rate: speed and sideways motion follow game time.</summary>
public class FrameRateTests
{
    sealed class OneSecond : RideFixture
    {
        public OneSecond() : base(acceleration: 0) { }

        public (float speed, float sideways) Ride(int fps)
        {
            Go();
            game.Step();
            // Taken after the first frame, so that only the measured second counts towards the
            // sideways distance.
            var start = bike.position;
            Steer(0.5f);
            // The number of frames and their length change together, so each rate rides exactly
            // one second.
            for (int i = 0; i < fps; i++) game.engine.Step(1f / fps);
            return (car.forwardSpeed, bike.position.X - start.X);
        }
    }

    static (float speed, float sideways) RideOneSecond(int fps)
    {
        // Disposed before the next ride boots, because the engines share static state.
        using var ride = new OneSecond();
        return ride.Ride(fps);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(200)]
    public void A_second_of_riding_gains_the_speed_and_the_sideways_way_it_gains_at_60_fps(int fps)
    {
        var at60 = RideOneSecond(60);
        var other = RideOneSecond(fps);
        Assert.Equal(0.36f, at60.speed, 2);
        Assert.Equal(at60.speed, other.speed, 3);
        // Sideways motion may differ by five percent between frame rates, while the speed must
        // agree to three decimals.
        Assert.InRange(other.sideways, at60.sideways * 0.95f, at60.sideways * 1.05f);
    }

    [Fact]
    public void Under_time_scale_0_neither_the_speed_nor_the_place_changes()
    {
        using var ride = new Frozen();
        ride.Check();
    }

    sealed class Frozen : RideFixture
    {
        public Frozen() : base(acceleration: 0) { }

        public void Check()
        {
            Go();
            game.Step();
            car.forwardSpeed = 1f;
            Steer(0.5f);
            var at = bike.position;
            Time.timeScale = 0f;
            game.Step(30);
            Assert.Equal((1f, at), (car.forwardSpeed, bike.position));
            // With acceleration off the bike would normally coast down, so this covers the losing
            // side of the speed change as well as the gaining one.
            PlayerCarController.isCarAccelerate = false;
            game.Step(30);
            Assert.Equal((1f, at), (car.forwardSpeed, bike.position));
        }
    }
}
