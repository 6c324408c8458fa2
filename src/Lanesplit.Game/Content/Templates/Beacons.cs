/*
 * Hangs one glowing block with a point light per beacon under a single node, which is returned
 * switched off so that the caller can turn them all on together.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>The ambulance's roof beacons, red and blue in turn, switched on with its siren.</summary>
internal static class Beacons
{
    public static SceneNode Add(SceneNode parent, Vector3[] beacons, Vector3 lift)
    {
        var lights = SwitchedOff(parent.AddChild("AmbulanceLights"));
        for (int i = 0; i < beacons.Length; i++)
        {
            bool red = i % 2 == 0;
            // Positions come measured from the vehicle's root, but the parent is raised by lift:
            // height 2 with lift 0.3 becomes 1.7.
            var beacon = Child(lights, "Beacon" + i, beacons[i] - lift);
            Mesh(beacon, LampBlock(new Vector3(0.18f, 0.12f, 0.18f), red ? Palette.BeaconRed : Palette.BeaconBlue), Glowing("Beacon"));
            Glow(beacon, red ? new Vector4(1f, 0.15f, 0.15f, 1f) : new Vector4(0.2f, 0.4f, 1f, 1f), 6f);
        }
        return lights;
    }
}
