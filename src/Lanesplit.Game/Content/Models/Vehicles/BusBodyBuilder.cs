/*
 * Builds a bus mesh in the vehicle's own space, centred on x = 0 and z = 0 with +z forward. Build
 * starts from a plain box and lays windows, livery, front and rear over it in one MeshBuilder,
 * each layer slightly further out so that it covers the one beneath. Wheels and Lamps give the
 * matching mounts and light positions separately; Build takes its wheel wells from Wheels, but the
 * lamp positions are repeated as numbers in Front and Rear and must be kept equal by hand.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>
/// Builds a bus: a long box with one window band per deck (glass boxes crossed by painted pillars),
/// a tall windshield, a destination board, a livery stripe and a roof unit.
/// </summary>
static class BusBodyBuilder
{
    const float W = BusStyle.WIDTH;
    /// <summary>The body with its window pillars; the mirrors on their arms stand out beyond it, high up.</summary>
    public const float SHELL_WIDTH = W + 0.05f;
    const float DECK_HEIGHT = 1.55f;
    const float PILLAR_SPACING = 1.3f;

    public static MeshData Build(BusStyle style)
    {
        var b = new MeshBuilder();
        float h = style.Length * 0.5f;
        b.Box(new Vector3(0, (BusStyle.FLOOR + style.Height) * 0.5f, 0), new Vector3(W, style.Height - BusStyle.FLOOR, style.Length), style.Body, BoxFaces.NoBottom);
        b.Box(new Vector3(0, style.Height + 0.12f, -h * 0.3f), new Vector3(W * 0.6f, 0.24f, style.Length * 0.3f), style.Roof, BoxFaces.NoBottom);
        // Bands start at 1.35 and, for a second deck, 2.90; each is 0.95 tall, so style.Height has
        // to leave room above 3.85 on a double-decker.
        for (int deck = 0; deck < style.Decks; deck++) WindowBand(b, style, 1.35f + deck * DECK_HEIGHT);
        Livery(b, style);
        Front(b, style, h);
        Rear(b, style, h);
        BodyParts.WheelWells(b, Wheels(style), W, BusStyle.FLOOR, BusStyle.WHEEL_RADIUS * 2.2f);
        return b.Build();
    }

    /// <summary>
    /// The front axle sits 2.3 behind the nose and the rear one 2.8 ahead of the tail: a length of
    /// 12 gives z = 3.7 and -3.2.
    /// </summary>
    public static WheelMount[] Wheels(BusStyle style) =>
        BodyParts.Axles(W - 0.3f, BusStyle.WHEEL_RADIUS, 0.4f, WheelDesign.TruckSteel, style.Length * 0.5f - 2.3f, -style.Length * 0.5f + 2.8f);

    public static VehicleLamps Lamps(BusStyle style) => BodyParts.BoxLamps(W * 0.5f - 0.3f, 0.75f, 0.95f, style.Length, W, []);

    static void WindowBand(MeshBuilder b, BusStyle style, float bottom)
    {
        const float HEIGHT = 0.95f;
        // Shifting the shortened band back by 0.5 ends it 0.1 before the tail and 1.1 before the
        // nose, leaving painted wall beside the driver.
        float length = style.Length - 1.2f, centreZ = -0.5f;
        float y = bottom + HEIGHT * 0.5f;
        b.Box(new Vector3(0, y, centreZ), new Vector3(W + 0.02f, HEIGHT, length), Palette.Glass, BoxFaces.Left | BoxFaces.Right | BoxFaces.Back);
        // This counts bays, not pillars: a length of 12 gives a band of 10.8, 8 bays of 1.35 and 7
        // pillars between them. A band shorter than two spacings gets none.
        int pillars = (int)(length / PILLAR_SPACING);
        for (int i = 1; i < pillars; i++)
        {
            float z = centreZ - length * 0.5f + i * length / pillars;
            b.Box(new Vector3(0, y, z), new Vector3(W + 0.05f, HEIGHT, 0.14f), style.Body, BoxFaces.Left | BoxFaces.Right);
        }
    }

    /// <summary>
    /// The stripe lies 0.005 outside the window pillars and also passes over the wheel wells. The
    /// door lies another 0.005 out to cover the stripe, and ends 1.55 behind the nose, just ahead
    /// of the front wheel well.
    /// </summary>
    static void Livery(MeshBuilder b, BusStyle style)
    {
        float x = W * 0.5f + 0.03f;
        var stripe = new Vector2(style.Length - 0.1f, 0.28f);
        b.Panel(Placement.At(x, 1.05f, 0).Rotated(0, 90, 0), stripe, style.Stripe);
        b.Panel(Placement.At(-x, 1.05f, 0).Rotated(0, -90, 0), stripe, style.Stripe);
        // The door, on the kerb side (+x), behind the front wheel.
        b.Panel(Placement.At(x + 0.005f, 1.3f, style.Length * 0.5f - 1.0f).Rotated(0, 90, 0), new Vector2(1.1f, 1.7f), Palette.GlassDark);
    }

    static void Front(MeshBuilder b, BusStyle style, float h)
    {
        float z = h + 0.005f;
        // The windshield stops here so that the destination board, whose lower edge is at Height -
        // 0.39, clears it by 0.06.
        float top = style.Height - 0.45f;
        b.Panel(new Vector3(0, (1.05f + top) * 0.5f, z), new Vector2(W - 0.25f, top - 1.05f), Palette.Glass);
        b.Panel(new Vector3(0, style.Height - 0.24f, z), new Vector2(W - 0.6f, 0.3f), Palette.Trim);
        b.Panel(new Vector3(0, style.Height - 0.24f, z + 0.005f), new Vector2(W - 1.1f, 0.16f), Color32.Hex(0xffb300));
        b.Panel(new Vector3(0, 0.75f, z), new Vector2(W * 0.45f, 0.22f), Palette.Trim);
        BodyParts.LampPair(b, W * 0.5f - 0.3f, 0.75f, h, new Vector2(0.32f, 0.16f), Palette.HeadLamp);
        b.Box(new Vector3(0, BusStyle.FLOOR + 0.1f, h), new Vector3(W + 0.04f, 0.28f, 0.2f), Palette.Trim, BoxFaces.NoBottom);
        // The bumper's face is 0.1 beyond the body, so 0.105 puts the plate just in front of it.
        BodyParts.Plate(b, BusStyle.FLOOR + 0.1f, h + 0.105f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Beam(new Vector3(side * W * 0.5f, style.Height - 0.6f, h - 0.2f), new Vector3(side * (W * 0.5f + 0.3f), style.Height - 0.9f, h + 0.1f),
                new Vector2(0.08f, 0.08f), Palette.Trim);
    }

    /// <summary>
    /// The negative z makes LampPair and Plate choose their rearward form; the plain panel has to
    /// be turned by 180 degrees here.
    /// </summary>
    static void Rear(MeshBuilder b, BusStyle style, float h)
    {
        float z = -h - 0.005f;
        BodyParts.LampPair(b, W * 0.5f - 0.3f, 0.95f, -h, new Vector2(0.26f, 0.4f), Palette.TailLamp);
        b.Panel(Placement.At(0, 0.9f, z).Rotated(0, 180, 0), new Vector2(W * 0.5f, 0.5f), Palette.Trim);
        b.Box(new Vector3(0, BusStyle.FLOOR + 0.1f, -h), new Vector3(W + 0.04f, 0.28f, 0.2f), Palette.Trim, BoxFaces.NoBottom);
        BodyParts.Plate(b, BusStyle.FLOOR + 0.1f, -h - 0.105f);
    }
}
