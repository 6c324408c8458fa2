namespace Lanesplit.Desktop.UI;

// Arrows and the controls of a screen: pause, play, restart, home, back, close, check.
internal static partial class IconPainter
{
    /// <summary>A bold chevron pointing along (dx, dy).</summary>
    static void Chevron(IconFrame f, float dx, float dy)
    {
        float px = -dy, py = dx;
        float tipX = dx * 0.32f, tipY = dy * 0.32f;
        float backX = -dx * 0.28f, backY = -dy * 0.28f;
        f.Bar(backX + px * 0.6f, backY + py * 0.6f, tipX, tipY, 0.34f);
        f.Bar(backX - px * 0.6f, backY - py * 0.6f, tipX, tipY, 0.34f);
    }

    static void Pause(IconFrame f)
    {
        f.Box(-0.58f, -0.68f, -0.16f, 0.68f, 0.12f);
        f.Box(0.16f, -0.68f, 0.58f, 0.68f, 0.12f);
    }

    static void Play(IconFrame f)
    {
        // A little right of centre: a triangle's weight sits towards its base.
        f.Tri(-0.45f, -0.7f, -0.45f, 0.7f, 0.72f, 0f);
    }

    static void Restart(IconFrame f)
    {
        f.Ring(0f, 0f, 0.44f, 0.68f, 40f, 320f);
        // Arrow head at the arc's open end, pointing on round the circle.
        var end = f.P(0.56f * 0.766f, -0.56f * 0.643f);
        var along = new System.Numerics.Vector2(0.643f, 0.766f);
        var outward = new System.Numerics.Vector2(0.766f, -0.643f);
        f.Tri(end + along * f.L(0.34f), end + outward * f.L(0.32f), end - outward * f.L(0.32f));
    }

    static void Home(IconFrame f)
    {
        f.Box(0.32f, -0.7f, 0.52f, -0.25f, 0.04f);
        f.Tri(0f, -0.82f, -0.86f, 0.02f, 0.86f, 0.02f);
        f.Box(-0.58f, -0.05f, -0.16f, 0.75f, 0.06f);
        f.Box(0.16f, -0.05f, 0.58f, 0.75f, 0.06f);
        f.Box(-0.2f, -0.05f, 0.2f, 0.26f, 0f);
    }

    static void Back(IconFrame f)
    {
        f.Tri(-0.8f, 0f, -0.12f, -0.58f, -0.12f, 0.58f);
        f.Bar(-0.25f, 0f, 0.68f, 0f, 0.34f);
    }

    static void Close(IconFrame f)
    {
        f.Bar(-0.52f, -0.52f, 0.52f, 0.52f, 0.32f);
        f.Bar(-0.52f, 0.52f, 0.52f, -0.52f, 0.32f);
    }

    static void Check(IconFrame f)
    {
        f.Bar(-0.62f, 0.02f, -0.18f, 0.48f, 0.32f);
        f.Bar(-0.18f, 0.48f, 0.66f, -0.5f, 0.32f);
    }
}
