using Lanesplit.Game.Content.Textures;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Garage;

/// <summary>One paint colour's button; its node's name is the colour's name in the pop-up's question.</summary>
public sealed class CarColorSelection : GarageChoiceButton
{
    public int currentColorId;
    public int colorPrice;
    /// <summary>Shows the colour as the shown bike has it (colour 0 is each bike's own).</summary>
    public UISprite? swatch;

    protected override bool IsLockedOn(CarIndividual bike) => Entry(bike.isCarColorsLocked, currentColorId);

    protected override bool IsWornOn(CarIndividual bike) => bike.currentCarColorID == currentColorId;

    protected override void Refresh(CarIndividual bike)
    {
        if (swatch != null && (uint)currentColorId < (uint)bike.carColores.Count)
            swatch.color = PaintTextures.ColorOf(bike.carColores[currentColorId]);
    }
}
