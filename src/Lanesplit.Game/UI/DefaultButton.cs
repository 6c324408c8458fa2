using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>Marks the button that Enter clicks while its screen is the top-most one shown.</summary>
public sealed class DefaultButton : Component { }
