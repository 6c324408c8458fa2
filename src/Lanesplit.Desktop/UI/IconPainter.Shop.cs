/*
 * Draws the money and reward icons on the same centred grid as the other icons, with y running
 * down. Each method layers plain shapes from back to front, so details in the second colour must
 * follow the body they lie on.
 */
namespace Lanesplit.Desktop.UI;

// Icons of money and rewards: coin, cart, lock, gift, clock.
internal static partial class IconPainter
{
    static void Coin(IconFrame f)
    {
        // Set 0.06 lower than the face drawn next, so only a crescent shows below as the coin's
        // edge.
        f.Disc(0f, 0.06f, 0.84f, f.detail);
        f.Disc(0f, 0f, 0.84f);
        f.Ring(0f, 0f, 0.56f, 0.66f, 0f, 360f, f.detail);
        f.Box(-0.1f, -0.34f, 0.1f, 0.34f, 0.08f, f.detail);
        f.Ring(0f, 0f, 0.7f, 0.8f, 200f, 250f, f.main.Lighten(0.55f));
    }

    static void Cart(IconFrame f)
    {
        f.Bar(-0.92f, -0.7f, -0.68f, -0.48f, 0.14f);
        f.Quad(-0.72f, -0.5f, 0.8f, -0.5f, 0.58f, 0.2f, -0.5f, 0.2f);
        f.Bar(-0.52f, 0.2f, -0.44f, 0.4f, 0.12f);
        f.Bar(-0.44f, 0.4f, 0.6f, 0.4f, 0.12f);
        f.Disc(-0.32f, 0.66f, 0.15f);
        f.Disc(0.46f, 0.66f, 0.15f);
    }

    static void Lock(IconFrame f)
    {
        f.Ring(0f, -0.24f, 0.3f, 0.48f, 180f, 360f);
        // The legs carry on the arc's 0.3 to 0.48 band; the body, starting at -0.04, hides their
        // ends.
        f.Box(-0.48f, -0.26f, -0.3f, 0.05f, 0f);
        f.Box(0.3f, -0.26f, 0.48f, 0.05f, 0f);
        f.Box(-0.64f, -0.04f, 0.64f, 0.82f, 0.16f);
        f.Disc(0f, 0.3f, 0.13f, f.detail);
        f.Box(-0.06f, 0.3f, 0.06f, 0.58f, 0.04f, f.detail);
    }

    static void Gift(IconFrame f)
    {
        f.Ring(-0.24f, -0.58f, 0.1f, 0.22f, 0f, 360f);
        f.Ring(0.24f, -0.58f, 0.1f, 0.22f, 0f, 360f);
        f.Box(-0.66f, -0.12f, 0.66f, 0.78f, 0.08f);
        f.Box(-0.8f, -0.42f, 0.8f, -0.1f, 0.08f);
        f.Box(-0.12f, -0.42f, 0.12f, 0.78f, 0f, f.detail);
    }

    static void Clock(IconFrame f)
    {
        f.Ring(0f, 0f, 0.66f, 0.84f, 0f, 360f);
        f.Bar(0f, 0f, 0f, -0.46f, 0.14f);
        f.Bar(0f, 0f, 0.34f, 0.12f, 0.14f);
    }
}
