using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// Assembles a ride vehicle: the root tagged "Car" with the riding behaviours and a kinematic body, its
/// solid collider, the steering node, the visible body in two poses (turn lean, then brake and
/// acceleration pitch about the axles), wheels, lamps, skid marks, smoke, shadow, mounts and sensors.
/// </summary>
internal static class RideVehicleTemplate
{
    public const string STEERING = "SteeringDirection";
    public const string TURN_POSE = "PlayerCarBody";
    public const string PITCH_POSE = "BodyPose";
    /// <summary>The node of the paintable panels; its material is the bike's paint.</summary>
    public const string PAINT = "Paint";

    /// <param name="paint">The paint texture (the panels are near white); null leaves them white.</param>
    public static SceneNode Build(PlayerVehicleModel model, RideVehicleTuning tuning, TextureData? paint)
    {
        var root = SceneNode.Template(model.Name);
        root.tag = "Car";
        root.AddComponent<Rigidbody>().isKinematic = true;
        var car = root.AddComponent<PlayerCar>();
        var controller = root.AddComponent<PlayerCarController>();
        var shadow = root.AddComponent<PlayerShadow>();
        Box(root.AddChild("BikeCollider"), model.Collider, isTrigger: false);
        Tune(car, controller, tuning);

        controller.forwardVector = AddSteering(root, tuning);
        var turn = root.AddChild(TURN_POSE);
        controller.PlayerCarBody = turn;
        car.Tyres = WheelSetNodes.Add(turn, model, new Material(model.Name + " Wheels"));
        // Standing at the start and after a crash the wheels look still; riding, they turn to a blur.
        controller.TyresToOpenAtEnd = WheelSetNodes.Looks(car.Tyres, WheelSetNodes.SHARP);
        controller.TyresToCloseAtEnd = WheelSetNodes.Looks(car.Tyres, WheelSetNodes.SPINNING);
        float axleHeight = model.WheelSets[0][^1].Radius;
        var pitch = AddPitchPose(turn, model, tuning, paint, axleHeight);
        AddLamps(controller, pitch, model, axleHeight);

        RideEffects.AddSkids(root, car, model);
        RideEffects.AddCrash(root, turn);
        shadow.ObjectTorenderer = [RideEffects.AddShadow(root, model)];
        root.GetComponent<CrashEffects>()!.shadow = shadow.ObjectTorenderer[0];
        Child(root, PlayerVehicleModel.CAM_POSITION, model.CamPosition);
        Child(root, PlayerVehicleModel.ROCKET, model.Rocket);
        controller.raycastPositionForHorn = Child(root, "HornRay", new Vector3(0f, 0.6f, model.Collider.Max.Z + 0.3f));
        SideSensors.Add(root, model.Collider);
        return root;
    }

    static void Tune(PlayerCar car, PlayerCarController controller, RideVehicleTuning tuning)
    {
        car.sideSpeed = tuning.sideSpeed;
        car.tyreGrip = tuning.tyreGrip;
        car.minimumForwardSpeedPercentage = tuning.speedRating;
        car.minimumHandlingPercentage = tuning.handlingRating;
        car.minimumBrakePercentage = tuning.brakeRating;
        car.maxForwardSpeed = tuning.maxForwardSpeed;
        controller.targetRotation = new Vector3(0f, tuning.yawAtFullSteering, 0f);
    }

    static SceneNode AddSteering(SceneNode root, RideVehicleTuning tuning)
    {
        var steering = root.AddChild(STEERING);
        var maneuvering = steering.AddComponent<PlayerCarManeuvering>();
        maneuvering.maxSteerAngle = tuning.maxSteerAngle;
        maneuvering.tyreGrip = tuning.tyreGrip;
        return steering;
    }

    // The pitch turns about the axles, so braking dips the nose as the forks would.
    static SceneNode AddPitchPose(SceneNode turn, PlayerVehicleModel model, RideVehicleTuning tuning, TextureData? paint, float axleHeight)
    {
        var pitch = Child(turn, PITCH_POSE, new Vector3(0f, axleHeight, 0f));
        pitch.AddComponent<PlayerCarBodyController>().brakeRotation = tuning.brakeRotation;
        var origin = new Vector3(0f, -axleHeight, 0f);
        Mesh(Child(pitch, PAINT, origin), model.Paint, new Material(model.Name + " Paint") { mainTexture = paint });
        Mesh(Child(pitch, "Trim", origin), model.Body, new Material(model.Name + " Trim"));
        if (model.Rider != null) RiderNodes.Add(pitch, model.Rider, origin, new Material(model.Name + " Rider"));
        else pitch.AddComponent<AnimController>(); // a driver without a rider model still asks for the count-down
        return pitch;
    }

    static void AddLamps(PlayerCarController controller, SceneNode pitch, PlayerVehicleModel model, float axleHeight)
    {
        var lift = new Vector3(0f, axleHeight, 0f);
        var head = SwitchedOff(Child(pitch, "HeadLight", model.HeadLamp - lift));
        HeadLamp(head);
        controller.headLight = head;
        BikeBeams.Add(controller.node, head, model);

        var brake = SwitchedOff(Child(pitch, "BrakeLights", model.BrakeLamp - lift));
        Mesh(brake, LampBlock(new Vector3(0.16f, 0.06f, 0.04f), Palette.TailLamp), Glowing("Brake Lamp"));
        Glow(brake, new Vector4(1f, 0.1f, 0.1f, 1f), 4f);
        controller.brakeLights = brake;

        if (model.Lamps.Beacons.Length > 0) controller.ambulanceLights = Beacons.Add(pitch, model.Lamps.Beacons, lift);
    }
}
