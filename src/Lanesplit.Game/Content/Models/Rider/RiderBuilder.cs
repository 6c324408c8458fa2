/*
 * Turns a bike's seat, grip, peg and lean into a posed RiderModel. Build works out the joints in
 * the bike's space, from the hips up to the neck and then out along each limb, and passes each
 * piece to Add with a callback that draws it in that same space. Add shifts the drawn mesh to its
 * own pivot and links it to its parent, which must already be in the list, so parts are added from
 * the hips outwards.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>
/// Fits a rider to a bike: hips on the seat, torso leant by the bike's lean, hands on the grips and feet
/// on the pegs, elbows and knees placed by <see cref="LimbSolver"/>.
/// </summary>
static class RiderBuilder
{
    const float TORSO_LENGTH = 0.56f;
    const float UPPER_ARM = 0.3f, LOWER_ARM = 0.3f;
    const float THIGH = 0.46f, SHIN = 0.46f;
    const float SHOULDER_HALF_WIDTH = 0.19f;
    const float HIP_HALF_WIDTH = 0.11f;
    static readonly Vector2 Arm = new(0.12f, 0.12f);
    static readonly Vector2 Leg = new(0.16f, 0.16f);

    public static RiderModel Build(BikeShape bike, RiderLook look)
    {
        var hips = bike.Seat + new Vector3(0, 0.06f, 0);
        float lean = bike.Lean * MathEx.Deg2Rad;
        // Lean tilts the spine from upright towards +z. At 30 degrees this is about (0, 0.87,
        // 0.5), which puts the neck 0.485 above the hips and 0.28 ahead of them.
        var up = new Vector3(0, MathF.Cos(lean), MathF.Sin(lean));
        var neck = hips + up * TORSO_LENGTH;
        var parts = new List<RiderPart>();

        Add(parts, RiderModel.HIPS, null, hips, b => b.Box(hips, new Vector3(0.36f, 0.18f, 0.3f), look.Pants));
        Add(parts, RiderModel.TORSO, RiderModel.HIPS, hips, b => Torso(b, hips, bike.Lean, look));
        Add(parts, RiderModel.HEAD, RiderModel.TORSO, neck, b => Helmet(b, neck, look));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bool left = side < 0f;
            var shoulder = neck - up * 0.08f + new Vector3(side * SHOULDER_HALF_WIDTH, 0, 0);
            // The bike gives one grip, and multiplying its x by side mirrors it across x = 0. The
            // shoulders are offset from the seat instead, so the pose is symmetrical only when the
            // seat's x is 0.
            var grip = bike.Grip with { X = bike.Grip.X * side };
            // The bend vector sends elbows outwards, down and slightly back. If the grip is 0.7
            // away, beyond the 0.6 the arm can span, the elbow stops about 0.3 along and the
            // forearm beam stretches to 0.4 to meet the grip.
            var elbow = LimbSolver.Joint(shoulder, grip, UPPER_ARM, LOWER_ARM, new Vector3(side, -1f, -0.3f));
            Add(parts, left ? RiderModel.UPPER_ARM_LEFT : RiderModel.UPPER_ARM_RIGHT, RiderModel.TORSO, shoulder,
                b => b.Beam(shoulder, elbow, Arm, look.Jacket));
            Add(parts, left ? RiderModel.LOWER_ARM_LEFT : RiderModel.LOWER_ARM_RIGHT, left ? RiderModel.UPPER_ARM_LEFT : RiderModel.UPPER_ARM_RIGHT, elbow,
                b => b.Beam(elbow, grip, Arm * 0.9f, look.Jacket).Box(grip, new Vector3(0.09f, 0.09f, 0.11f), look.Gloves));

            var hip = hips + new Vector3(side * HIP_HALF_WIDTH, 0, 0);
            var peg = bike.Peg with { X = bike.Peg.X * side };
            // Knees bend mainly forwards, with some lift and a slight splay to their own side.
            var knee = LimbSolver.Joint(hip, peg, THIGH, SHIN, new Vector3(side * 0.3f, 0.4f, 1f));
            Add(parts, left ? RiderModel.UPPER_LEG_LEFT : RiderModel.UPPER_LEG_RIGHT, RiderModel.HIPS, hip,
                b => b.Beam(hip, knee, Leg, look.Pants));
            Add(parts, left ? RiderModel.LOWER_LEG_LEFT : RiderModel.LOWER_LEG_RIGHT, left ? RiderModel.UPPER_LEG_LEFT : RiderModel.UPPER_LEG_RIGHT, knee,
                b => b.Beam(knee, peg, Leg * 0.85f, look.Pants).Box(peg + new Vector3(0, 0.02f, 0.05f), new Vector3(0.11f, 0.12f, 0.24f), look.Boots));
        }
        return new RiderModel(parts);
    }

    static void Torso(MeshBuilder b, Vector3 hips, float leanDegrees, RiderLook look)
    {
        // This takes degrees, unlike the radians in Build, and must tilt the same way as up there,
        // or the top of the torso would part from the neck.
        var at = Placement.At(hips).Rotated(leanDegrees, 0, 0);
        var centre = Placement.At(Vector3.Transform(new Vector3(0, TORSO_LENGTH * 0.5f, 0), at.ToMatrix())) with { Rotation = at.Rotation };
        b.TaperedBox(centre, new Vector2(0.34f, 0.26f), new Vector2(0.46f, 0.3f), TORSO_LENGTH, Vector2.Zero, look.Jacket);
        // A stripe down the back reads from the chase camera.
        var stripe = Placement.At(Vector3.Transform(new Vector3(0, TORSO_LENGTH * 0.55f, -0.145f), at.ToMatrix())) with { Rotation = at.Rotation };
        b.Panel(stripe.Rotated(0, 180, 0), new Vector2(0.1f, TORSO_LENGTH * 0.8f), look.Stripe);
    }

    static void Helmet(MeshBuilder b, Vector3 neck, RiderLook look)
    {
        var centre = neck + new Vector3(0, 0.15f, 0.02f);
        b.Sphere(Placement.At(centre).Rotated(0, 22.5f, 0), 0.16f, 8, 5, look.Helmet);
        b.Box(centre + new Vector3(0, 0.0f, 0.13f), new Vector3(0.22f, 0.09f, 0.06f), Palette.GlassDark);
    }

    static void Add(List<RiderPart> parts, string name, string? parent, Vector3 pivot, Action<MeshBuilder> build)
    {
        var world = new MeshBuilder();
        build(world);
        // Subtracting the pivot puts the joint at the mesh's origin; RiderModel adds it back when
        // it bakes the whole pose.
        var mesh = new MeshBuilder().Append(world.Build(), Matrix4x4.CreateTranslation(-pivot)).Build();
        // First throws if the parent has not been added yet.
        var parentPart = parent is null ? null : parts.First(p => p.Name == parent);
        var path = parentPart is null ? name : parentPart.Path + "/" + name;
        parts.Add(new RiderPart(name, parent, path, pivot, pivot - (parentPart?.Pivot ?? Vector3.Zero), mesh));
    }
}
