using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Every car and rival bike passes audibly: each frame of a running ride the sound service's pass-by
/// voices go to the nearest vehicles within reach (the bus, truck and police have their own sounds), a
/// vehicle keeping its voice while it stays among them. A voice's level follows the closing speed and
/// the distance, its pan the vehicle's side of the bike and its pitch the closing speed; the nearest
/// rival bike also gets the rival engine.
/// </summary>
public sealed class PassBySounds : Behaviour
{
    /// <summary>Beyond this distance a vehicle is not heard passing.</summary>
    public const float REACH = 30f;
    /// <summary>Within this distance the level is the closing speed's whole share.</summary>
    const float FULL_LEVEL_DISTANCE = 4f;
    /// <summary>Closing speed (units a second) heard at full level; a vehicle keeping pace is still heard at the floor.</summary>
    const float FULL_CLOSING = 40f;
    const float LEVEL_FLOOR = 0.25f;
    /// <summary>The loudest a pass-by gets, under the swoosh of a close overtake: several may sound at once.</summary>
    const float MAX_LEVEL = 0.4f;
    const float BEHIND_FADE = 10f;

    const string COPY_SUFFIX = "(Clone)";

    readonly OtherCarMovement?[] heard = new OtherCarMovement?[SoundManager.PASS_BY_VOICES];
    readonly List<OtherCarMovement> candidates = new(16);
    // The fleet's copies, sorted once: those heard passing (not the bus, truck and police) and which are rivals.
    [NotCloned] OtherCarMovement[] passing = [];
    [NotCloned] bool[] isRival = [];
    [NotCloned] SceneNode? bike;
    [NotCloned] float lastBikeZ;
    [NotCloned] bool hasLastZ;

    protected override void Awake()
    {
        var cars = new List<OtherCarMovement>();
        var rivals = new List<bool>();
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            string name = child.name.EndsWith(COPY_SUFFIX, StringComparison.Ordinal) ? child.name[..^COPY_SUFFIX.Length] : child.name;
            if (child.GetComponent<OtherCarMovement>() is not { } car || !IsHeardPassing(name)) continue;
            cars.Add(car);
            rivals.Add(OtherCarNames.IsRivalBike(name));
        }
        passing = cars.ToArray();
        isRival = rivals.ToArray();
    }

    protected override void Update()
    {
        var sound = SoundManager.instance;
        if (sound == null) return;
        var game = GameManager.Instance;
        bike ??= engine.FindWithTag("Car");
        if (bike == null || game == null || !game.isGameStart || game.isGamePause || PoliceCarSound.GameOverCheck)
        {
            Silence(sound);
            return;
        }
        float dt = Math.Max(Time.deltaTime, 1e-4f);
        var at = bike.position;
        float bikeSpeed = hasLastZ ? (at.Z - lastBikeZ) / dt : 0f;
        lastBikeZ = at.Z;
        hasLastZ = true;
        Choose(at);
        for (int v = 0; v < heard.Length; v++)
        {
            var car = heard[v];
            if (car == null) sound.SetPassBy(v, 0f, 0f, 1f);
            else
            {
                var (level, pan, pitch) = Voice(car, at, bikeSpeed);
                sound.SetPassBy(v, level, pan, pitch);
            }
        }
        PlaceRival(sound, at, bikeSpeed);
    }

    protected override void OnDisable()
    {
        if (SoundManager.instance is { } sound) Silence(sound);
    }

    void Silence(SoundManager sound)
    {
        for (int v = 0; v < heard.Length; v++)
        {
            heard[v] = null;
            sound.SetPassBy(v, 0f, 0f, 1f);
        }
        sound.SetRivalEngine(0f, 0f, 1f);
        hasLastZ = false;
    }

    // The nearest vehicles in reach keep or take a voice; the others let theirs go.
    void Choose(Vector3 at)
    {
        candidates.Clear();
        foreach (var car in passing)
            if (car.node.activeInHierarchy && car.enabled && Vector3.DistanceSquared(car.node.position, at) < REACH * REACH) candidates.Add(car);
        SortByDistance(candidates, at);
        int keep = Math.Min(candidates.Count, heard.Length);
        for (int v = 0; v < heard.Length; v++)
            if (heard[v] != null && candidates.IndexOf(heard[v]!) is < 0 or >= SoundManager.PASS_BY_VOICES) heard[v] = null;
        for (int i = 0; i < keep; i++)
        {
            var car = candidates[i];
            if (Array.IndexOf(heard, car) >= 0) continue;
            int free = Array.IndexOf(heard, null);
            if (free >= 0) heard[free] = car;
        }
    }

    // An insertion sort: a handful of vehicles, and no comparer made each frame.
    static void SortByDistance(List<OtherCarMovement> cars, Vector3 at)
    {
        for (int i = 1; i < cars.Count; i++)
        {
            var car = cars[i];
            float d = Vector3.DistanceSquared(car.node.position, at);
            int j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(cars[j].node.position, at) > d)
            {
                cars[j + 1] = cars[j];
                j--;
            }
            cars[j + 1] = car;
        }
    }

    static bool IsHeardPassing(string name) => !OtherCarNames.IsBus(name) && !OtherCarNames.IsTruck(name) && !OtherCarNames.IsPolice(name);

    static (float level, float pan, float pitch) Voice(OtherCarMovement car, Vector3 bike, float bikeSpeed)
    {
        var position = car.node.position;
        float closing = MathF.Abs(bikeSpeed - car.node.forward.Z * car.speed);
        float share = LEVEL_FLOOR + (1f - LEVEL_FLOOR) * Math.Clamp(closing / FULL_CLOSING, 0f, 1f);
        float distance = Math.Max(Vector3.Distance(position, bike), 1e-3f);
        float behind = bike.Z - position.Z;
        float fade = Math.Clamp(1f - behind / BEHIND_FADE, 0f, 1f);
        float level = MAX_LEVEL * share * Math.Min(1f, FULL_LEVEL_DISTANCE / distance) * fade;
        float pitch = 0.85f + 0.35f * Math.Clamp(closing / FULL_CLOSING, 0f, 1f);
        return (level, StereoPlacement.PanFor(position.X - bike.X), pitch);
    }

    void PlaceRival(SoundManager sound, Vector3 bike, float bikeSpeed)
    {
        OtherCarMovement? nearest = null;
        float best = REACH * REACH;
        foreach (var car in candidates)
        {
            if (!isRival[Array.IndexOf(passing, car)]) continue;
            float d = Vector3.DistanceSquared(car.node.position, bike);
            if (d < best) (nearest, best) = (car, d);
        }
        if (nearest == null)
        {
            sound.SetRivalEngine(0f, 0f, 1f);
            return;
        }
        var (level, pan, _) = Voice(nearest, bike, bikeSpeed);
        // Its revs follow its own speed: traffic runs at 20-40 units a second.
        float pitch = Math.Clamp(nearest.speed / 30f, 0.6f, 1.6f);
        sound.SetRivalEngine(Math.Max(level, 0.3f * Math.Min(1f, FULL_LEVEL_DISTANCE / MathF.Sqrt(best))), pan, pitch);
    }
}
