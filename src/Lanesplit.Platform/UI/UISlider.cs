namespace Lanesplit.Platform.UI;

/// <summary>A progress bar the player drags: a finger that presses its track sets the value under it.</summary>
public sealed class UISlider : UIProgressBar
{
    internal void DragTo(System.Numerics.Vector2 canvasPoint) => value = ValueAt(canvasPoint);
}
