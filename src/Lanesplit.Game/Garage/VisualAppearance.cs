using System.Text.Json.Serialization;

namespace Lanesplit.Game.Garage;

/// <summary>
/// One bike's wheel and colour choices and unlocks, as stored under "CarTyresAndMaterials". The colour
/// id is a public field, written after the properties.
/// </summary>
public sealed class VisualAppearance
{
    string _playerCarName = "";
    List<bool> _isTyreMaterialsLocked = new();
    List<bool> _isCarColorsLocked = new();
    int _currentTyreMaterialID;

    /// <summary>The name of the bike's ride template; written for whoever reads the text, never read back.</summary>
    public string playerCarName { get => _playerCarName; set => _playerCarName = value; }
    public List<bool> isTyreMaterialsLocked { get => _isTyreMaterialsLocked; set => _isTyreMaterialsLocked = value; }
    public List<bool> isCarColorsLocked { get => _isCarColorsLocked; set => _isCarColorsLocked = value; }
    public int currentTyreMaterialID { get => _currentTyreMaterialID; set => _currentTyreMaterialID = value; }

    [JsonInclude]
    public int currentCarColorID;

    public VisualAppearance() { }

    public VisualAppearance(string playerCarName, List<bool> isTyreMaterialsLocked, int currentTyreMaterialID,
        List<bool> isCarColorsLocked, int currentCarColorID)
    {
        _playerCarName = playerCarName;
        _isTyreMaterialsLocked = isTyreMaterialsLocked;
        _currentTyreMaterialID = currentTyreMaterialID;
        _isCarColorsLocked = isCarColorsLocked;
        this.currentCarColorID = currentCarColorID;
    }
}
