using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// Cycles a showcase bike's body and tyre colours through their lists, one step per call, back to the
/// first after the last. For buttons a scene may bind; no garage button does.
/// </summary>
public sealed class CarRotation : Behaviour
{
    public Material? carBody;
    public Material? tires;
    public List<Vector4> carColors = new();
    public List<Vector4> tireColors = new();

    int currentCarColor;
    int currentTireColor;

    public void ChangeCarColor() => currentCarColor = Apply(carBody, carColors, currentCarColor);

    public void ChangeTireColor() => currentTireColor = Apply(tires, tireColors, currentTireColor);

    /// <summary>Wears the colour at <paramref name="index"/> and returns the next index; without a material or colours nothing changes.</summary>
    static int Apply(Material? material, List<Vector4> colors, int index)
    {
        if (material == null || colors.Count == 0) return index;
        index %= colors.Count;
        material.color = colors[index];
        return (index + 1) % colors.Count;
    }
}
