/*
 * Drives the camera's UIFocus over buttons and a slider in a UIScene and checks which widget holds
 * the focus. Tests build widgets, call Step so the focus settles on the current layout, then move
 * or press and compare the focused widget. Changes to visibility, depth or activity need another
 * Step before they are checked, while the results of Move, Next and Press are read straight away.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

/// <summary>
/// The focus on a grid of buttons: where it starts, where each arrow takes it, and which buttons it
/// never holds (hidden, switched off, covered, off the canvas).
/// </summary>
public class FocusTests
{
    readonly UIScene ui = new();
    UIFocus focus => ui.camera.focus;

    // a b c
    // d e f
    UIButton[] Grid() =>
    [
        ui.Button("a", new Vector2(-300f, 100f)), ui.Button("b", new Vector2(0f, 100f)), ui.Button("c", new Vector2(300f, 100f)),
        ui.Button("d", new Vector2(-300f, -100f)), ui.Button("e", new Vector2(0f, -100f)), ui.Button("f", new Vector2(300f, -100f)),
    ];

    /// <summary>
    /// Null when nothing holds the focus.
    /// </summary>
    string? Focused() => focus.focused?.node.name;

    [Fact]
    public void It_starts_on_the_top_most_default_button_else_on_the_first_in_reading_order()
    {
        var grid = Grid();
        ui.Step();
        Assert.Equal("a", Focused());
        // Index 4 is "e". Hiding "a", which holds the focus, forces a new choice, and "e" must win
        // although "b" now comes first in reading order.
        grid[4].node.AddComponent<UIDefaultButton>();
        grid[0].node.SetActive(false);
        ui.Step();
        Assert.Equal("e", Focused());
    }

    /// <summary>
    /// Columns are the starting button, the x and y of the arrow, and the button expected; positive
    /// y is up, so (0, 1) takes "e" to "b".
    /// </summary>
    public static TheoryData<string, float, float, string> Arrows => new()
    {
        { "e", 0f, 1f, "b" },
        { "e", -1f, 0f, "d" },
        { "a", 1f, 0f, "b" }, // the row's neighbour, not the nearer diagonal
        { "c", 1f, 0f, "c" }, // nothing further right: it stays
        { "d", 0f, -1f, "d" },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void An_arrow_moves_to_the_nearest_button_that_way(string from, float x, float y, string to)
    {
        var grid = Grid();
        ui.Step();
        Assert.True(focus.Focus(ui.root, grid.First(b => b.node.name == from).GetComponent<UIWidget>()!));
        focus.Move(ui.root, new Vector2(x, y));
        Assert.Equal(to, Focused());
    }

    [Fact]
    public void Hidden_switched_off_covered_and_off_canvas_buttons_never_take_the_focus()
    {
        var grid = Grid();
        grid[1].node.SetActive(false);
        grid[2].isEnabled = false;
        // Placed on "e" and 220 wide, it does not reach "d" and "f", which lie 300 to either side.
        var cover = ui.canvas.AddSprite("Cover", new Vector2(0f, -100f), new Vector2(220f, 100f), Color32.White);
        cover.hitArea = true;
        cover.depth = 10;
        ui.Button("far", new Vector2(3000f, 100f));
        ui.Step();
        var seen = new HashSet<string?>();
        // Ten looks exceed the seven buttons, leaving room for a full round. The set would also
        // record null, so a moment without focus fails the comparison.
        for (int i = 0; i < 10; i++)
        {
            seen.Add(Focused());
            focus.Next(ui.root);
        }
        Assert.Equal(new HashSet<string?> { "a", "d", "f" }, seen);
    }

    [Fact]
    public void A_focus_that_gets_covered_moves_to_what_covers_it_and_Press_clicks_that()
    {
        var grid = Grid();
        ui.Step();
        // Large enough to lie over the whole grid, whose button centres span only 600 by 200.
        var yes = ui.Button("yes", new Vector2(0f, 0f), new Vector2(2000f, 1000f));
        yes.GetComponent<UIWidget>()!.depth = 10;
        int clicks = 0;
        yes.onClick += () => clicks++;
        ui.Step();
        Assert.Equal("yes", Focused());
        Assert.True(focus.Press(ui.root));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Left_and_Right_step_a_focused_slider_and_Up_leaves_it()
    {
        var above = ui.Button("above", new Vector2(0f, 200f));
        var slider = ui.canvas.AddSlider("s", Vector2.Zero, 400f, Color32.White, 0.5f);
        ui.Step();
        Assert.True(focus.Focus(ui.root, slider.GetComponent<UIWidget>()!));
        focus.Move(ui.root, Vector2.UnitX);
        focus.Move(ui.root, Vector2.UnitX);
        focus.Move(ui.root, -Vector2.UnitX);
        // From 0.5 the moves give 0.6, 0.7 and back to 0.6, compared to four decimals.
        Assert.Equal(0.6f, slider.value, 4);
        focus.Move(ui.root, Vector2.UnitY);
        Assert.Same(above.GetComponent<UIWidget>(), focus.focused);
    }

    [Fact]
    public void An_inactive_focus_holds_nothing()
    {
        Grid();
        ui.Step();
        // The first Step gave the focus a button to hold, so the null below shows that switching
        // it off lets go of one.
        focus.isActive = false;
        ui.Step();
        Assert.Null(focus.focused);
        Assert.False(focus.Press(ui.root));
    }
}
