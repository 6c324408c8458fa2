using System.Numerics;
using Lanesplit.Game.Garage;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// The garage's showroom behind the menu panels: a dark floor and walls with light strips, the
/// turntable with its glowing rim, its own camera looking at the turntable from the front, a key light
/// and two coloured lamps. The room is shown only while the garage screen is up.
/// </summary>
public static class GarageRoomBuilder
{
    public const string ROOM_NAME = "Room";
    public const string ROTATOR_NAME = "Turntable";
    public const string CAMERA_NAME = "Garage Camera";
    /// <summary>Height of the turntable's top: where the bikes stand.</summary>
    public const float DECK_HEIGHT = 0.16f;
    const float DECK_RADIUS = 1.9f;

    public const string PIVOT_NAME = "Camera Pivot";
    /// <summary>What the camera circles and looks at: the middle of the bike with its rider.</summary>
    static readonly Vector3 pivot = new(0f, 0.8f, 0f);
    const float CAMERA_DISTANCE = 9f;
    /// <summary>The camera's rest: 35 degrees round to the bike's front right, 14 degrees from above.</summary>
    static readonly Vector3 pivotRest = new(346f, 215f, 0f);

    /// <summary>Builds the room under the stage; returns it with its turntable and the camera's drag viewer.</summary>
    public static (SceneNode room, SceneNode rotator, ViewCar viewer) Build(SceneNode stage, UIRoot? menus)
    {
        var room = stage.AddChild(ROOM_NAME);
        var viewer = AddCamera(room, menus);
        AddLights(room);
        Mesh(room.AddChild("Shell"), Shell(), new Material("Garage Shell"));
        Mesh(room.AddChild("Strips"), Strips(), Glowing("Garage Strips"));
        var rotator = room.AddChild(ROTATOR_NAME);
        Mesh(rotator, Deck(), new Material("Turntable"));
        Mesh(room.AddChild("Rim"), Rim(), Glowing("Turntable Rim"));
        room.SetActive(false);
        return (room, rotator, viewer);
    }

    static ViewCar AddCamera(SceneNode room, UIRoot? menus)
    {
        var rig = Child(room, PIVOT_NAME, pivot);
        rig.localEulerAngles = pivotRest;
        var node = Child(rig, CAMERA_NAME, new Vector3(0f, 0f, CAMERA_DISTANCE));
        node.localEulerAngles = new Vector3(0f, 180f, 0f);
        node.tag = Camera.MAIN_CAMERA_TAG;
        var camera = node.AddComponent<Camera>();
        camera.fieldOfView = 34f;
        camera.farClipPlane = 60f;
        camera.backgroundColor = Color32.Hex(0x0d1222).ToVector4();
        camera.ambientLight = new Vector4(0.34f, 0.36f, 0.44f, 1f);
        var viewer = rig.AddComponent<ViewCar>();
        viewer.uiCam = camera;
        viewer.menus = menus;
        return viewer;
    }

    static void AddLights(SceneNode room)
    {
        var key = room.AddChild("Key Light");
        key.rotation = SceneNode.LookRotation(new Vector3(0.35f, -0.75f, 0.55f), Vector3.UnitY);
        var sun = key.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Vector4(1f, 0.97f, 0.92f, 1f);
        sun.intensity = 1.05f;
        Lamp(room, "Cool Lamp", new Vector3(-3.2f, 2.6f, 0.8f), new Vector4(0.35f, 0.6f, 1f, 1f), 1.4f);
        Lamp(room, "Warm Lamp", new Vector3(3.0f, 2.2f, -1.6f), new Vector4(1f, 0.72f, 0.42f, 1f), 1.1f);
    }

    static void Lamp(SceneNode room, string name, Vector3 position, Vector4 color, float intensity)
    {
        var lamp = Child(room, name, position).AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = color;
        lamp.intensity = intensity;
        lamp.range = 9f;
    }

    // Floor, back wall and two side walls, one mesh.
    static MeshData Shell() => new MeshBuilder()
        .Box(Placement.At(0f, -0.05f, 2f), new Vector3(22f, 0.1f, 18f), Color32.Hex(0x262c3a))
        .Disc(Placement.At(0f, 0.001f, 0f), 3.1f, 40, Color32.Hex(0x323a4c))
        .Box(Placement.At(0f, 3.5f, 7.5f), new Vector3(22f, 7f, 0.3f), Color32.Hex(0x1c2334))
        .Box(Placement.At(-8.5f, 3.5f, 2f), new Vector3(0.3f, 7f, 18f), Color32.Hex(0x1a2030))
        .Box(Placement.At(8.5f, 3.5f, 2f), new Vector3(0.3f, 7f, 18f), Color32.Hex(0x1a2030))
        .Build();

    // Light strips along the back wall and the walls' feet: the room's glow.
    static MeshData Strips()
    {
        var b = new MeshBuilder();
        var cyan = Color32.Hex(0x3ad0ff);
        for (int i = 0; i < 3; i++) b.Box(Placement.At(0f, 1.4f + i * 1.3f, 7.32f), new Vector3(16f - i * 3f, 0.06f, 0.04f), cyan);
        b.Box(Placement.At(-8.33f, 0.08f, 2f), new Vector3(0.04f, 0.06f, 17f), cyan);
        b.Box(Placement.At(8.33f, 0.08f, 2f), new Vector3(0.04f, 0.06f, 17f), cyan);
        for (int i = -2; i <= 2; i++) b.Box(Placement.At(i * 3.2f, 6.9f, 2f), new Vector3(1.6f, 0.05f, 0.5f), Color32.Hex(0xfff4e0));
        return b.Build();
    }

    static MeshData Deck() => new MeshBuilder()
        .Cylinder(Placement.At(0f, DECK_HEIGHT * 0.5f, 0f), DECK_RADIUS, DECK_RADIUS - 0.06f, DECK_HEIGHT, 40, Axis.Y, Color32.Hex(0x4a5366))
        .Box(Placement.At(0f, DECK_HEIGHT + 0.002f, 0f), new Vector3(0.08f, 0.004f, DECK_RADIUS * 1.8f), Color32.Hex(0x6c7892))
        .Box(Placement.At(0f, DECK_HEIGHT + 0.002f, 0f), new Vector3(DECK_RADIUS * 1.8f, 0.004f, 0.08f), Color32.Hex(0x6c7892))
        .Build();

    static MeshData Rim() => new MeshBuilder()
        .Ring(Placement.At(0f, 0.05f, 0f), DECK_RADIUS + 0.05f, DECK_RADIUS - 0.01f, 0.05f, 48, Axis.Y, Color32.Hex(0x3ad0ff))
        .Build();
}
