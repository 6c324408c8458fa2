using System.Collections;
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// The ride camera. On creation it makes the player's vehicle (the chosen garage bike, or the ambulance
/// in the Daily Bonus) and publishes it; after every frame it trails the vehicle's "camPosition" marker,
/// easing its height and heading, while keeping the orientation the scene gave it. After a crash it
/// holds still and hands over to the game-over screen 2 s later.
/// </summary>
public sealed class SmoothFollow1 : Behaviour
{
    public static SmoothFollow1? instance;

    /// <summary>The "camPosition" child of the player's vehicle.</summary>
    public SceneNode? target;
    /// <summary>Horizontal distance kept behind the target.</summary>
    public float distance = 6f;
    /// <summary>Height kept above the target.</summary>
    public float height = 2f;
    /// <summary>Rate of the height approach, per second.</summary>
    public float heightDamping = 2f;
    /// <summary>Rate of the heading approach, per second.</summary>
    public float rotationDamping = 3f;
    public SceneNode? playerCar;
    /// <summary>False from a crash on: the camera holds the crash in view.</summary>
    public bool canFollowTheCar = true;
    public SceneNode? playerAmbulance;
    /// <summary>The garage bikes' ride templates by garage position; "currentCar" picks one.</summary>
    public List<SceneNode> PlayerCars = new();
    /// <summary>The garage bike <see cref="playerCar"/> was made from.</summary>
    public SceneNode? carClone;
    /// <summary>The crash has been handled (never cleared during the scene).</summary>
    public bool flag;
    public SceneNode thisTransform = null!;
    /// <summary>Where the player's vehicle starts across the road: the scene puts it in a lane.</summary>
    public float startX;

    static readonly WaitForSeconds handOverTime = new(2f);

    GameManager game = null!;

    static SmoothFollow1() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        thisTransform = node;
        instance = this;
        game = GameManager.Instance!;
        if (game.currentMode == RideModes.DAILY_BONUS) MakePlayerCar(playerAmbulance);
        else
        {
            carClone = ChosenBike();
            InitializeTheCar();
        }
        canFollowTheCar = true;
    }

    SceneNode? ChosenBike()
    {
        if (PlayerCars.Count == 0) return null;
        int index = GameServices.store.GetInt(StoredKeys.CURRENT_CAR, 0);
        if (index >= 0 && index < PlayerCars.Count) return PlayerCars[index];
        Log.Warning($"SmoothFollow1: no garage bike at \"currentCar\" {index}; riding the first one.");
        return PlayerCars[0];
    }

    public void InitializeTheCar() => MakePlayerCar(carClone);

    void MakePlayerCar(SceneNode? template)
    {
        if (template == null)
        {
            Log.Error("SmoothFollow1: no vehicle template for this ride.");
            return;
        }
        playerCar = Instantiate(template);
        var start = playerCar.position;
        playerCar.position = start with { X = startX };
        target = playerCar.FindDeep(PlayerVehicleModel.CAM_POSITION);
    }

    /// <summary>A vibrate request from the scene: the crash shake does this job, so it does nothing.</summary>
    public void CameraVibrate() { }

    protected override void LateUpdate()
    {
        if (canFollowTheCar) Follow();
        else if (!flag) HoldAfterCrash();
    }

    void Follow()
    {
        if (target == null) return;
        var goal = target.position;
        float wantedYaw = target.eulerAngles.Y;
        float wantedHeight = goal.Y + height;
        var own = thisTransform.position;
        float dt = Time.deltaTime;
        float yaw = MathEx.LerpAngle(thisTransform.eulerAngles.Y, wantedYaw, rotationDamping * dt);
        float newHeight = MathEx.Lerp(own.Y, wantedHeight, heightDamping * dt);
        var back = Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0f, yaw, 0f)) * distance;
        var placed = goal - back;
        thisTransform.position = new Vector3(placed.X, newHeight, placed.Z);
    }

    // Every mode hands over 2 s after a crash; the timed modes' clock was stopped by the crash.
    void HoldAfterCrash()
    {
        SoundManager.instance?.PlayOtherCarHorn(false);
        flag = true;
        StartRoutine(HandOver());
    }

    IEnumerator HandOver()
    {
        yield return handOverTime;
        canFollowTheCar = true;
        GameServices.rideDisplay?.Gameover();
    }
}
