/*
 * Draws the menu icons from simple shapes through the IconFrame passed in, which scales the -1 to
 * 1 coordinates (y down) to pixels. The methods keep no state. Later shapes cover earlier ones, so
 * details in another shade must follow the body they lie on.
 */
namespace Lanesplit.Desktop.UI;

// Icons of the menus: music, sound, gear, info, mail, star, trophy, chart.
internal static partial class IconPainter
{
    static void Music(IconFrame f)
    {
        f.Oval(-0.45f, 0.5f, 0.3f, 0.22f);
        f.Oval(0.4f, 0.35f, 0.3f, 0.22f);
        f.Box(-0.28f, -0.5f, -0.15f, 0.5f, 0f);
        f.Box(0.57f, -0.66f, 0.7f, 0.35f, 0f);
        f.Quad(-0.28f, -0.5f, 0.7f, -0.76f, 0.7f, -0.5f, -0.28f, -0.24f);
    }

    static void Sound(IconFrame f)
    {
        f.Box(-0.8f, -0.26f, -0.42f, 0.26f, 0.06f);
        // Starts at -0.45, inside the box's right edge at -0.42, so no seam shows.
        f.Quad(-0.45f, -0.26f, 0.02f, -0.66f, 0.02f, 0.66f, -0.45f, 0.26f);
        f.Ring(0.02f, 0f, 0.3f, 0.44f, -45f, 45f);
        f.Ring(0.02f, 0f, 0.6f, 0.74f, -45f, 45f);
    }

    static void Gear(IconFrame f)
    {
        // Spokes start at 0.4, within the ring's band (0.24 to 0.62), so the teeth join it and the
        // hole stays open.
        for (int i = 0; i < 8; i++) f.Spoke(i * 45f, 0.4f, 0.86f, 0.3f);
        f.Ring(0f, 0f, 0.24f, 0.62f, 0f, 360f);
    }

    static void Info(IconFrame f)
    {
        f.Ring(0f, 0f, 0.66f, 0.84f, 0f, 360f);
        f.Disc(0f, -0.34f, 0.12f);
        f.Box(-0.1f, -0.12f, 0.1f, 0.46f, 0.06f);
    }

    static void Mail(IconFrame f)
    {
        f.Box(-0.84f, -0.58f, 0.84f, 0.58f, 0.12f);
        f.Bar(-0.66f, -0.38f, 0f, 0.1f, 0.12f, f.detail);
        f.Bar(0f, 0.1f, 0.66f, -0.38f, 0.12f, f.detail);
    }

    static void Star(IconFrame f)
    {
        var c = f.P(0f, 0f);
        for (int i = 0; i < 10; i++)
        {
            float a0 = (-90f + i * 36f) * MathF.PI / 180f;
            float a1 = (-90f + (i + 1) * 36f) * MathF.PI / 180f;
            // Even steps run from tip to notch, odd ones back: i = 0 goes from radius 0.9 at -90
            // degrees (straight up) to 0.4 at -54.
            float r0 = i % 2 == 0 ? 0.9f : 0.4f;
            float r1 = i % 2 == 0 ? 0.4f : 0.9f;
            f.Tri(c, f.P(MathF.Cos(a0) * r0, MathF.Sin(a0) * r0 + 0.06f), f.P(MathF.Cos(a1) * r1, MathF.Sin(a1) * r1 + 0.06f));
        }
    }

    static void Trophy(IconFrame f)
    {
        f.Ring(-0.5f, -0.38f, 0.16f, 0.3f, 0f, 360f);
        f.Ring(0.5f, -0.38f, 0.16f, 0.3f, 0f, 360f);
        f.Box(-0.52f, -0.74f, 0.52f, -0.2f, 0.06f);
        // Angles run clockwise from the right, so 0 to 180 is the lower half.
        f.Sector(0f, -0.22f, 0.52f, 0f, 180f);
        f.Box(-0.1f, 0.2f, 0.1f, 0.52f, 0f);
        f.Box(-0.44f, 0.5f, 0.44f, 0.76f, 0.08f);
        f.Box(-0.26f, -0.62f, -0.12f, -0.28f, 0.06f, f.main.Lighten(0.4f));
    }

    static void Chart(IconFrame f)
    {
        f.Box(-0.8f, -0.05f, -0.3f, 0.72f, 0.08f);
        f.Box(-0.25f, -0.6f, 0.25f, 0.72f, 0.08f);
        f.Box(0.3f, 0.2f, 0.8f, 0.72f, 0.08f);
    }
}
