/*
 * Checks the F key toggle, `Disable`, which switches `DiffuseLighting` on listed objects and
 * describes the next press in a label. `Toggle` wires one lit node to one toggle, and `ReleaseF`
 * plays a full key press through the input of the headless game. The last test loads the game's
 * scenes and searches them for developer and sign-up components.
 */
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The developer's F toggle of the lamp tinting, and that the game's scenes hold no developer or sign-up node.</summary>
public sealed class LightToggleTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    (Disable toggle, DiffuseLighting lit) Toggle()
    {
        var lit = new SceneNode("Lit").AddComponent<DiffuseLighting>();
        var toggle = new SceneNode("Toggle").AddComponent<Disable>();
        // The objects and label are assigned before the first step, so the toggle finds them when
        // it starts running.
        toggle.Objects = [lit.node];
        toggle.Disa = new SceneNode("Text").AddComponent<UILabel>();
        game.Step();
        return (toggle, lit);
    }

    void ReleaseF()
    {
        // Down and up each get their own step, because a release is only seen when the key was
        // held in an earlier step.
        game.engine.input.SetKey(Key.F, true);
        game.Step();
        game.engine.input.SetKey(Key.F, false);
        game.Step();
    }

    [Fact]
    public void In_a_development_build_each_release_of_F_flips_the_tinting_and_the_text_says_what_the_next_does()
    {
        // A static flag shared by the whole process, so a test that depends on it sets it before
        // the toggle's first step.
        Device.isDevelopmentBuild = true;
        var (toggle, lit) = Toggle();
        Assert.Equal("Press F To Disable Light Probing", toggle.Disa!.text);

        ReleaseF();
        Assert.False(lit.Enabled);
        Assert.Equal("Press F To Enable Light Probing", toggle.Disa.text);

        ReleaseF();
        Assert.True(lit.Enabled);
        Assert.Equal("Press F To Disable Light Probing", toggle.Disa.text);
    }

    [Fact]
    public void In_a_shipped_build_F_does_nothing()
    {
        Device.isDevelopmentBuild = false;
        var (toggle, lit) = Toggle();
        ReleaseF();
        Assert.True(lit.Enabled);
        // The label still gets its starting text in a shipped build; only the key is ignored.
        Assert.Equal("Press F To Disable Light Probing", toggle.Disa!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_scene_of_the_game_holds_a_light_toggle_or_a_sign_up(int scene)
    {
        game.engine.scenes.LoadScene(scene);
        game.Step(3);
        Assert.Empty(game.engine.FindAll<Disable>());
        Assert.Empty(game.engine.FindAll<FBServer>());
    }
}
