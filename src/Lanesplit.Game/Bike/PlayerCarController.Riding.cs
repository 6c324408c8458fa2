using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// Riding: the speed's gain (0.001) and loss (0.004) and the sideways step (0.15 units at full steering)
// are tuned as steps of a 60 fps frame, and taken in proportion to the frame's game time: the ride is
// the same at any frame rate, and nothing moves while the time scale is 0 (a pause, a hint).
public sealed partial class PlayerCarController
{
    /// <summary>Scene units per second at forwardSpeed 1.</summary>
    const float UNITS_PER_SPEED = 50f;
    const float SIDE_STEP_PER_TUNED_FRAME = 0.15f;
    /// <summary>The frame rate the per-step figures are tuned at.</summary>
    const float TUNED_FRAMES_PER_SECOND = 60f;

    /// <summary>This frame's game time in tuned frames: 1 at 60 fps, 0 under time scale 0.</summary>
    static float tunedFrames => Time.deltaTime * TUNED_FRAMES_PER_SECOND;

    /// <summary>Eases the speed towards the 0.3 floor at the bike's brake rate; a bike at the floor is not braked.</summary>
    public void BrakeTheCar()
    {
        if (car.forwardSpeed <= Constants.MINIMUM_FORWARD_SPEED) return;
        car.forwardSpeed = MathEx.Lerp(car.forwardSpeed, Constants.MINIMUM_FORWARD_SPEED, Time.deltaTime * car.currentBrakeSpeed);
    }

    /// <summary>A coasting bike settles just above 0.3 and never stops by itself.</summary>
    public void AccelerateTheCar()
    {
        if (WaitForPlayerAttackAnim) return;
        float frames = tunedFrames;
        float gain = car.forwardSpeedIcreasedFactor * frames;
        if (!isCarAccelerate)
        {
            float loss = Constants.DECREASE_ACCELERATION * frames;
            if (car.forwardSpeed > Constants.MINIMUM_FORWARD_SPEED + loss) car.forwardSpeed -= loss;
        }
        else if (car.forwardSpeed < car.maxForwardSpeed)
        {
            car.forwardSpeed += gain;
        }
        if (car.forwardSpeed <= Constants.MINIMUM_FORWARD_SPEED) car.forwardSpeed += gain;
    }

    /// <summary>
    /// Holds the bike within the road: pushing out past an edge cancels the steering, and the first
    /// frame of each contact costs the speed (down to 45..50 km/h).
    /// </summary>
    public void ClampTheSidePositionOfCar()
    {
        float w = steering.maxRoadWidth;
        float x = thisTransform.position.X;
        CheckPlayerCarBoundary(x, w);
        float s = side;
        if (x > w && s > 0f) HitEdge(ref isCarOnRightSideBoundry);
        else if (x < -w && s < 0f) HitEdge(ref isCarOnLeftSideBoundry);
    }

    /// <summary>Back inside an edge, a new contact with it costs the speed again.</summary>
    public void CheckPlayerCarBoundary(float x, float w)
    {
        if (x < w) isCarOnRightSideBoundry = false;
        if (x > -w) isCarOnLeftSideBoundry = false;
    }

    void HitEdge(ref bool isOnEdge)
    {
        if (!isOnEdge)
        {
            isOnEdge = true;
            sound?.PlayCollideCarSound();
            car.forwardSpeed = RideRandom.Range(0.45f, 0.5f);
        }
        if (input != null) input.side = 0f;
    }

    /// <summary>Leans the body into the turn: yaw and a roll three times as deep, eased by the tyre grip.</summary>
    public void PlayerCarTurnController()
    {
        float s = side;
        tiltCount = s;
        float dt = Time.deltaTime;
        float grip = car.tyreGrip;
        float t = dt * Constants.LERP_FACTOR * grip;
        var current = PlayerCarBody.localEulerAngles;
        float yaw = MathEx.LerpAngle(current.Y, tiltCount * targetRotation.Y, t);
        float roll = MathEx.LerpAngle(current.Z, tiltCount * targetRotation.Z * -3f, t);
        var pose = s != 0f ? MathEx.Euler(0f, yaw, roll) : Quaternion.Identity;
        PlayerCarBody.localRotation = MathEx.Slerp(PlayerCarBody.localRotation, pose, 2f * dt * grip);
    }

    /// <summary>The engine sound's pitch follows the speed; the pedals tell it the load.</summary>
    public void SetSound()
    {
        pitch = Math.Clamp(car.forwardSpeed * 0.5f, 0.4f, 1.6f);
        var engineSound = sound?.engineSound;
        if (engineSound != null) engineSound.pitch = pitch;
        sound?.SetEnginePedals(isCarAccelerate, isBrake);
    }

    /// <summary>
    /// Moves the root: straight ahead without steering; while steering, the side-speed part of the speed
    /// follows the steering node and the sideways step is added in proportion to the frame's game time.
    /// </summary>
    public void AccelerateVehicle()
    {
        float f = car.forwardSpeed;
        float sideShare = car.sideSpeed;
        float step = Time.deltaTime * UNITS_PER_SPEED;
        var ahead = Vector3.Normalize(thisTransform.forward);
        float s = side;
        if (s == 0f || StopCarTurn)
        {
            thisTransform.Translate(ahead * f * step);
            return;
        }
        var sideways = new Vector3(WaitForPlayerAttackAnim ? 0f : s * SIDE_STEP_PER_TUNED_FRAME * tunedFrames, 0f, 0f);
        var steered = Vector3.Normalize(forwardVector.forward);
        if (sideShare < f)
        {
            thisTransform.Translate(steered * sideShare * step + sideways);
            thisTransform.Translate(ahead * (f - sideShare) * step);
        }
        else
        {
            thisTransform.Translate(steered * f * step + sideways);
        }
    }
}
