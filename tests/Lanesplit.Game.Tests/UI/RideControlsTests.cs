/*
 * Rides in each control scheme and sends input in three ways: fingers on the shown controls, keys,
 * and direct calls to the UI handlers. The results are read from PlayerCarController,
 * InputManager, the HUD and the store. Shown and Has look only inside the active control group, so
 * the scheme has to be chosen before the ride starts. Several tests put a pause, a crash or the
 * count-down between a press and its effect, because control state such as isCarAccelerate and
 * isBrake is static and could outlive the moment it belongs to.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The ride controls: one group per control scheme, presses and releases, and nothing left held by a pause.</summary>
public sealed class RideControlsTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so each one gets
    /// its own session, and Dispose ends it.
    /// </summary>
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Single throws unless exactly one group is active, so a test also fails here when two groups
    /// are shown at once or none is. A missing control throws with its name instead of returning
    /// null.
    /// </summary>
    SceneNode Shown(string name) =>
        s.hud.controlingModes.Single(g => g.activeSelfFlag).GetComponentsInChildren<Platform.UI.UIWidget>()
            .Select(w => w.node).FirstOrDefault(n => n.name == name) ?? throw new InvalidOperationException($"the shown group has no '{name}'");

    bool Has(string name) => s.hud.controlingModes.Single(g => g.activeSelfFlag).GetComponentsInChildren<Platform.UI.UIWidget>().Any(w => w.node.name == name);

    /// <summary>
    /// The first number is the acceleration, 0 for auto and 1 for manual; the second is the
    /// steering, 0 for tilt, 1 for touch and 2 for analog.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "AutoTilt")]
    [InlineData(0, 1, "AutoTouch")]
    [InlineData(0, 2, "AutoAnalog")]
    [InlineData(1, 0, "ManualTilt")]
    [InlineData(1, 1, "ManualTouch")]
    [InlineData(1, 2, "ManualAnalog")]
    public void Each_scheme_shows_exactly_its_group_with_what_it_uses(int acceleration, int steering, string group)
    {
        s.Scheme(acceleration, steering);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        Assert.Equal(group, s.hud.controlingModes.Single(g => g.activeSelfFlag).name);
        // Two accelerations times three steerings give six groups, and distinct names make sure
        // that the name check above can tell them apart.
        Assert.Equal(6, s.hud.controlingModes.Select(g => g.name).Distinct().Count());
        Assert.Equal(acceleration == 1, Has(ControlsGroupBuilder.SPEED_BUTTON));
        // Touch steering comes in two forms: side buttons with auto acceleration and zones with
        // manual.
        Assert.Equal(acceleration == 0 && steering == 1, Has(ControlsGroupBuilder.LEFT_BUTTON));
        Assert.Equal(acceleration == 1 && steering == 1, Has(ControlsGroupBuilder.LEFT_ZONE));
        Assert.Equal(steering == 2, Has(ControlsGroupBuilder.ANALOG_PAD));
        foreach (var common in new[] { ControlsGroupBuilder.BRAKE_BUTTON, ControlsGroupBuilder.PUNCH_BUTTON, ControlsGroupBuilder.MISSILE_BUTTON, ControlsGroupBuilder.LIGHT_BUTTON, ControlsGroupBuilder.PAUSE_BUTTON })
            Assert.True(Has(common), common);
    }

    [Fact]
    public void A_manual_ride_after_an_auto_ride_does_not_accelerate_by_itself()
    {
        // The auto ride comes first because isCarAccelerate is static: a true left over from it
        // would make the manual ride speed up with no pedal pressed.
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        Assert.True(PlayerCarController.isCarAccelerate);
        s.ui.OnPause();
        s.ui.OnMainMenu();
        s.StepUntil(() => s.scene == 0, 10f, "the menus");
        s.Scheme(1, 0);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        Assert.False(PlayerCarController.isCarAccelerate);
        float before = s.car.forwardSpeed;
        s.game.StepSeconds(1f);
        // The speed may hold or fall during the second; the 0.01 only absorbs small numeric
        // changes.
        Assert.True(s.car.forwardSpeed <= before + 0.01f, $"{before} → {s.car.forwardSpeed}");
    }

    [Fact]
    public void Two_fingers_hold_the_speed_pedal_and_steer_at_once()
    {
        s.Scheme(1, 1);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.Press(ControlsGroupBuilder.SPEED_BUTTON, 1);
        Assert.True(PlayerCarController.isCarAccelerate);
        Assert.Equal(new Vector3(0.9f), Shown(ControlsGroupBuilder.SPEED_BUTTON).localScale);
        var zone = Shown(ControlsGroupBuilder.LEFT_ZONE).GetComponent<Platform.UI.UIWidget>()!;
        var root = s.ui.uiCam!.GetComponent<Platform.UI.UIRoot>()!;
        // The second finger is sent as a raw touch, so the centre of the zone has to be turned
        // from canvas into screen coordinates first.
        var at = root.CanvasToScreen(zone.canvasBox.center);
        s.game.engine.input.AddTouch(new Touch(2, TouchPhase.Began, at));
        // Six frames give the steering value time to reach full left, which is -1. The touch is
        // added again after each step so that the finger still counts as down in the next frame.
        for (int i = 0; i < 6; i++)
        {
            s.game.Step();
            s.game.engine.input.AddTouch(new Touch(2, TouchPhase.Stationary, at));
        }
        Assert.Equal(-1f, InputManager.instance!.buttonAcceleration);
        Assert.True(PlayerCarController.isCarAccelerate);
        // The look sits on the zones' parent and holds both colours, so the touched zone can be
        // compared with the untouched one.
        var look = zone.node.parent!.GetComponent<SteeringLook>()!;
        Assert.Equal(look.pressedColor, ((Platform.UI.UISprite)zone).color);
        Assert.Equal(look.restColor, Shown(ControlsGroupBuilder.RIGHT_ZONE).GetComponent<Platform.UI.UISprite>()!.color);
        s.Lift(1);
        Assert.False(PlayerCarController.isCarAccelerate);
        Assert.Equal(Vector3.One, Shown(ControlsGroupBuilder.SPEED_BUTTON).localScale);
    }

    [Fact]
    public void Pause_with_controls_held_then_continue_leaves_nothing_held()
    {
        s.Scheme(1, 1);
        s.Ride(EnvironmentLooks.CITY_NIGHT, RideModes.ENDLESS_ONE_WAY);
        // Each control gets its own finger number, so all four are held at the same time and can
        // be lifted one by one later.
        s.Press(ControlsGroupBuilder.SPEED_BUTTON, 1);
        s.Press(ControlsGroupBuilder.BRAKE_BUTTON, 2);
        s.Press(ControlsGroupBuilder.LIGHT_BUTTON, 3);
        s.Press(ControlsGroupBuilder.PUNCH_BUTTON, 4);
        var speed = Shown(ControlsGroupBuilder.SPEED_BUTTON);
        var bike = PlayerCarController.instance!;
        Assert.True(PlayerCarController.isBrake && bike.isHorn && bike.StopCarTurn);
        s.ui.OnPause();
        s.ui.OnContinue();
        s.StepUntil(() => s.ui.areRideControlsShown, 5f, "the controls after the count-down");
        // The fingers stayed down through the pause and are lifted only when the controls are
        // back. These late releases must not leave a flag set or the pedal drawn small.
        foreach (var finger in new[] { 1, 2, 3, 4 }) s.Lift(finger);
        Assert.Equal(RideControl.None, s.ui.held);
        Assert.False(PlayerCarController.isCarAccelerate);
        Assert.False(PlayerCarController.isBrake);
        Assert.False(bike.isHorn);
        Assert.False(bike.StopCarTurn);
        Assert.Equal(Vector3.One, speed.localScale);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, 2, false)]
    public void Side_buttons_steer_only_in_touch_with_auto(int acceleration, int steering, bool steers)
    {
        // Each row starts its ride in auto touch and changes the scheme afterwards, so the handler
        // has to go by the values at the moment of the press. It is called directly because the
        // other schemes do not show this button.
        s.Scheme(0, 1);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.gm.currentAcceleration = acceleration;
        s.gm.currentSteering = steering;
        s.ui.OnLeftSide();
        s.game.Step(6);
        Assert.Equal(steers ? -1f : 0f, InputManager.instance!.buttonAcceleration);
        // The value is set by hand so that the release has something to clear even in the rows
        // where the press did nothing.
        InputManager.instance.buttonAcceleration = -0.5f;
        s.ui.OnLeftSideRelease();
        s.game.Step(6);
        Assert.Equal(0f, InputManager.instance.buttonAcceleration);
    }

    [Fact]
    public void The_light_button_in_the_night_city_dips_the_beams_while_held()
    {
        s.Ride(EnvironmentLooks.CITY_NIGHT, RideModes.ENDLESS_ONE_WAY);
        var lamps = s.car.node.GetComponent<Lanesplit.Game.Cameras.CarLights>()!;
        var bike = PlayerCarController.instance!;
        lamps.DipperDown();
        s.Press(ControlsGroupBuilder.LIGHT_BUTTON, 1);
        Assert.False(lamps.Lights[0].activeSelfFlag);
        // A bike without a head light counts as having it off.
        Assert.False(bike.headLight?.activeSelfFlag ?? false);
        Assert.True(bike.isHorn);
        s.Lift(1);
        Assert.True(lamps.Lights[0].activeSelfFlag);
        Assert.False(bike.isHorn);
    }

    [Fact]
    public void The_light_button_in_the_daily_bonus_toggles_siren_and_beacons()
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.DAILY_BONUS);
        var bike = PlayerCarController.instance!;
        var siren = SoundManager.instance!;
        // Here a full press and release flips the state: isHorn stays true after the finger is
        // lifted, whereas in the night city it ends with the touch.
        s.Press(ControlsGroupBuilder.LIGHT_BUTTON, 1);
        s.Lift(1);
        Assert.True(bike.isHorn);
        Assert.True(bike.ambulanceLights!.activeSelfFlag);
        Assert.True(siren.ambulanceSiren!.isPlaying);
        s.Press(ControlsGroupBuilder.LIGHT_BUTTON, 1);
        s.Lift(1);
        Assert.False(bike.isHorn);
        Assert.False(bike.ambulanceLights.activeSelfFlag);
        Assert.False(siren.ambulanceSiren!.isPlaying);
    }

    [Fact]
    public void One_missile_fires_once_shows_0_and_the_next_press_does_nothing()
    {
        // The count is set in the store and in the UI manager, so both agree before the label is
        // first shown.
        s.game.store.SetInt(StoredKeys.MISSILE_COUNT, 1);
        s.ui.MissileCount = 1;
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        var label = s.ui.MissileLabel!;
        Assert.Equal("1", label.text);
        s.Press(ControlsGroupBuilder.MISSILE_BUTTON, 1);
        s.Lift(1);
        Assert.Equal("0", label.text);
        Assert.Equal(0, s.game.store.GetInt(StoredKeys.MISSILE_COUNT));
        // Counted after the first shot, so the second press is compared with whatever is in the
        // air now and not with a fixed number.
        int flying = s.game.engine.FindAll<Lanesplit.Game.Combat.MissileMotion>().Count();
        s.Press(ControlsGroupBuilder.MISSILE_BUTTON, 1);
        s.Lift(1);
        Assert.Equal(flying, s.game.engine.FindAll<Lanesplit.Game.Combat.MissileMotion>().Count());
        Assert.Equal(0, s.ui.MissileCount);
    }

    [Fact]
    public void A_pick_up_adds_one_to_the_stored_count_and_the_shown_group_shows_it()
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        // The store is changed after the ride has begun, so the pick-up must add to the stored
        // value: 4 becomes 5, whatever count the UI held before.
        s.game.store.SetInt(StoredKeys.MISSILE_COUNT, 4);
        s.ui.OnMissileGet();
        Assert.Equal(5, s.game.store.GetInt(StoredKeys.MISSILE_COUNT));
        Assert.Equal("5", s.ui.MissileLabel!.text);
    }

    [Theory]
    [InlineData("count-down")]
    [InlineData("pause")]
    [InlineData("crash")]
    public void No_missile_flies_during_the_count_down_a_pause_or_after_a_crash(string when)
    {
        s.game.store.SetInt(StoredKeys.MISSILE_COUNT, 3);
        s.ui.MissileCount = 3;
        if (when == "count-down")
        {
            // StartRide with a wait for the label stops inside the count-down, before the ride has
            // started.
            s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
            s.StepUntil(() => s.hud.countDown!.node.activeInHierarchy, 20f, "the count-down");
        }
        else
        {
            s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
            if (when == "pause") s.ui.OnPause();
            else s.CrashIntoTraffic();
        }
        // The handlers are called directly, so the refusal has to come from them and not from a
        // button being hidden or covered.
        s.ui.OnMissileButton();
        s.ui.OnMissileButtonRelease();
        Assert.Equal(3, s.game.store.GetInt(StoredKeys.MISSILE_COUNT));
    }

    [Fact]
    public void Ride_keys_do_nothing_on_the_pause_screen_but_their_releases_arrive()
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        var bike = PlayerCarController.instance!;
        s.ui.OnPause();
        s.game.engine.input.SetKey(Key.H, true);
        s.game.Step(2);
        Assert.False(bike.isHorn);
        s.game.engine.input.SetKey(Key.H, false);
        s.ui.OnContinue();
        s.StepUntil(() => s.ui.areRideControlsShown, 5f, "the controls");
        s.game.engine.input.SetKey(Key.Down, true);
        s.game.Step();
        Assert.True(PlayerCarController.isBrake);
        // The ride is paused with the brake key still down. Its release then arrives on the pause
        // screen and must still clear isBrake, or the bike would go on braking after the pause.
        s.Tap(Key.P);
        Assert.True(s.gm.isGamePause);
        s.game.engine.input.SetKey(Key.Down, false);
        s.game.Step();
        Assert.False(PlayerCarController.isBrake);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Escape_and_P_pause_a_ride_and_continue_it(Key key)
    {
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.Tap(key);
        Assert.True(RideSession.IsShown(s.ui.panelPause));
        s.Tap(key);
        Assert.False(RideSession.IsShown(s.ui.panelPause));
        // The panel closes at once, but the ride resumes only after its count-down, hence the
        // wait.
        s.StepUntil(() => s.gm.isGameStart && !s.gm.isGamePause && s.ui.areRideControlsShown, 5f, "the ride again");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Steering_keys_steer_in_the_on_screen_schemes(int steering)
    {
        s.Scheme(1, steering);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.game.engine.input.SetKey(Key.Right, true);
        s.game.StepSeconds(0.2f); // the ride starts in a lane: longer, and the bike meets the road's edge
        Assert.True(InputManager.instance!.side > 0.5f);
    }

    [Fact]
    public void A_pause_before_the_riders_late_count_down_request_gives_one_go_and_one_clock()
    {
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.TIME_TRIAL);
        s.StepUntil(() => s.hud.node.activeInHierarchy, 20f, "the HUD");
        // Three frames after the HUD appears the count-down is not up yet, so the pause falls into
        // the gap before it is asked for.
        s.game.Step(3);
        Assert.False(s.hud.countDown!.node.activeInHierarchy);
        s.ui.OnPause();
        s.ui.OnContinue();
        int goes = 0;
        bool wasGo = false;
        // 480 frames are eight seconds at 60 a second, which leaves room for a second count-down
        // to show itself.
        for (int i = 0; i < 60 * 8; i++)
        {
            s.game.Step();
            bool isGo = s.hud.countDown.node.activeInHierarchy && s.hud.countDown.text == InGamePlayView.GO;
            // Only the change from not shown to shown is counted, so a "Go" that stays up for many
            // frames counts once.
            if (isGo && !wasGo) goes++;
            wasGo = isGo;
        }
        Assert.Equal(1, goes);
        // A crash would stop the clock, so traffic is kept from ending the ride during the
        // measured second.
        s.MakeBikeUntouchable();
        float t = s.hud.currentTime;
        s.game.StepSeconds(1f);
        // One clock takes about 1 s off in this second; two running together would take about 2 s
        // and fall outside the range.
        Assert.InRange(t - s.hud.currentTime, 0.9f, 1.1f);
    }
}
