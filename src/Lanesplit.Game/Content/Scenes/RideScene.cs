using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// Builds a ride environment: the sun, the steering input, the road with its scenery, traffic and missile
/// pick-ups, the missile pool, and the main camera,
/// whose follower makes the player's vehicle. The in-ride display lives with the persistent UI and is
/// shown by the menu flow once the scene is loaded.
/// </summary>
public static class RideScene
{
    public const string CAMERA_NAME = "Main Camera";
    public const string SUN_NAME = "Sun";
    public const string INPUT_NAME = "InputManager";
    /// <summary>The parent of the pooled missiles while they are not under the bike.</summary>
    public const string MISSILES_NAME = "Missiles";
    /// <summary>A missile lives at most 14.5 s: this many cover a player firing as fast as the keys allow.</summary>
    public const int MISSILE_COPIES = 6;

    /// <summary>The camera looks a little down the road; the follower never turns it.</summary>
    const float CAMERA_PITCH = 12f;
    const float CAMERA_DISTANCE = 6.8f;
    const float CAMERA_HEIGHT = 2.3f;
    /// <summary>Beyond the fog nothing shows, so the far plane stops just past it.</summary>
    const float FAR_PAST_FOG = 20f;
    /// <summary>The ride starts in the right-hand inner lane, our own side in Endless Two Way too.</summary>
    const float START_LANE_X = 2f;

    public static void Build(Place place)
    {
        RideRandom.Begin();
        RideRecorder.RideBuilt(place.scene);
        var look = place.look;
        AddSun(look);
        if (SceneLamps.LightsTheBike(place.scene)) SceneLamps.AddSkyLamp(look);
        var input = new SceneNode(INPUT_NAME);
        input.AddComponent<InputManager>();
        input.AddComponent<UI.RideKeys>();
        input.AddComponent<ButtonHandler>().uiCam = UI.UIManager.Instance?.uiCam;
        RoadBuilder.Build(place.scene);
        AddMissiles();
        AddCamera(look, SceneLamps.LightsTheBike(place.scene));
        AddBackdrop(look, place.scene);
    }

    /// <summary>The far hills ride along with the rider's z (<see cref="CamFollow"/>), so they stay on the horizon.</summary>
    static void AddBackdrop(EnvironmentLook look, int environment)
    {
        var node = new SceneNode("Backdrop");
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = Backdrop.Build(look, environment);
        renderer.sharedMaterial = new Material("Backdrop");
        var follow = node.AddComponent<CamFollow>();
        follow.targetTranfrom = SmoothFollow1.instance?.playerCar;
        if (follow.targetTranfrom != null) node.position = new Vector3(0f, 0f, follow.targetTranfrom.position.Z);
    }

    /// <summary>The pool the missile button fires from, warmed so a launch never copies a template.</summary>
    public static void AddMissiles()
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("The ride needs a running engine.");
        var parent = new SceneNode(MISSILES_NAME);
        engine.pools.Create(MissileMotion.POOL, parent).AddItem(MissileMotion.ITEM, MissileTemplate.Build(), MISSILE_COPIES);
    }

    static void AddSun(EnvironmentLook look)
    {
        var sun = new SceneNode(SUN_NAME);
        sun.rotation = SceneNode.LookRotation(look.LightDirection, Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = look.Light.ToVector4();
        light.intensity = look.LightIntensity;
    }

    static void AddCamera(EnvironmentLook look, bool isLampLit)
    {
        var node = new SceneNode(CAMERA_NAME) { tag = Camera.MAIN_CAMERA_TAG };
        node.SetActive(false); // wired before the follower wakes and makes the vehicle
        node.rotation = MathEx.Euler(CAMERA_PITCH, 0f, 0f);
        node.position = new Vector3(0f, CAMERA_HEIGHT + 1f, -CAMERA_DISTANCE);
        Dress(node.AddComponent<Camera>(), look);
        var follow = node.AddComponent<SmoothFollow1>();
        follow.distance = CAMERA_DISTANCE;
        follow.height = CAMERA_HEIGHT;
        follow.heightDamping = 3f;
        follow.rotationDamping = 3f;
        follow.startX = START_LANE_X;
        AddGarageBikes(follow);
        follow.playerAmbulance = BikeTemplates.BuildAmbulance();
        if (isLampLit)
        {
            foreach (var bike in follow.PlayerCars) SceneLamps.LightTheBike(bike);
            SceneLamps.LightTheBike(follow.playerAmbulance);
        }
        node.AddComponent<SpeedFieldOfView>();
        node.AddComponent<CameraShake>();
        node.SetActive(true);
    }

    // The templates the garage keeps up to date: whatever was bought this run or before rides along.
    static void AddGarageBikes(SmoothFollow1 follow)
    {
        var garage = UpgradeManager.Instance;
        if (garage == null) return;
        foreach (var bike in garage.PlayerCars) follow.PlayerCars.Add(bike.node);
    }

    static void Dress(Camera camera, EnvironmentLook look)
    {
        camera.backgroundColor = look.Sky.ToVector4();
        camera.ambientLight = look.Ambient.ToVector4();
        camera.fog = true;
        camera.fogColor = look.Fog.ToVector4();
        camera.fogStart = look.FogStart;
        camera.fogEnd = look.FogEnd;
        camera.farClipPlane = look.FogEnd + FAR_PAST_FOG;
    }
}
