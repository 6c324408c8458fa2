/*
 * Draws the social icons from overlapping shapes, each method painting back to front on the shared
 * centred grid.
 */
namespace Lanesplit.Desktop.UI;

// Icons of the social links: share, globe, chat bubble.
internal static partial class IconPainter
{
    static void Share(IconFrame f)
    {
        // The links go first so that the three discs cover their ends.
        f.Bar(-0.5f, 0f, 0.5f, -0.5f, 0.13f, f.main);
        f.Bar(-0.5f, 0f, 0.5f, 0.5f, 0.13f, f.main);
        f.Disc(-0.5f, 0f, 0.26f);
        f.Disc(0.5f, -0.5f, 0.26f);
        f.Disc(0.5f, 0.5f, 0.26f);
    }

    static void Globe(IconFrame f)
    {
        f.Ring(0f, 0f, 0.7f, 0.84f, 0f, 360f);
        f.Box(-0.06f, -0.76f, 0.06f, 0.76f, 0f);
        f.Box(-0.76f, -0.06f, 0.76f, 0.06f, 0f);
        f.Ring(0f, 0f, 0.3f, 0.42f, 0f, 360f);
    }

    static void Chat(IconFrame f)
    {
        f.Box(-0.84f, -0.64f, 0.84f, 0.36f, 0.3f);
        // The tail's top edge at 0.3 lies inside the bubble, which ends at 0.36, so the two join.
        f.Tri(f.P(-0.5f, 0.3f), f.P(-0.1f, 0.3f), f.P(-0.62f, 0.8f));
        f.Disc(-0.4f, -0.14f, 0.12f, f.detail);
        f.Disc(0f, -0.14f, 0.12f, f.detail);
        f.Disc(0.4f, -0.14f, 0.12f, f.detail);
    }
}
