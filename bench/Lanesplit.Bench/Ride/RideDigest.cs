using System.Globalization;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bots;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Bench.Ride;

/// <summary>
/// <c>digest</c>: a fingerprint of seeded rides, to show that a change meant only to be faster leaves
/// every ride as it was. The passing rider bot rides five seeded rides until it crashes (or three
/// minutes pass), and a ride is held at peak traffic for a minute. Every frame folds in the bike's place,
/// the close overtakes and score, and each traffic copy's state and exact place, so a spawn, a lane change
/// or a hurry one frame later shows. Prints one line a ride and the whole digest.
/// </summary>
static class RideDigest
{
    const int BOT_SEEDS = 5;
    const int BOT_FRAMES = 60 * 180;
    const int PEAK_FRAMES = 60 * 60;

    public static int Run()
    {
        ulong all = Fnv.SEED;
        for (int seed = 1; seed <= BOT_SEEDS; seed++)
        {
            using var ride = new PeakTrafficRide(environment: 1, mode: 1, seed, riderKmh: null, settleFrames: 0, invulnerable: false);
            all = Fnv.Mix(all, Report($"bot seed {seed}", ride, BOT_FRAMES, new PasserBot()));
        }
        using (var peak = new PeakTrafficRide(environment: 1, riderKmh: 150))
            all = Fnv.Mix(all, Report("peak seed 3", peak, PEAK_FRAMES, null));
        Console.WriteLine($"digest {all:x16}");
        return 0;
    }

    static ulong Report(string name, PeakTrafficRide ride, int frames, RiderBot? bot)
    {
        var fleet = ride.engine.pools.Get("OtherCars")!.parent;
        var traffic = RiderBot.TrafficOf(ride.engine);
        var game = GameManager.Instance!;
        ulong h = Fnv.SEED;
        int frame = 0;
        for (; frame < frames && SmoothFollow1.instance?.canFollowTheCar == true; frame++)
        {
            bot?.Steer(ride.engine.input, PlayerCar.instance!.node.position, traffic);
            ride.Step();
            h = Frame(h, fleet, game);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {frame} frames, {game.totalDistanceCovered:0.000} km, {game.closeOvertakes} close overtakes, score {game.currentScore:0}, {h:x16}"));
        return h;
    }

    static ulong Frame(ulong h, SceneNode fleet, GameManager game)
    {
        var bike = PlayerCar.instance!.node.position;
        h = Fnv.Mix(h, bike.X, bike.Z);
        h = Fnv.Mix(h, game.closeOvertakes, game.currentScore);
        for (int i = 0; i < fleet.childCount; i++)
        {
            var car = fleet.GetChild(i);
            if (!car.activeSelfFlag) continue;
            var p = car.position;
            h = Fnv.Mix(Fnv.Mix(h, i, 0f), p.X, p.Z);
        }
        return h;
    }

    static class Fnv
    {
        public const ulong SEED = 14695981039346656037UL;
        const ulong PRIME = 1099511628211UL;

        public static ulong Mix(ulong h, ulong v)
        {
            for (int b = 0; b < 8; b++, v >>= 8) h = (h ^ (v & 0xff)) * PRIME;
            return h;
        }

        public static ulong Mix(ulong h, float a, float b) => Mix(h, (ulong)BitConverter.SingleToUInt32Bits(a) << 32 | BitConverter.SingleToUInt32Bits(b));
    }
}
