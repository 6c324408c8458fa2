using System.Collections;
using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// The garage screen: the bikes on the turntable, turning slowly; the arrows turn the shown bike to face
/// front or back and slide it out while the next one slides in. A locked bike shows its lock and price
/// and cannot be ridden. The shown bike's position is stored under "currentCar" at every change. The
/// purchases are in the other part of this class.
/// </summary>
public sealed partial class CarSelectionView : Behaviour
{
    /// <summary>The garage bikes by position.</summary>
    public List<CarIndividual> cars = new();
    /// <summary>Step sign of the right arrow.</summary>
    public int direction = 1;
    public SceneNode? leftArrow;
    public SceneNode? rightArrow;
    /// <summary>The group of upgrade, colour and wheel controls; shown only for an owned bike.</summary>
    public SceneNode? upgrades;
    public UIButton? buttonPlay;
    public UIProgressBar? breaking;
    public UIProgressBar? handling;
    public UIProgressBar? speed;
    /// <summary>The turntable, turned together with the shown bike.</summary>
    public SceneNode? rotator;
    /// <summary>Degrees a second.</summary>
    public int rotationSpeed = 24;
    public SceneNode? carLock;
    public UILabel? carPrice;
    /// <summary>The wheel-choice group; while it is open the bike stands still, facing the camera.</summary>
    public SceneNode? wheelsMenu;
    /// <summary>The rows of the upgrade controls besides the wheels: one row is open at a time.</summary>
    public SceneNode? upgradeRow;
    public SceneNode? colorRow;
    /// <summary>The faces of the tabs over the rows (upgrades, paint, wheels); the open row's wears the open look.</summary>
    public UISprite?[] tabs = new UISprite?[3];
    public Color32 tabColor, openTabColor;
    /// <summary>The showroom with its camera and lights: shown with this screen.</summary>
    public SceneNode? room;
    /// <summary>What the garage hides behind it while it shows (the menus' backdrop).</summary>
    public SceneNode? menuBackdrop;
    public UILabel? bikeName;
    public ViewCar? viewer;

    /// <summary>The bike on show; every garage purchase acts on it.</summary>
    public static CarIndividual? selectedCar;

    public int currentCar;
    public Vector3 targetPositionForOldCar;
    public Vector3 targetPositionForNewCar;
    public bool canChangeCar;
    /// <summary>Where a bike with a lower position waits, off the stage.</summary>
    public Vector3 carPos = new(-900f, 0f, 0f);
    public bool canRotate;
    public Vector3 targetRotation;

    bool isHeldForWheels;

    /// <summary>The shown bike starts turned three-quarters towards the camera.</summary>
    const float SHOWCASE_YAW = 210f;
    const float TURN_RATE = 5f;
    const float SLIDE_RATE = 2f;
    const float SLIDE_END = 0.5f;

    static CarSelectionView() => StaticResets.Register(static () => selectedCar = null);

    static SoundManager? sound => SoundManager.instance;

    protected override void Awake()
    {
        if (cars.Count > 0) selectedCar = cars[StoredCar()];
        canRotate = true;
    }

    protected override void OnEnable()
    {
        room?.SetActive(true);
        menuBackdrop?.SetActive(false);
        InitializeCar();
    }

    protected override void OnDisable()
    {
        room?.SetActive(false);
        menuBackdrop?.SetActive(true);
    }

    protected override void Update()
    {
        if (!canRotate || selectedCar == null) return;
        var turn = new Vector3(0f, rotationSpeed * Time.deltaTime, 0f);
        rotator?.Rotate(turn);
        selectedCar.node.Rotate(turn);
    }

    /// <summary>The stored "currentCar"; one out of range shows (and rides) the first bike.</summary>
    int StoredCar()
    {
        int stored = GameServices.store.GetInt(StoredKeys.CURRENT_CAR, 0);
        if ((uint)stored < (uint)cars.Count) return stored;
        Log.Warning($"CarSelectionView: no garage bike at \"currentCar\" {stored}; showing the first one.");
        return 0;
    }

    /// <summary>Lays out the stage for the stored bike: the ones before it wait on the left, the ones after it on the right, turned.</summary>
    public void InitializeCar()
    {
        canChangeCar = true;
        canRotate = true; // a change cut short by leaving the screen must not leave the bikes standing still
        isHeldForWheels = false;
        upgradeRow?.SetActive(true);
        colorRow?.SetActive(false);
        wheelsMenu?.SetActive(false);
        MarkOpenTab();
        currentCar = StoredCar();
        for (int i = 0; i < cars.Count; i++)
        {
            var bike = cars[i];
            bike.node.SetActive(false);
            if (i < currentCar) Place(bike, carPos, 0f);
            else if (i > currentCar) Place(bike, -carPos, 180f);
            else
            {
                Place(bike, Vector3.Zero, SHOWCASE_YAW);
                Show(bike);
            }
            bike.SetCurrentCarColor();
        }
        EnableDisableArrow();
    }

    static void Place(CarIndividual bike, Vector3 position, float yaw)
    {
        bike.node.localPosition = position;
        bike.node.localEulerAngles = new Vector3(0f, yaw, 0f);
    }

    void Show(CarIndividual bike)
    {
        selectedCar = bike;
        if (viewer != null) viewer.childCar = bike.node;
        bike.node.SetActive(true);
        ShowOwnership(bike);
        if (bikeName != null) bikeName.text = bike.node.name;
    }

