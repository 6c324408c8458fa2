using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// A missile pick-up on a road segment. The bike riding into it collects one missile; the pick-up is
/// gone (no collider, no model, no glow) and comes back 5 s later somewhere else on its segment: its
/// parent, the anchor, moves to a random place of the paved road.
/// </summary>
public sealed class MissileOnRoad : Behaviour, ITriggerEnter
{
    public const float REAPPEAR_SECONDS = 5f;
    public const float HALF_WIDTH = 5.95f;
    public const float HALF_LENGTH = 35.1f;

    /// <summary>Shown together with the pick-up (its glow).</summary>
    public SceneNode[] EffectsWithMissile = [];

    [NotCloned] BoxCollider? box;
    [NotCloned] MeshRenderer? model;
    [NotCloned] Action? reappear;

    protected override void Awake()
    {
        box = GetComponent<BoxCollider>();
        model = GetComponent<MeshRenderer>();
        reappear = Reappear;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.attachedRigidbody?.node.CompareTag("Car") != true) return;
        Show(false);
        GameServices.rideControls?.OnMissileGet();
        SoundManager.instance?.PlayMissileCollectSound();
        Invoke(reappear!, REAPPEAR_SECONDS);
    }

    void Reappear()
    {
        var anchor = node.parent;
        if (anchor != null)
            anchor.localPosition = new Vector3(RideRandom.Range(-HALF_WIDTH, HALF_WIDTH), anchor.localPosition.Y, RideRandom.Range(-HALF_LENGTH, HALF_LENGTH));
        Show(true);
    }

    void Show(bool shown)
    {
        if (box != null) box.enabled = shown;
        if (model != null) model.enabled = shown;
        for (int i = 0; i < EffectsWithMissile.Length; i++) EffectsWithMissile[i].SetActive(shown);
    }
}
