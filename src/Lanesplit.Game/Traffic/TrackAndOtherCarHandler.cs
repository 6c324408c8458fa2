using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// One per road segment. When the collider tagged "TrackGeneration" reaches the segment's trigger, the
/// segment leaps to the far end of the road and a wave of traffic is spawned ahead of the rider: its
/// size follows the mode and the ride's distance. The waves themselves are in the other part.
/// </summary>
public sealed partial class TrackAndOtherCarHandler : Behaviour, IWorldShiftListener, ITriggerEnter
{
    public const string TRACK_GENERATION_TAG = "TrackGeneration";

    /// <summary>Where the moved segment goes: the end of the segment now farthest ahead.</summary>
    public SceneNode nextTrackEndPos = null!;
    /// <summary>The segment this handler moves.</summary>
    public SceneNode trackForRePos = null!;
    /// <summary>One template per name of <see cref="otherCarsName"/>; its y position is the ride height.</summary>
    public SceneNode[] carTemplates = [];
    /// <summary>Lower bound of the wave size (inclusive).</summary>
    public int minNumOfCars;
    /// <summary>Upper bound of the wave size (exclusive).</summary>
    public int maxNumOfCars;
    /// <summary>How far ahead of the rider a wave's first vehicle is placed.</summary>
    public int distance;
    public SceneNode otherCarParent = null!;
    public Vector3 carGeneratePosition;
    public int distanceBetweenCars;
    public int randomNumber;
    public float[] xPosition = [-6f, 6f, 2f, -2f];
    public int numOfCars;
    /// <summary>The next lane of single-file waves; it carries over from one wave to the next.</summary>
    public int currentXPositionIndex;
    public string[] otherCarsName = OtherCarNames.Copy();

    [NotCloned] GameManager game = null!;
    [NotCloned] TrafficFleet? fleet;

    protected override void Awake()
    {
        game = GameManager.Instance!;
        fleet = otherCarParent.GetComponent<TrafficFleet>();
        if (carTemplates.Length != otherCarsName.Length)
            Log.Error($"'{node.name}' has {carTemplates.Length} traffic templates for {otherCarsName.Length} names; only the first of each are used.");
        SetFirstWaveBounds();
        WarmUpPool();
    }

    /// <summary>Free Ride waves follow the density slider; the other modes start at 3 or 4 vehicles.</summary>
    void SetFirstWaveBounds()
    {
        if (game.currentMode == RideModes.FREE_RIDE)
        {
            float v = TrafficDensityView.Current;
            minNumOfCars = (int)(v * 4f);
            maxNumOfCars = (int)(v * 7f);
        }
        else SetBounds(3, 5);
    }

    void SetBounds(int min, int max)
    {
        minNumOfCars = min;
        maxNumOfCars = max;
    }

    // Every pooled vehicle runs its creation-time set-up now rather than on its first spawn.
    void WarmUpPool()
    {
        using var aside = RideRandom.Aside();
        for (int i = 0; i < otherCarParent.childCount; i++)
        {
            var vehicle = otherCarParent.GetChild(i);
            if (vehicle.activeSelfFlag) continue;
            vehicle.SetActive(true);
            vehicle.SetActive(false);
        }
    }

    /// <summary>A wave still being spawned goes on from its point, shifted with the road.</summary>
    public void OnWorldShift(Vector3 offset) => carGeneratePosition += offset;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.node.CompareTag(TRACK_GENERATION_TAG)) return;
        MoveTrackAhead();
        StartWave();
    }

    void MoveTrackAhead()
    {
        trackForRePos.SetActive(false);
        trackForRePos.position = nextTrackEndPos.position;
        trackForRePos.SetActive(true);
    }

    /// <summary>Past 2 km the bounds grow and stay grown: from then on the density slider no longer counts.</summary>
    void StartWave()
    {
        float d = game.totalDistanceCovered;
        if (d > 4f) SetBounds(7, 9);
        else if (d > 2f) SetBounds(3, 6);
        numOfCars = RideRandom.Range(minNumOfCars, maxNumOfCars);
        RunWave(numOfCars, inRows: game.currentMode == RideModes.FREE_RIDE || d > 12f);
    }
}
