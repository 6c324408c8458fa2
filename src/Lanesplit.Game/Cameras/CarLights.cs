using Lanesplit.Game.Content.Places;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// The bike's main-beam lamps: off from the first frame except in a place that keeps them lit (the snowy
/// one, for its tunnel), and dipped (the first two off) while the light button is held where that button
/// does not work the head lamp.
/// </summary>
public sealed class CarLights : Behaviour
{
    public List<SceneNode> Lights = [];

    protected override void Start()
    {
        if (PlaceTable.Named(engine.scenes.activeSceneName)?.Has(PlaceRules.KeepsBikeLamps) == true) return;
        foreach (var lamp in Lights) lamp.SetActive(false);
    }

    public void DipperUp() => SetFirstTwo(false);

    public void DipperDown() => SetFirstTwo(true);

    void SetFirstTwo(bool on)
    {
        if (Lights.Count < 2) return;
        Lights[0].SetActive(on);
        Lights[1].SetActive(on);
    }
}
