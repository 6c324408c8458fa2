namespace Lanesplit.Game.Garage;

/// <summary>The text under "CarTyresAndMaterials": one <see cref="VisualAppearance"/> per bike, by garage position.</summary>
public sealed class VisualAppearanceList
{
    List<VisualAppearance> _visualAppearance = new();

    public List<VisualAppearance> visualAppearance { get => _visualAppearance; set => _visualAppearance = value; }
}
