/*
 * Plays finger drags into the running garage and checks the bike's yaw and the camera's pitch
 * afterwards. PixelOf finds where on the screen a world point lies, and Drag moves one finger from
 * there over several frames. Both tests clear view.canRotate first; viewer.canRotate then tells
 * whether the drag took hold, being false after a drag on the bike and still true after one on a
 * button.
 */
using System.Numerics;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>Dragging the bike turns it and swings the camera within its limits; a drag that starts on a button leaves them be.</summary>
public class ViewCarTests
{
    static Vector2 PixelOf(GarageSession g, Vector3 world)
    {
        var p = g.view.viewer!.uiCam!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Steps a frame after each touch event. A drag of 200 pixels over 10 frames moves 20 a frame,
    /// and the last move already reaches the end point, so lifting the finger adds no movement.
    /// </summary>
    static void Drag(GarageSession g, Vector2 from, Vector2 by, int frames = 10)
    {
        var input = g.s.game.engine.input;
        input.AddTouch(new Touch(1, TouchPhase.Began, from));
        g.s.game.Step();
        for (int i = 1; i <= frames; i++)
        {
            input.AddTouch(new Touch(1, TouchPhase.Moved, from + by * i / frames));
            g.s.game.Step();
        }
        input.AddTouch(new Touch(1, TouchPhase.Ended, from + by));
        g.s.game.Step();
    }

    [Fact]
    public void A_sideways_drag_on_the_bike_turns_it_and_ends_the_idle_turn_and_a_downward_drag_stops_at_45_degrees()
    {
        using var g = new GarageSession();
        var bike = g.bike(0).node;
        var viewer = g.view.viewer!;
        g.view.canRotate = false; // only the drag turns it now
        float before = bike.localEulerAngles.Y;
        Drag(g, PixelOf(g, bike.position + new Vector3(0f, 0.6f, 0f)), new Vector2(200f, 0f));
        Assert.False(viewer.canRotate);
        Assert.True(MathF.Abs(Math.Abs(bike.localEulerAngles.Y - before) % 360f) > 20f);

        Drag(g, PixelOf(g, bike.position + new Vector3(0f, 0.6f, 0f)), new Vector2(0f, 600f), frames: 30);
        g.s.game.StepSeconds(2f);
        // Angles read from 0 to 360, so -45 degrees appears as 315; the range is -45 to -5 with
        // 0.1 to spare.
        Assert.InRange(viewer.node.localEulerAngles.X, 314.9f, 355.1f);
        Assert.True(viewer.node.localEulerAngles.X < 340f, "the camera did not swing up");
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_turns_nothing()
    {
        using var g = new GarageSession();
        var bike = g.bike(0).node;
        g.view.canRotate = false;
        var yaw = bike.localEulerAngles.Y;
        var root = g.ui.uiCam!.GetComponent<Platform.UI.UIRoot>()!;
        var speed = g.Button(GarageUpgradesBuilder.SPEED_BUTTON).GetComponent<Platform.UI.UIWidget>()!;
        Drag(g, root.CanvasToScreen(speed.canvasBox.center), new Vector2(200f, 0f));
        Assert.True(g.view.viewer!.canRotate);
        // Drag lasts 12 frames, while the idle turn would need half a second for 1 degree.
        Assert.True(MathF.Abs(bike.localEulerAngles.Y - yaw) < 1f, "the bike turned more than its idle turn"); // 2 degrees a second
    }
}
