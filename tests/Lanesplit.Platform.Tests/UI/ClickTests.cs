/*
 * Follows presses on buttons, toggles and sliders from the first touch to the click, with the
 * looks and events they cause on the way. Input comes in two ways: touches or a mouse position
 * handled by ui.Step(), and direct calls to UICamera.Click, Press and Release. ButtonLog keeps the
 * events in order, so a test that compares the whole list also proves that nothing else was sent.
 * UICamera.currentButton is static and holds a button only while its click handlers run.
 */
using System.Numerics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

public class ClickTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no widgets or touches carry
    /// over.
    /// </summary>
    readonly UIScene ui = new();

    [Fact]
    public void Current_button_names_the_clicked_button_during_its_click_only()
    {
        var play = ui.Button("Button - Play", Vector2.Zero);
        string? seen = null;
        // Read inside the handler, because the name is gone again once Click returns.
        play.onClick += () => seen = UICamera.currentButton?.name;

        Assert.True(UICamera.Click(play));

        Assert.Equal("Button - Play", seen);
        Assert.Null(UICamera.currentButton);
    }

    [Fact]
    public void A_handler_clicking_another_button_gets_its_own_button_back_afterwards()
    {
        var outer = ui.Button("Outer", new Vector2(-300f, 0f));
        var inner = ui.Button("Inner", new Vector2(300f, 0f));
        var names = new List<string?>();
        inner.onClick += () => names.Add(UICamera.currentButton?.name);
        outer.onClick += () =>
        {
            // The nested click finishes before the next line reads currentButton. Reading "Outer"
            // there shows that the earlier button is put back, not just cleared to null.
            UICamera.Click(inner);
            names.Add(UICamera.currentButton?.name);
        };

        UICamera.Click(outer);

        Assert.Equal(new[] { "Inner", "Outer" }, names);
    }

    /// <summary>
    /// The two rows rule out a click for different reasons: at 400 the finger is off the button,
    /// while the canceled touch is still at its centre and only the phase prevents the click.
    /// </summary>
    [Theory]
    [InlineData(TouchPhase.Ended, 400f)]   // lifted away from the button
    [InlineData(TouchPhase.Canceled, 0f)]  // the system took the touch back
    public void TouchEndingAwayOrCanceled_ReleasesWithoutClick(TouchPhase end, float endX)
    {
        var button = ui.Button("B", Vector2.Zero);
        var log = new ButtonLog().Watch(button);

        ui.Touch(0, TouchPhase.Began, Vector2.Zero);
        ui.Step();
        ui.Touch(0, TouchPhase.Moved, new Vector2(endX, 0f));
        ui.Step();
        ui.Touch(0, end, new Vector2(endX, 0f));
        ui.Step();

        Assert.Equal(new[] { "B press (B)", "B release" }, log.events);
    }

    [Fact]
    public void Held_button_looks_pressed_only_while_the_finger_is_over_it()
    {
        var button = ui.Button("B", Vector2.Zero);

        ui.Touch(0, TouchPhase.Began, Vector2.Zero);
        ui.Step();
        Assert.Equal(UIButtonState.Pressed, button.state);
        // The finger stays down all along. Leaving the button only changes its look, and coming
        // back presses it again without a new touch.
        ui.Touch(0, TouchPhase.Moved, new Vector2(400f, 0f));
        ui.Step();
        Assert.Equal(UIButtonState.Normal, button.state);
        ui.Touch(0, TouchPhase.Moved, Vector2.Zero);
        ui.Step();
        Assert.Equal(UIButtonState.Pressed, button.state);
        ui.Touch(0, TouchPhase.Ended, Vector2.Zero);
        ui.Step();
        Assert.Equal(UIButtonState.Normal, button.state);
    }

    [Fact]
    public void Mouse_over_a_button_makes_it_look_hovered()
    {
        var button = ui.Button("B", Vector2.Zero);
        // The mouse position is in window pixels, so the canvas point is converted first; null
        // stands for no mouse.
        ui.camera.mousePosition = ui.Pixel(Vector2.Zero);
        ui.Step();
        Assert.Equal(UIButtonState.Hover, button.state);

        ui.camera.mousePosition = null;
        ui.Step();
        Assert.Equal(UIButtonState.Normal, button.state);
    }

    [Fact]
    public void Button_disabled_while_held_is_released_but_not_clicked()
    {
        var button = ui.Button("B", Vector2.Zero);
        var log = new ButtonLog().Watch(button);
        // Finger number 3 ties this press to the Release below.
        ui.camera.Press(button, 3);

        button.isEnabled = false;

        // Null means that lifting the finger clicked nothing. The log holds a single release, so
        // disabling and lifting don't each send one.
        Assert.Null(ui.camera.Release(3));
        Assert.Equal(new[] { "B press (B)", "B release" }, log.events);
    }

    [Fact]
    public void Click_helper_goes_through_hit_testing_so_a_covered_button_is_not_clicked()
    {
        var covered = ui.Button("Covered", Vector2.Zero);
        // Covers the whole 1280×720 design and is added after the button, so it lies on top at the
        // same depth.
        var cover = ui.canvas.AddZone("Blocker", Vector2.Zero, new Vector2(1280f, 720f));
        var log = new ButtonLog().Watch(covered);

        Assert.False(UICamera.Click(covered));
        Assert.Empty(log.events);

        // With the cover hidden the same click succeeds, so the cover alone had stopped it.
        cover.node.SetActive(false);
        Assert.True(UICamera.Click(covered));
    }

    [Fact]
    public void Click_helper_refuses_a_hidden_button()
    {
        var button = ui.Button("B", Vector2.Zero);
        button.node.SetActive(false);

        Assert.False(UICamera.Click(button));
    }

    [Fact]
    public void Toggle_flips_before_the_click_handlers_run_and_shows_its_checkmark()
    {
        var toggle = ui.canvas.AddToggle("Toggle - Music", Vector2.Zero, Color32.White);
        bool? valueInClick = null;
        int changes = 0;
        // Seeing true here means the value had already changed from false when the click handlers
        // ran.
        toggle.onClick += () => valueInClick = toggle.value;
        toggle.onChange += () => changes++;

        UICamera.Click(toggle);

        Assert.True(valueInClick);
        Assert.Equal(1, changes);
        Assert.True(toggle.checkmark!.activeSelfFlag);

        // The count stays at 1 while the checkmark still follows the value.
        toggle.SetWithoutNotify(false);
        Assert.Equal(1, changes);
        Assert.False(toggle.checkmark.activeSelfFlag);
    }

    /// <summary>
    /// A 400-wide slider at the centre spans -200 to 200, so the value is (x + 200) / 400: -100
    /// gives 0.25. Fingers past the ends are clamped: -250 would give -0.125 and reads 0, and 400
    /// would give 1.5 and reads 1.
    /// </summary>
    [Theory]
    [InlineData(-250f, 0f)]
    [InlineData(-100f, 0.25f)]
    [InlineData(0f, 0.5f)]
    [InlineData(200f, 1f)]
    [InlineData(400f, 1f)]
    public void Slider_drag_sets_the_value_under_the_finger(float fingerX, float expected)
    {
        var slider = ui.canvas.AddSlider("Slider - Music", Vector2.Zero, 400f, Color32.White, value: 0.5f);

        // The touch starts on the slider, at 0.875, so the slider keeps the finger when it moves
        // beyond either end.
        ui.Touch(0, TouchPhase.Began, new Vector2(150f, 0f));
        ui.Step();
        ui.Touch(0, TouchPhase.Moved, new Vector2(fingerX, 10f));
        ui.Step();

        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void Slider_thumb_and_fill_follow_the_value()
    {
        var slider = ui.canvas.AddSlider("Slider - Sound", Vector2.Zero, 400f, Color32.White, value: 0.5f);
        slider.value = 0.25f;

        // A quarter of 400 is a 100-wide fill. It starts at the left end, -200, and the thumb sits
        // where it stops, at -200 + 100 = -100. No layout is run, so setting the value moves both
        // by itself.
        Assert.Equal(-100f, slider.thumb!.localPosition.X, 3);
        Assert.Equal(100f, slider.foreground!.size.X, 3);
        Assert.Equal(-200f, slider.foreground.node.localPosition.X, 3);
    }
}
