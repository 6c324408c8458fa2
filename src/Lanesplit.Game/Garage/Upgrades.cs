/*
 * Holds one bike's lock and levels without checking them; the loading code applies the level
 * limits before it builds a record.
 */
namespace Lanesplit.Game.Garage;

/// <summary>One bike's ownership and upgrade levels, as stored under "PlayerCarUpgrades".</summary>
public sealed class Upgrades
{
    bool _isCarLocked;
    int _carHandling;
    int _carSpeed;
    int _carBrake;

    public bool isCarLocked { get => _isCarLocked; set => _isCarLocked = value; }
    public int carHandling { get => _carHandling; set => _carHandling = value; }
    public int carSpeed { get => _carSpeed; set => _carSpeed = value; }
    public int carBrake { get => _carBrake; set => _carBrake = value; }

    /// <summary>
    /// Leaves the bike unlocked with levels of 0, below the 1 that loading starts from.
    /// </summary>
    public Upgrades() { }

    public Upgrades(bool isCarLocked, int carHandling, int carSpeed, int carBrake)
    {
        _isCarLocked = isCarLocked;
        _carHandling = carHandling;
        _carSpeed = carSpeed;
        _carBrake = carBrake;
    }
}
