/*
 * Draws the ride icons on a grid centred on the icon, about -1 to 1 each way with y running down.
 * The switch in Draw calls one method per icon with a ready frame, and no state is kept between
 * calls. Later shapes paint over earlier ones, so the order of calls matters.
 */
namespace Lanesplit.Desktop.UI;

// Icons of the ride controls: horn, light, missile, fist, steering wheel.
internal static partial class IconPainter
{
    static void Horn(IconFrame f)
    {
        f.Box(-0.82f, -0.2f, -0.46f, 0.2f, 0.06f);
        f.Quad(-0.5f, -0.2f, 0.3f, -0.64f, 0.3f, 0.64f, -0.5f, 0.2f);
        f.Box(0.26f, -0.7f, 0.42f, 0.7f, 0.06f);
        f.Ring(0.36f, 0f, 0.42f, 0.56f, -45f, 45f);
    }

    static void Light(IconFrame f)
    {
        f.Sector(-0.08f, 0f, 0.56f, 90f, 270f);
        f.Box(-0.1f, -0.56f, 0.06f, 0.56f, 0f);
        f.Bar(0.32f, -0.4f, 0.84f, -0.46f, 0.13f);
        f.Bar(0.32f, 0f, 0.84f, 0f, 0.13f);
        f.Bar(0.32f, 0.4f, 0.84f, 0.46f, 0.13f);
    }

    static void Missile(IconFrame f)
    {
        f.Tri(-0.58f, -0.13f, -0.58f, 0.13f, -0.96f, 0f, f.main.Lighten(0.5f));
        f.Tri(-0.56f, -0.2f, -0.18f, -0.2f, -0.72f, -0.56f, f.detail);
        f.Tri(-0.56f, 0.2f, -0.18f, 0.2f, -0.72f, 0.56f, f.detail);
        f.Box(-0.6f, -0.2f, 0.38f, 0.2f, 0.05f);
        // The nose starts at 0.36, inside the body that ends at 0.38, so no seam shows.
        f.Tri(0.36f, -0.2f, 0.88f, 0f, 0.36f, 0.2f);
        f.Box(0.1f, -0.2f, 0.18f, 0.2f, 0f, f.detail);
    }

    static void Fist(IconFrame f)
    {
        for (int i = 0; i < 4; i++)
        {
            // Fingers sit 0.31 apart and are 0.29 wide, leaving 0.02 gaps; the last spans 0.31 to
            // 0.60.
            float x = -0.62f + i * 0.31f;
            f.Box(x, -0.58f, x + 0.29f, 0.12f, 0.13f);
        }
        f.Box(-0.62f, -0.12f, 0.62f, 0.62f, 0.22f);
        f.Box(-0.54f, 0.1f, 0.22f, 0.34f, 0.11f, f.detail);
    }

    static void Steering(IconFrame f)
    {
        f.Ring(0f, 0f, 0.62f, 0.84f, 0f, 360f);
        f.Bar(-0.66f, -0.04f, 0.66f, -0.04f, 0.18f);
        f.Bar(0f, 0f, 0f, 0.66f, 0.18f);
        f.Disc(0f, 0f, 0.24f);
        f.Disc(0f, 0f, 0.1f, f.detail);
    }
}
