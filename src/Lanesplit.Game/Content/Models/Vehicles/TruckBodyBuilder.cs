/*
 * Assembles the truck from fixed dimensions, centred on x = 0 and z = 0 with its front towards +z.
 * Build lays the chassis, lets Cab and LoadBox add their parts to the same mesh builder, then adds
 * tanks, stacks and wheel wells. Wheels and Lamps work from the same constants, so the mounted
 * wheels and the lamp positions follow a change of size along with the painted body.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>Builds the box truck: a cab over the front axle, a tall load box, chassis, tanks and stacks.</summary>
static class TruckBodyBuilder
{
    public const float LENGTH = 9.4f;
    const float W = 2.45f;
    const float CAB_LENGTH = 2.2f;
    const float CAB_HEIGHT = 2.9f;
    const float BOX_HEIGHT = 3.5f;
    const float CHASSIS_TOP = 1.05f;
    const float WHEEL_RADIUS = 0.5f;

    public static MeshData Build(Color32 cab, Color32 load, Color32 stripe)
    {
        var b = new MeshBuilder();
        // The truck spans z -4.7 to 4.7, and the cab, 2.2 long, is centred at 3.6.
        float front = LENGTH * 0.5f, back = -LENGTH * 0.5f;
        float cabZ = front - CAB_LENGTH * 0.5f;
        b.Box(new Vector3(0, 0.8f, 0), new Vector3(1.1f, 0.45f, LENGTH - 0.3f), Palette.Frame, BoxFaces.NoBottom);
        Cab(b, cab, cabZ, front);
        // The box starts 0.15 behind the cab, at z = 2.35, which leaves a gap for the stacks.
        LoadBox(b, load, stripe, back, front - CAB_LENGTH - 0.15f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Cylinder(new Vector3(side * 0.85f, 0.75f, cabZ - 1.5f), 0.3f, 0.3f, 0.9f, 6, Axis.Z, Palette.Chrome);
            // The stacks stand at z = 2.45 in that gap and reach y = 3.85, above the 3.5 load box.
            b.Cylinder(new Vector3(side * (W * 0.5f - 0.12f), CAB_HEIGHT + 0.35f, front - CAB_LENGTH - 0.05f), 0.08f, 0.08f, 1.2f, 6, Axis.Y, Palette.Chrome);
        }
        // Takes the wells from the same mounts the model uses, so moving an axle moves its well
        // too.
        BodyParts.WheelWells(b, Wheels(), W, 0.55f, WHEEL_RADIUS * 2.2f);
        return b.Build();
    }

    /// <summary>
    /// The last three arguments place the axles: z = 3.35 under the cab, then a close pair at -2.1
    /// and -3.2 under the load.
    /// </summary>
    public static WheelMount[] Wheels() =>
        BodyParts.Axles(W - 0.35f, WHEEL_RADIUS, 0.42f, WheelDesign.TruckSteel, LENGTH * 0.5f - 1.35f, -LENGTH * 0.5f + 2.6f, -LENGTH * 0.5f + 1.5f);

    /// <summary>
    /// The offset and height repeat those given to LampPair in Cab and LoadBox; change them
    /// together, or the lamps leave their painted panels.
    /// </summary>
    public static VehicleLamps Lamps() => BodyParts.BoxLamps(W * 0.5f - 0.32f, 0.8f, 0.8f, LENGTH, W, []);

    static void Cab(MeshBuilder b, Color32 cab, float cabZ, float front)
    {
        float bottom = 0.55f;
        b.Box(new Vector3(0, (bottom + CAB_HEIGHT) * 0.5f, cabZ), new Vector3(W, CAB_HEIGHT - bottom, CAB_LENGTH), cab, BoxFaces.NoBottom);
        b.Ramp(Placement.At(0, CAB_HEIGHT, cabZ - 0.1f), W - 0.1f, CAB_LENGTH - 0.3f, 0.55f, 0.2f, cab, BoxFaces.NoBottom);
        // Glass and grille sit 0.005 in front of the cab face, because coplanar surfaces would
        // flicker.
        b.Panel(new Vector3(0, 2.15f, front + 0.005f), new Vector2(W - 0.3f, 1.05f), Palette.Glass);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Panel(Placement.At(side * (W * 0.5f + 0.005f), 2.15f, front - 0.6f).Rotated(0, side * 90f, 0), new Vector2(0.8f, 0.8f), Palette.Glass);
        b.Panel(new Vector3(0, 1.15f, front + 0.005f), new Vector2(W * 0.55f, 0.5f), Palette.Chrome);
        BodyParts.LampPair(b, W * 0.5f - 0.32f, 0.8f, front - 0.02f, new Vector2(0.34f, 0.18f), Palette.HeadLamp);
        b.Box(new Vector3(0, 0.55f, front), new Vector3(W + 0.06f, 0.3f, 0.22f), Palette.Trim, BoxFaces.NoBottom);
        BodyParts.Plate(b, 0.55f, front + 0.115f);
    }

    /// <summary>
    /// Spans back to boxFront in z and CHASSIS_TOP to BOX_HEIGHT in y, so with the present sizes it
    /// is 7.05 long and 2.45 tall.
    /// </summary>
    static void LoadBox(MeshBuilder b, Color32 load, Color32 stripe, float back, float boxFront)
    {
        float length = boxFront - back, z = (boxFront + back) * 0.5f;
        b.Box(new Vector3(0, (CHASSIS_TOP + BOX_HEIGHT) * 0.5f, z), new Vector3(W + 0.05f, BOX_HEIGHT - CHASSIS_TOP, length), load);
        // Half the box's width, which is 0.05 more than the cab's, plus a small lift: 1.255. Each
        // stripe is turned to face outwards on its side.
        float x = (W + 0.05f) * 0.5f + 0.005f;
        b.Panel(Placement.At(x, 2.0f, z).Rotated(0, 90, 0), new Vector2(length - 0.4f, 0.45f), stripe);
        b.Panel(Placement.At(-x, 2.0f, z).Rotated(0, -90, 0), new Vector2(length - 0.4f, 0.45f), stripe);
        b.Panel(Placement.At(0, 2.25f, back - 0.005f).Rotated(0, 180, 0), new Vector2(0.06f, BOX_HEIGHT - CHASSIS_TOP - 0.3f), Palette.Trim);
        BodyParts.LampPair(b, W * 0.5f - 0.32f, 0.8f, back + 0.02f, new Vector2(0.3f, 0.18f), Palette.TailLamp);
        b.Box(new Vector3(0, 0.55f, back), new Vector3(W, 0.22f, 0.16f), Palette.Trim, BoxFaces.NoBottom);
        BodyParts.Plate(b, 0.55f, back - 0.085f);
    }
}
