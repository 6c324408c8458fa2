namespace Lanesplit.Game.Garage;

/// <summary>The text under "PlayerCarUpgrades": one <see cref="Upgrades"/> per bike, by garage position.</summary>
public sealed class UpgradeList
{
    List<Upgrades> _upgrades = new();

    public List<Upgrades> upgrades { get => _upgrades; set => _upgrades = value; }
}
