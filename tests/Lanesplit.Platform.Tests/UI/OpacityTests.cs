/*
 * Checks how panel opacity and button tints reach the colours that widgets are drawn with. The
 * tests set alpha or a button's state, run Layout, and then read drawColor, so the widget's own
 * colour and everything above it in the tree are combined.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Platform.Tests.UI;

public class OpacityTests
{
    readonly UIScene ui = new();

    [Fact]
    public void Panel_opacity_multiplies_down_its_whole_subtree()
    {
        var outer = ui.canvas.AddPanel("Outer");
        outer.alpha = 0.5f;
        var inner = outer.node.AddPanel("Inner");
        inner.alpha = 0.5f;
        var direct = outer.node.AddSprite("Direct", Vector2.Zero, new Vector2(10f, 10f), new Color32(255, 255, 255, 200));
        var deep = inner.node.AddChild("Group").AddLabel("Deep", "x", Vector2.Zero, 20f, Color32.White);
        var outside = ui.canvas.AddSprite("Outside", Vector2.Zero, new Vector2(10f, 10f), Color32.White);

        ui.root.Layout(ui.engine.input.screenSize);

        // Direct has 200 × 0.5 = 100. Deep is under both panels, 255 × 0.25 = 63.75, rounded to
        // 64, and the plain Group node between changes nothing.
        Assert.Equal(100, direct.drawColor.A);
        Assert.Equal(64, deep.drawColor.A);
        Assert.Equal(255, outside.drawColor.A);
    }

    [Fact]
    public void Opacity_is_clamped_to_zero_and_one()
    {
        var panel = ui.canvas.AddPanel("P");
        panel.alpha = 2f;
        Assert.Equal(1f, panel.alpha);
        panel.alpha = -1f;
        Assert.Equal(0f, panel.alpha);
    }

    [Fact]
    public void Disabled_panel_no_longer_fades_its_subtree()
    {
        var panel = ui.canvas.AddPanel("Fade");
        panel.alpha = 0f;
        var sprite = panel.node.AddSprite("S", Vector2.Zero, new Vector2(10f, 10f), Color32.White);
        // The alpha of 0 is still set, so a full 255 below shows that a disabled panel is left out
        // of the product.
        panel.enabled = false;

        ui.root.Layout(ui.engine.input.screenSize);

        Assert.Equal(255, sprite.drawColor.A);
    }

    [Fact]
    public void Button_looks_tint_the_buttons_subtree()
    {
        var button = ui.canvas.AddButton("B", Vector2.Zero, new Vector2(100f, 50f), Color32.White, text: "Go");
        // The caption is a child node of the button, so it shows whether the tint goes down the
        // tree.
        var caption = button.node.Find("Label")!.GetComponent<UILabel>()!;
        button.isEnabled = false;

        ui.root.Layout(ui.engine.input.screenSize);

        Assert.Equal(button.disabledTint, caption.tint);
        Assert.True(caption.drawColor.A < 255);
    }
}
