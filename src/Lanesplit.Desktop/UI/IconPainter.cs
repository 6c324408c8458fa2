/*
 * Turns an icon sprite into shapes: the public Draw works out centre, half size and colour, and
 * the private one picks the icon's method. A shadowed sprite goes through that switch twice, the
 * dark copy first so that the icon covers it.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;

namespace Lanesplit.Desktop.UI;

/// <summary>The built-in icons, drawn from primitives into the widget's square in its colour.</summary>
internal static partial class IconPainter
{
    public static void Draw(UISprite sprite, ScreenBox box, ShapePainter shapes)
    {
        var color = sprite.drawColor;
        if (color.A == 0 || sprite.icon == UIIcon.None) return;
        // The shorter side sets the scale, so the icon stays square: an 80 by 40 box gives 20.
        float half = box.minSide * 0.5f;
        // The drop is 8% of the half size, 1.6 pixels for 20, and full alpha 255 becomes 76. For a
        // turned widget the drop turns too, as UIRenderer has already rotated the frame.
        if (sprite.shadow) Draw(sprite.icon, new IconFrame(box.center + new Vector2(0f, half * 0.08f), half, new Color32(0, 0, 0, (byte)(color.A * 0.3f)), shapes));
        Draw(sprite.icon, new IconFrame(box.center, half, color, shapes));
    }

    static void Draw(UIIcon icon, IconFrame f)
    {
        // There is no default case: an icon value without an entry here draws nothing.
        switch (icon)
        {
            // The four arrows share one method and differ only in direction; up is -1 because y
            // runs down.
            case UIIcon.ArrowLeft: Chevron(f, -1f, 0f); break;
            case UIIcon.ArrowRight: Chevron(f, 1f, 0f); break;
            case UIIcon.ArrowUp: Chevron(f, 0f, -1f); break;
            case UIIcon.ArrowDown: Chevron(f, 0f, 1f); break;
            case UIIcon.Pause: Pause(f); break;
            case UIIcon.Play: Play(f); break;
            case UIIcon.Restart: Restart(f); break;
            case UIIcon.Home: Home(f); break;
            case UIIcon.Back: Back(f); break;
            case UIIcon.Close: Close(f); break;
            case UIIcon.Check: Check(f); break;
            case UIIcon.Music: Music(f); break;
            case UIIcon.Sound: Sound(f); break;
            case UIIcon.Gear: Gear(f); break;
            case UIIcon.Info: Info(f); break;
            case UIIcon.Mail: Mail(f); break;
            case UIIcon.Star: Star(f); break;
            case UIIcon.Trophy: Trophy(f); break;
            case UIIcon.Chart: Chart(f); break;
            case UIIcon.Coin: Coin(f); break;
            case UIIcon.Cart: Cart(f); break;
            case UIIcon.Lock: Lock(f); break;
            case UIIcon.Gift: Gift(f); break;
            case UIIcon.Clock: Clock(f); break;
            case UIIcon.Horn: Horn(f); break;
            case UIIcon.Light: Light(f); break;
            case UIIcon.Missile: Missile(f); break;
            case UIIcon.Fist: Fist(f); break;
            case UIIcon.Steering: Steering(f); break;
            case UIIcon.Share: Share(f); break;
            case UIIcon.Globe: Globe(f); break;
            case UIIcon.Chat: Chat(f); break;
        }
    }
}
