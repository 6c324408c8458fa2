namespace Lanesplit.Platform.UI;

/// <summary>Marks the button a screen's focus starts on (a question's is its "no").</summary>
public sealed class UIDefaultButton : Component { }
