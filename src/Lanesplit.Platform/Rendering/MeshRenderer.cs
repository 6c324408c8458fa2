using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.Rendering;

/// <summary>
/// Draws a mesh with a material at its node's world transform while it is live. Bake the parts of a
/// model that never move apart into one mesh: every renderer is one draw call.
/// </summary>
public sealed class MeshRenderer : Component, ILiveListMember
{
    public MeshData? mesh;
    Material _material = new();
    // A copy shares its original's material until it asks for one of its own.
    [NotCloned] bool ownsMaterial;
    [NotCloned] int _liveIndex = -1;

    int ILiveListMember.liveIndex { get => _liveIndex; set => _liveIndex = value; }

    /// <summary>The material as given, possibly shared with other renderers.</summary>
    public Material sharedMaterial
    {
        get => _material;
        set
        {
            _material = value ?? new Material();
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a private copy of a shared one, so a
    /// tint set through it changes only this renderer.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                _material = new Material(_material);
                ownsMaterial = true;
            }
            return _material;
        }
        set => sharedMaterial = value;
    }

    protected internal override void BecameLive() => engine.rendering.renderers.Add(this);
    protected internal override void BecameIdle() => engine.rendering.renderers.Remove(this);
}
