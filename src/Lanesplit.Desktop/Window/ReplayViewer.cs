using System.Globalization;
using System.Numerics;
using Lanesplit.Desktop.Input;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// Watching a replay in the window: pause, slow motion (one recorded frame every few drawn frames), up to
/// 4× (several recorded frames a drawn frame), skip ahead ten seconds, and three cameras: the ride's own,
/// a chase camera further back, and a free orbit round the bike while paused. Keys, the gamepad and the
/// mouse work it; the recorded input, not the device's, goes into the game.
/// </summary>
sealed class ReplayViewer(ReplayPlayback playback, float startSpeed)
{
    static readonly float[] speeds = [0.125f, 0.25f, 0.5f, 1f, 2f, 4f];
    const int SKIP_FRAMES = 600;
    const float ORBIT_RADIUS = 7f, ORBIT_STEP = 0.08f;
    static readonly Vector3 chaseOffset = new(0f, 2.2f, -7f);

    public enum View { Ride, Chase, Orbit }

    int speed = NearestSpeed(startSpeed);
    float owed;
    bool paused;
    View view = View.Ride;
    float yaw, pitch = 0.35f;
    // The ride camera's own pose, put back before each step: its follower smooths from where it stands.
    Vector3 cameraAt;
    Quaternion cameraTurn;
    bool moved;
    readonly float length = playback.replay.seconds;

    public float playbackSpeed => speeds[speed];
    public bool isPaused => paused;

    static int NearestSpeed(float asked)
    {
        int best = 0;
        for (int i = 1; i < speeds.Length; i++)
            if (MathF.Abs(speeds[i] - asked) < MathF.Abs(speeds[best] - asked)) best = i;
        return best;
    }

    public void Frame(KeyPresses keys, Engine engine)
    {
        ReadControls(keys);
        PutCameraBack(engine);
        if (paused || playback.isOver) { }
        else
        {
            owed += speeds[speed];
            for (; owed >= 1f && !playback.isOver; owed -= 1f) playback.Step();
        }
        PlaceCamera(engine);
    }

    void ReadControls(KeyPresses keys)
    {
        float wheel = Raylib.GetMouseWheelMove();
        if (Pressed(keys, KeyboardKey.Space, GamepadButton.RightFaceDown) || Raylib.IsMouseButtonPressed(MouseButton.Right)) paused = !paused;
        if (Pressed(keys, KeyboardKey.Up, GamepadButton.RightTrigger2) || wheel > 0f) speed = Math.Min(speed + 1, speeds.Length - 1);
        if (Pressed(keys, KeyboardKey.Down, GamepadButton.LeftTrigger2) || wheel < 0f) speed = Math.Max(speed - 1, 0);
        if (Pressed(keys, KeyboardKey.H, GamepadButton.RightFaceUp) || keys.Pressed(KeyboardKey.C)) view = NextView();
        if (!paused && Pressed(keys, KeyboardKey.Right, GamepadButton.LeftFaceRight))
            for (int i = 0; i < SKIP_FRAMES && !playback.isOver; i++) playback.Step();
        if (view == View.Orbit) Orbit(keys);
    }

    // The orbit needs the picture to stand still; the other two cameras ride with the replay.
    View NextView() => view switch
    {
        View.Ride => View.Chase,
        View.Chase => paused ? View.Orbit : View.Ride,
        _ => View.Ride,
    };

    void Orbit(KeyPresses keys)
    {
        if (!paused) view = View.Ride;
        if (keys.DownOrTapped(KeyboardKey.Left)) yaw -= ORBIT_STEP;
        if (keys.DownOrTapped(KeyboardKey.Right)) yaw += ORBIT_STEP;
        if (keys.DownOrTapped(KeyboardKey.Up)) pitch = Math.Min(pitch + ORBIT_STEP, 1.3f);
        if (keys.DownOrTapped(KeyboardKey.Down)) pitch = Math.Max(pitch - ORBIT_STEP, 0.05f);
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            var d = Raylib.GetMouseDelta();
            yaw += d.X * 0.01f;
            pitch = Math.Clamp(pitch + d.Y * 0.01f, 0.05f, 1.3f);
        }
        if (Raylib.IsGamepadAvailable(0))
        {
            yaw += Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX) * ORBIT_STEP;
            pitch = Math.Clamp(pitch + Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY) * ORBIT_STEP, 0.05f, 1.3f);
        }
    }

    // The viewer's own keys, fixed: the ride's bindings belong to the recorded ride.
    static bool Pressed(KeyPresses keys, KeyboardKey key, GamepadButton button) =>
        keys.Pressed(key) || (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button));

    void PutCameraBack(Engine engine)
    {
        if (!moved || engine.rendering.mainCamera is not { } camera) return;
        camera.node.position = cameraAt;
        camera.node.rotation = cameraTurn;
        moved = false;
    }

    void PlaceCamera(Engine engine)
    {
        if (view == View.Ride || engine.rendering.mainCamera is not { } camera || PlayerCar.instance is not { } bike) return;
        var node = camera.node;
        (cameraAt, cameraTurn, moved) = (node.position, node.rotation, true);
        var target = bike.node.position + new Vector3(0f, 0.8f, 0f);
        node.position = view == View.Chase
            ? bike.node.position + chaseOffset
            : target + ORBIT_RADIUS * new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        node.LookAt(target, Vector3.UnitY);
    }

    /// <summary>Where the replay is and what the controls do, in a box at the top between the HUD's panels.</summary>
    public void Draw(int width)
    {
        string state = playback.isOver ? "end" : paused ? "paused" : Speed(speeds[speed]);
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Replay {Clock(playback.seconds)} / {Clock(length)}   {state}   {ViewName(view)} camera");
        int left = width / 2 - BOX_WIDTH / 2;
        Raylib.DrawRectangleRounded(new Rectangle(left, 6, BOX_WIDTH, 66), 0.2f, 6, new Color(0, 0, 0, 160));
        Raylib.DrawText(line, left + 12, 12, 20, Color.White);
        Raylib.DrawText("Space pause   Up/Down speed   Right skip 10 s", left + 12, 36, 14, new Color(220, 220, 220, 255));
        Raylib.DrawText("H or C camera (orbit while paused)   Esc close", left + 12, 53, 14, new Color(220, 220, 220, 255));
    }

    const int BOX_WIDTH = 480;

    static string Speed(float s) => s >= 1f ? $"{s:0}x" : $"1/{1f / s:0}x";
    static string Clock(float seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";
    static string ViewName(View v) => v switch { View.Ride => "ride", View.Chase => "chase", _ => "free orbit" };
}