    /// <summary>The lock with the price and no Play for a locked bike; the upgrade controls and Play for an owned one.</summary>
    void ShowOwnership(CarIndividual bike)
    {
        bool locked = bike.isCarLocked;
        carLock?.SetActive(locked);
        if (locked && carPrice != null) carPrice.text = bike.priceForDisplay;
        upgrades?.SetActive(!locked);
        if (buttonPlay != null) buttonPlay.isEnabled = !locked;
    }

    /// <summary>Shows the upgrade controls again after a pop-up, only for an owned bike.</summary>
    public void ShowUpgrades() => upgrades?.SetActive(selectedCar is { isCarLocked: false });

    /// <summary>Opens one row of the upgrade controls and closes the others; the wheels' row stops the turning.</summary>
    public void OpenRow(SceneNode? row)
    {
        upgradeRow?.SetActive(row == upgradeRow);
        colorRow?.SetActive(row == colorRow);
        wheelsMenu?.SetActive(row == wheelsMenu);
        MarkOpenTab();
        SetCamera();
    }

    void MarkOpenTab()
    {
        SceneNode?[] rows = [upgradeRow, colorRow, wheelsMenu];
        for (int i = 0; i < tabs.Length && i < rows.Length; i++)
            if (tabs[i] is { } tab) tab.color = rows[i]?.activeSelfFlag == true ? openTabColor : tabColor;
    }

    public void EnableDisableArrow()
    {
        if (currentCar == cars.Count - 1) rightArrow?.SetActive(false);
        else if (currentCar == 0) leftArrow?.SetActive(false);
        else
        {
            leftArrow?.SetActive(true);
            rightArrow?.SetActive(true);
        }
    }

    public void OnLeftArrow()
    {
        if (currentCar != 0 && canChangeCar) StartRoutine(StopCarRotation(-direction, true));
    }

    public void OnRightArrow()
    {
        if (currentCar + 1 < cars.Count && canChangeCar) StartRoutine(StopCarRotation(direction, true));
    }

    /// <summary>Stops the turning while the wheel choice is open (the bike faces the camera), and turns on again after.</summary>
    public void SetCamera()
    {
        if (wheelsMenu != null && wheelsMenu.activeSelfFlag)
        {
            isHeldForWheels = true;
            if (viewer != null) viewer.canRotate = false; // its slow idle turn too: the bike stands still for the wheels
            StartRoutine(StopCarRotation(1, false));
        }
        else if (isHeldForWheels)
        {
            // Only what the wheels stopped starts again: a bike change under way keeps its arrows shut.
            isHeldForWheels = false;
            canRotate = canChangeCar = true;
        }
    }

    /// <summary>Turns the shown bike to face front (dir &gt; 0) or back, then, with <paramref name="flag"/>, changes the bike.</summary>
    public IEnumerator StopCarRotation(int dir, bool flag)
    {
        var bike = selectedCar;
        if (bike == null) yield break;
        var euler = bike.node.localEulerAngles;
        targetRotation = new Vector3(euler.X, dir > 0 ? 180f : 0f, euler.Z);
        canChangeCar = false;
        canRotate = false;
        float t = 0f;
        do
        {
            t += TURN_RATE * Time.deltaTime;
            bike.node.localEulerAngles = Vector3.Lerp(bike.node.localEulerAngles, targetRotation, Math.Min(t, 1f));
            yield return null;
        } while (t < 1f);
        if (!flag || dir == 0) yield break;
        var oldCar = cars[currentCar];
        currentCar = dir < 0 ? currentCar - 1 : currentCar + 1;
        StartRoutine(ChangeCar(oldCar, cars[currentCar], dir));
    }

    /// <summary>Slides the old bike out and the new one in from the other side.</summary>
    public IEnumerator ChangeCar(CarIndividual oldCar, CarIndividual newCar, int direction)
    {
        upgrades?.SetActive(false);
        float u = 0f;
        Show(newCar);
        GameServices.store.SetInt(StoredKeys.CURRENT_CAR, currentCar);
        EnableDisableArrow();
        targetPositionForNewCar = newCar.node.localPosition + carPos * direction;
        targetPositionForOldCar = oldCar.node.localPosition + carPos * direction;
        sound?.ChangeCarSound(direction);
        while (u < SLIDE_END)
        {
            u += SLIDE_RATE * Time.deltaTime;
            newCar.node.localPosition = Vector3.Lerp(newCar.node.localPosition, targetPositionForNewCar, u);
            oldCar.node.localPosition = Vector3.Lerp(oldCar.node.localPosition, targetPositionForOldCar, u);
            yield return null;
        }
        // The easing leaves a share of the way that grows with the frame time: end on the marks.
        newCar.node.localPosition = targetPositionForNewCar;
        oldCar.node.localPosition = targetPositionForOldCar;
        var old = oldCar.node.localEulerAngles;
        oldCar.node.localEulerAngles = new Vector3(old.X, old.Y + 180f, old.Z);
        oldCar.node.SetActive(false);
        canChangeCar = true;
        canRotate = true;
    }

    /// <summary>The three rating bars of the shown bike.</summary>
    public void SetCurrentCarUpgrades()
    {
        if ((uint)currentCar >= (uint)cars.Count) return;
        var bike = cars[currentCar];
        if (breaking != null) breaking.value = bike.minimumBrakePercentage / 100f;
        if (handling != null) handling.value = bike.minimumHandlingPercentage / 100f;
        if (speed != null) speed.value = bike.minimumForwardSpeedPercentage / 100f;
    }
}
