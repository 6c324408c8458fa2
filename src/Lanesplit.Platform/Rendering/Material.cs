using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>
/// How a surface looks: a colour that tints the mesh's vertex colours (channels may exceed 1 to brighten),
/// an optional main texture, whether lights and shade apply, and how it blends with what is behind it.
/// One material may be shared by many renderers; a change shows on all of them.
/// </summary>
public sealed class Material
{
    public string name;
    /// <summary>Red, green, blue, alpha tint. Alpha only matters for a blended material.</summary>
    public Vector4 color = Vector4.One;
    /// <summary>Multiplies the colour; cached by reference on the desktop, so paint a texture before its first use.</summary>
    public TextureData? mainTexture;
    /// <summary>Shown at full colour whatever the lights: lamps, lit windows. Fog still applies.</summary>
    public bool emissive;
    public BlendMode blend;
    /// <summary>A second tint the game works out from the scene's lamps (the bike under street lamps), kept
    /// apart from <see cref="color"/> so a paint colour survives it. The surface shows colour × lampTint.</summary>
    public Vector4 lampTint = Vector4.One;

    /// <summary>Alpha blended: the same as <see cref="blend"/> = <see cref="BlendMode.Alpha"/>. Clearing it makes
    /// an alpha material opaque and leaves other blends as they are.</summary>
    public bool transparent
    {
        get => blend == BlendMode.Alpha;
        set
        {
            if (value) blend = BlendMode.Alpha;
            else if (blend == BlendMode.Alpha) blend = BlendMode.Opaque;
        }
    }

    public Material(string name = "") => this.name = name;

    /// <summary>A separate copy with the same look.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        emissive = source.emissive;
        blend = source.blend;
        lampTint = source.lampTint;
    }

    /// <summary>What the surface is tinted with: the colour times the lamp tint.</summary>
    public Vector4 tint => color * lampTint;

    public override string ToString() => $"{name} (Material)";
}
