using System.Numerics;
using Lanesplit.Game.Content.Places;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Tints the bike's ground shadow after the light pools it rides through: coloured pools in a place with
/// them (the snowy one), street lamps ("light") everywhere else. The last pool entered or left wins.
/// </summary>
public sealed class PlayerShadow : Behaviour, ICollisionEnter, ICollisionExit, ITriggerEnter, ITriggerExit
{
    /// <summary>The shadow objects whose material colour is set.</summary>
    public SceneNode[] ObjectTorenderer = [];

    static readonly Vector4 COLOURED_START = Rgb(0.25f, 0.2274f, 0.9098f);
    static readonly Vector4 PLAIN = Rgb(0.5f, 0.5f, 0.5f);
    static readonly Vector4 UNDER_LAMP = Rgb(0.35f, 0.35f, 0.35f);

    static readonly (string tag, Vector4 entered, Vector4 left)[] POOLS =
    [
        ("Blue", Rgb(0.4156f, 0.396f, 0.9098f), Rgb(0.22f, 0.22f, 0.478f)),
        ("Yellow", Rgb(0.467f, 0.494f, 0.294f), Rgb(0.294f, 0.31f, 0.18f)),
        ("Cyan", Rgb(0.2117f, 0.4745f, 0.5647f), Rgb(0.11764f, 0.345f, 0.423f)),
    ];

    bool isColouredScene;

    protected override void Start()
    {
        isColouredScene = PlaceTable.Named(engine.scenes.activeSceneName)?.Has(PlaceRules.ColouredPools) == true;
        SetColour(isColouredScene ? COLOURED_START : PLAIN);
    }

    // The pools may be solid or trigger volumes; both tint alike.
    public void OnCollisionEnter(Collision collision) => Touch(collision.node, entered: true);
    public void OnCollisionExit(Collision collision) => Touch(collision.node, entered: false);
    public void OnTriggerEnter(Collider other) => Touch(other.node, entered: true);
    public void OnTriggerExit(Collider other) => Touch(other.node, entered: false);

    void Touch(SceneNode pool, bool entered)
    {
        if (!isColouredScene)
        {
            if (pool.CompareTag("light")) SetColour(entered ? UNDER_LAMP : PLAIN);
            return;
        }
        for (int i = 0; i < POOLS.Length; i++)
        {
            if (!pool.CompareTag(POOLS[i].tag)) continue;
            SetColour(entered ? POOLS[i].entered : POOLS[i].left);
            return;
        }
    }

    void SetColour(Vector4 colour)
    {
        for (int i = 0; i < ObjectTorenderer.Length; i++)
        {
            var shadow = ObjectTorenderer[i].GetComponent<MeshRenderer>();
            if (shadow != null) shadow.material.color = colour;
        }
    }

    static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
