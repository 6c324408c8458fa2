/*
 * Checks which widget a point on the canvas reaches when several overlap. The order comes from
 * depth first and from the place in the tree second, and widgets that are hidden or have no active
 * hit area are passed over. Some tests tap and read the ButtonLog, which covers the whole way from
 * touch to click; others run Layout themselves and ask HitTest directly.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

public class HitTestTests
{
    readonly UIScene ui = new();

    [Fact]
    public void Later_sibling_is_on_top_of_earlier_at_the_same_depth()
    {
        var under = ui.Button("Under", Vector2.Zero);
        var over = ui.Button("Over", new Vector2(50f, 0f));
        var log = new ButtonLog().Watch(under).Watch(over);

        // The tap is where the two buttons overlap. The log watches both, so it also shows that
        // the lower one gets nothing.
        ui.Tap(new Vector2(20f, 0f));

        Assert.Equal(new[] { "Over press (Over)", "Over release", "Over click (Over)" }, log.events);
    }

    /// <summary>
    /// Over comes later in the tree and wins ties, so only the first two rows, where Under has the
    /// higher depth, turn the order round.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "Under")] // a higher widget depth wins over tree order
    [InlineData(0, 0, 1, 0, "Under")] // a panel's depth lifts its whole subtree
    [InlineData(0, 1, 0, 0, "Over")]
    [InlineData(0, 0, 0, 1, "Over")]
    public void DepthOfWidgetAndPanel_DecidesWhichIsOnTop(int underDepth, int overDepth, int underPanel, int overPanel, string expected)
    {
        var underGroup = ui.canvas.AddPanel("UnderPanel", underPanel);
        var overGroup = ui.canvas.AddPanel("OverPanel", overPanel);
        var under = underGroup.node.AddButton("Under", Vector2.Zero, new Vector2(200f, 80f), Color32.White);
        var over = overGroup.node.AddButton("Over", Vector2.Zero, new Vector2(200f, 80f), Color32.White);
        under.GetComponent<UIWidget>()!.depth = underDepth;
        over.GetComponent<UIWidget>()!.depth = overDepth;
        // No step runs in this test, so the layout is done by hand once the depths are set.
        ui.root.Layout(ui.engine.input.screenSize);

        Assert.Equal(expected, ui.root.HitTest(Vector2.Zero)?.name);
    }

    [Fact]
    public void Switched_off_hit_area_lets_the_touch_through_to_what_is_below()
    {
        var below = ui.Button("Below", Vector2.Zero);
        var above = ui.Button("Above", Vector2.Zero);
        // Being the later sibling, this button would take the tap if it were enabled.
        above.isEnabled = false;
        var log = new ButtonLog().Watch(below).Watch(above);

        ui.Tap(Vector2.Zero);

        Assert.Equal(new[] { "Below press (Below)", "Below release", "Below click (Below)" }, log.events);
        Assert.Equal(UIButtonState.Disabled, above.state);
    }

    [Fact]
    public void Switched_off_hit_area_with_nothing_below_hits_nothing()
    {
        var only = ui.Button("Only", Vector2.Zero);
        // Only the widget's hit area is switched off, yet the button then reads as not enabled:
        // the two go together.
        only.GetComponent<UIWidget>()!.hitArea = false;
        var log = new ButtonLog().Watch(only);

        ui.Tap(Vector2.Zero);

        Assert.Empty(log.events);
        Assert.False(only.isEnabled);
    }

    [Fact]
    public void Hidden_widget_is_not_hit_and_a_plain_sprite_without_hit_area_does_not_block()
    {
        var below = ui.Button("Below", Vector2.Zero);
        var hidden = ui.Button("Hidden", Vector2.Zero);
        hidden.node.SetActive(false);
        // Added last and larger than the button, so it would swallow the tap if sprites took
        // touches by default.
        ui.canvas.AddSprite("Decoration", Vector2.Zero, new Vector2(400f, 400f), Color32.White);
        var log = new ButtonLog().Watch(below).Watch(hidden);

        ui.Tap(Vector2.Zero);

        Assert.Equal(new[] { "Below press (Below)", "Below release", "Below click (Below)" }, log.events);
    }

    [Fact]
    public void Hit_area_follows_the_nodes_scale_and_turn()
    {
        var group = ui.canvas.AddChild("Group");
        group.localPosition = new Vector3(100f, 50f, 0f);
        group.localScale = new Vector3(2f, 2f, 1f);
        group.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var zone = group.AddZone("Zone", Vector2.Zero, new Vector2(100f, 20f));
        ui.root.Layout(ui.engine.input.screenSize);

        // Turned a quarter, doubled: 40 wide and 200 tall around (100, 50).
        Assert.Same(zone, ui.root.HitTest(new Vector2(100f, 140f)));
        // From the centre, 15 sideways is within the half width of 20 and 25 is outside; 90
        // upwards is within the half height of 100 and 110 is outside. Without the turn, or
        // without the scale, the point 90 up would miss.
        Assert.Same(zone, ui.root.HitTest(new Vector2(115f, 50f)));
        Assert.Null(ui.root.HitTest(new Vector2(125f, 50f)));
        Assert.Null(ui.root.HitTest(new Vector2(100f, 160f)));
    }
}
