/*
 * Checks which lamps are lit when a ride begins in a given scene and what holding and releasing
 * the light button does to them. RideIn loads an empty scene under the wanted name, sets the lamp
 * option, then creates the bike and steps a frame so that its components start under those
 * settings. The tests press the button through UIManager and read back both the main beams in
 * CarLights and the head lamp on the controller.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The bike's main beams and head lamp by scene and by the lamp option, worked by the light button.</summary>
public sealed class BikeLampsTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    (CarLights lamps, PlayerCarController bike) RideIn(string sceneName, bool canPlayerCarLight = true)
    {
        game.Step();
        game.engine.scenes.Register(7, sceneName, static () => { });
        game.engine.scenes.LoadScene(7);
        game.gameManager.currentMode = 1;
        // Set before the bike exists, so its first frame already sees the option.
        game.gameManager.canPlayerCarLight = canPlayerCarLight;
        var bike = Behaviour.Instantiate(BikeTemplates.BuildBike(0));
        game.Step();
        return (bike.GetComponent<CarLights>()!, bike.GetComponent<PlayerCarController>()!);
    }

    /// <summary>
    /// Copies the states into an array, so a snapshot taken before a press does not change with the
    /// lamps.
    /// </summary>
    static bool[] On(CarLights lamps) => lamps.Lights.Select(l => l.activeSelfFlag).ToArray();

    [Theory]
    [InlineData("Environment1", false)]
    [InlineData("Environment2", false)]
    [InlineData("Environment3", true)]
    [InlineData("Environment4", false)]
    public void The_main_beams_are_on_from_the_first_frame_only_in_the_snowy_scene(string scene, bool on)
    {
        var (lamps, _) = RideIn(scene);
        Assert.Equal(2, lamps.Lights.Count);
        Assert.All(On(lamps), lamp => Assert.Equal(on, lamp));
    }

    /// <summary>
    /// The head lamp answers when the option is on and the scene is not Environment4; in the other
    /// rows the button acts on the main beams.
    /// </summary>
    [Theory]
    // scene, lamp option → what the held button does: works the head lamp, or dips the main beams
    [InlineData("Environment1", true, true)]
    [InlineData("Environment3", true, true)]
    [InlineData("Environment4", true, false)]
    [InlineData("Environment1", false, false)]
    [InlineData("Environment3", false, false)]
    [InlineData("Environment4", false, false)]
    public void The_light_button_works_the_head_lamp_or_dips_the_main_beams(string scene, bool canPlayerCarLight, bool headLamp)
    {
        var (lamps, bike) = RideIn(scene, canPlayerCarLight);
        var ui = UIManager.Instance!;
        var before = On(lamps);

        ui.OnLight();
        Assert.Equal(headLamp, bike.headLight!.activeSelfFlag);
        Assert.Equal(headLamp ? before : [false, false], On(lamps));

        ui.OnLightRelease();
        Assert.False(bike.headLight.activeSelfFlag);
        // Release lights the main beams even where they began dark, as in Environment4, so this is
        // not a return to the earlier state.
        Assert.Equal(headLamp ? before : [true, true], On(lamps)); // released, the main beams rise
    }

    [Fact]
    public void With_fewer_than_two_lamps_the_dipper_does_nothing()
    {
        // The beams start lit in Environment3, so a dipper that still acted on a lone lamp could
        // be seen switching it off.
        var (lamps, _) = RideIn("Environment3");
        var only = lamps.Lights[0];
        lamps.Lights = [only];
        lamps.DipperUp();
        Assert.True(only.activeSelfFlag);
    }
}
