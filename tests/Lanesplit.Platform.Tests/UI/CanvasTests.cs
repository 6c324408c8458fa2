/*
 * Checks how the UI root fits its 1280×720 design into windows of other shapes, and how points
 * convert between window pixels and canvas units. Each test builds a UIScene of a given window
 * size and runs Layout, by hand or through Step, before it reads sizes, positions or hit tests.
 * Canvas points start at the centre with y upwards, window pixels at the top left with y
 * downwards.
 */
using System.Numerics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is the window
    /// divided by it. 1024×768 gives 0.8, so the height grows to 768 / 0.8 = 960; 2560×1080 gives
    /// 1.5, so the width grows to 1706.667.
    /// </summary>
    public static TheoryData<float, float, float, float> Windows => new()
    {
        // window width, height → canvas width, height (the design is 1280×720, fitted whole)
        { 1280f, 720f, 1280f, 720f },
        { 1920f, 1080f, 1280f, 720f },
        { 1024f, 768f, 1280f, 960f },
        { 2560f, 1080f, 1706.667f, 720f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Canvas_keeps_the_whole_design_and_grows_along_the_longer_side(float w, float h, float cw, float ch)
    {
        var ui = new UIScene(w, h);
        ui.root.Layout(new Vector2(w, h));

        Assert.Equal(cw, ui.root.canvasSize.X, 2);
        Assert.Equal(ch, ui.root.canvasSize.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_widgets_stay_at_their_edges_on_every_window_shape(float w, float h, float cw, float ch)
    {
        var ui = new UIScene(w, h);
        // Offsets run from the anchor's own corner with y upwards, so -60 moves down from the top
        // edge.
        var pause = ui.canvas.AddAnchored("TopLeft", UIAnchorSide.TopLeft, new Vector2(60f, -60f)).AddZone("Pause", Vector2.Zero, new Vector2(80f, 80f));
        var speed = ui.canvas.AddAnchored("BottomRight", UIAnchorSide.BottomRight, new Vector2(-100f, 100f)).AddZone("Speed", Vector2.Zero, new Vector2(150f, 150f));
        var clock = ui.canvas.AddAnchored("Top", UIAnchorSide.Top, new Vector2(0f, -40f)).AddZone("Clock", Vector2.Zero, new Vector2(200f, 60f));
        var middle = ui.canvas.AddZone("Middle", new Vector2(10f, 0f), new Vector2(20f, 20f));
        ui.root.Layout(new Vector2(w, h));
        // One scale must serve both axes: at 2560 wide it is 1.5, so a 60-unit inset is 90 pixels.
        // The last assert gets the canvas height back from it.
        float scale = w / cw;

        AssertAtPixel(ui, pause, 60f * scale, 60f * scale);
        AssertAtPixel(ui, speed, w - 100f * scale, h - 100f * scale);
        AssertAtPixel(ui, clock, w * 0.5f, 40f * scale);
        AssertAtPixel(ui, middle, w * 0.5f + 10f * scale, h * 0.5f);
        Assert.Equal(ch, h / scale, 2);
    }

    static void AssertAtPixel(UIScene ui, UIWidget widget, float x, float y)
    {
        // Checks both directions: the box centre must land on the pixel, and that pixel must hit
        // this widget and no other on top of it.
        var pixel = ui.root.CanvasToScreen(widget.canvasBox.center);
        Assert.Equal(x, pixel.X, 2);
        Assert.Equal(y, pixel.Y, 2);
        Assert.Same(widget, ui.root.HitTest(ui.root.ScreenToCanvas(new Vector2(x, y))));
    }

    [Fact]
    public void An_anchored_button_is_clicked_by_a_touch_at_its_edge_of_a_wide_window()
    {
        var ui = new UIScene(2560f, 1080f);
        // The button's centre is at canvas x 853.3 - 60 = 793.3. Anchored to the unwidened design
        // it would be at 580, and the touch would miss it.
        var pause = ui.canvas.AddAnchored("TopRight", UIAnchorSide.TopRight, new Vector2(-60f, -60f))
            .AddButton("Button - Pause", Vector2.Zero, new Vector2(80f, 80f), Color32.White);
        int clicks = 0;
        pause.onClick += () => clicks++;

        // 60 points from the corner at 1.5 pixels a point.
        ui.engine.input.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(2560f - 90f, 90f)));
        ui.Step();
        ui.engine.input.AddTouch(new Touch(0, TouchPhase.Ended, new Vector2(2560f - 90f, 90f)));
        ui.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Screen_and_canvas_points_map_both_ways()
    {
        var ui = new UIScene(1024f, 768f);
        ui.root.Layout(new Vector2(1024f, 768f));

        Assert.Equal(new Vector2(512f, 384f), ui.root.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(-640f, 480f), ui.root.ScreenToCanvas(Vector2.Zero));
        var p = new Vector2(123f, -45f);
        var back = ui.root.ScreenToCanvas(ui.root.CanvasToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void Layout_in_steady_state_does_not_allocate()
    {
        var ui = new UIScene();
        for (int i = 0; i < 20; i++)
            ui.canvas.AddButton("B" + i, new Vector2(i * 10f, 0f), new Vector2(50f, 50f), Color32.White, text: "x", icon: UIIcon.Play);
        var window = new Vector2(1280f, 720f);
        // Run once before counting, so that one-time set-up stays out of the measure.
        ui.root.Layout(window);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) ui.root.Layout(window);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three entries for each of the 20 buttons, made with text and an icon; an empty layout
        // can't pass as free of allocations.
        Assert.Equal(60, ui.root.drawList.Count);
    }
}
