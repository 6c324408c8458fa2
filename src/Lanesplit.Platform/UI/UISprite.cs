using Lanesplit.Platform.Rendering;
namespace Lanesplit.Platform.UI;

public enum UIShape
{
    /// <summary>A rectangle with rounded corners of <see cref="UISprite.cornerRadius"/> (0 = square).</summary>
    RoundedRect,
    /// <summary>A circle, or a pill when the box is not square.</summary>
    Circle,
    /// <summary>The built-in icon <see cref="UISprite.icon"/>, fitted into the box.</summary>
    Icon,
}

/// <summary>A filled shape or an icon, drawn by the host in the widget's colour.</summary>
public sealed class UISprite : UIWidget
{
    public UIShape shape = UIShape.RoundedRect;
    public float cornerRadius = 16f;
    public UIIcon icon;
    /// <summary>A soft drop shadow under the shape.</summary>
    public bool shadow;
    /// <summary>0 = flat; higher lightens the top and darkens the bottom for a rounded, glossy face.</summary>
    public float gradient;
    public float borderWidth;
    public Color32 borderColor = Color32.White;
}
