using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Replays;

/// <summary>How the ride came on screen: through the loading screen, or a restart behind the fade.</summary>
public enum RideEntryKind : byte { Loading = 0, Restart = 1 }

/// <summary>
/// What a ride starts from: its seed, mode, place and bike, the stored options and bike records it read,
/// how it was entered, and the engine's clock at its first frame.
/// </summary>
public sealed record ReplayHeader
{
    public ushort version = ReplayFormat.VERSION;
    public int seed;
    public int mode;
    /// <summary>The ride scene's index (1 suburb to 4 night city).</summary>
    public int environment;
    public int bike;
    public DateTime recordedUtc;
    public RideEntryKind entry;
    /// <summary>The loading screen's wait in seconds, or the restart's fade wait as an index.</summary>
    public float entryWait;
    public float density;
    public bool hostCalibratesTilt;
    // The engine's clock in the frame the ride's scene was built.
    public float time;
    public float unscaledTime;
    public int frameCount;
    public float smoothDeltaTime;
    public float fixedPhase;
    public List<StoredOption> options = new();

    /// <summary>A stored value the ride reads.</summary>
    public readonly record struct StoredOption(string key, StoredOption.Kind kind, int number, float real, string text)
    {
        public enum Kind : byte { Int = 1, Float = 2, Text = 3 }
    }

    static readonly string[] INT_KEYS =
    [
        StoredKeys.CURRENT_CAR, StoredKeys.CURRENT_ACCELERATION, StoredKeys.CURRENT_STEERING, StoredKeys.IS_CALIBRATE,
        StoredKeys.CAN_PLAYER_CAR_HORN, StoredKeys.CAN_PLAYER_CAR_LIGHT, StoredKeys.CAN_PLAY_SOUND, StoredKeys.CAN_PLAY_MUSIC,
        StoredKeys.MISSILE_COUNT, StoredKeys.IS_FOR_THE_FIRST_TIME,
    ];
    static readonly string[] FLOAT_KEYS = [StoredKeys.CALIBRATE_VALUE];
    static readonly string[] TEXT_KEYS = [StoredKeys.PLAYER_CAR_UPGRADES, StoredKeys.CAR_TYRES_AND_MATERIALS];

    static StoredOption.Kind? KindOf(string key) =>
        INT_KEYS.Contains(key) ? StoredOption.Kind.Int
        : FLOAT_KEYS.Contains(key) ? StoredOption.Kind.Float
        : TEXT_KEYS.Contains(key) ? StoredOption.Kind.Text
        : null;

    /// <summary>The options and bike records the store holds now; a missing key stays missing.</summary>
    public static List<StoredOption> OptionsIn(SettingsStore store)
    {
        var list = new List<StoredOption>();
        foreach (var k in INT_KEYS)
            if (store.HasKey(k)) list.Add(new(k, StoredOption.Kind.Int, store.GetInt(k), 0f, ""));
        foreach (var k in FLOAT_KEYS)
            if (store.HasKey(k)) list.Add(new(k, StoredOption.Kind.Float, 0, store.GetFloat(k), ""));
        foreach (var k in TEXT_KEYS)
            if (store.HasKey(k)) list.Add(new(k, StoredOption.Kind.Text, 0, 0f, store.GetString(k)));
        return list;
    }

    /// <summary>Writes the recorded options into a store a replay boots on.</summary>
    public void WriteOptions(SettingsStore store)
    {
        foreach (var o in options)
        {
            if (o.kind == StoredOption.Kind.Int) store.SetInt(o.key, o.number);
            else if (o.kind == StoredOption.Kind.Float) store.SetFloat(o.key, o.real);
            else store.SetString(o.key, o.text);
        }
    }

    public void Write(BinaryWriter w)
    {
        w.Write(ReplayFormat.MAGIC);
        w.Write(version);
        w.Write(seed);
        w.Write(mode);
        w.Write(environment);
        w.Write(bike);
        w.Write(recordedUtc.Ticks);
        w.Write((byte)entry);
        w.Write(entryWait);
        w.Write(density);
        w.Write(hostCalibratesTilt);
        w.Write(time);
        w.Write(unscaledTime);
        w.Write(frameCount);
        w.Write(smoothDeltaTime);
        w.Write(fixedPhase);
        w.Write7BitEncodedInt(options.Count);
        foreach (var o in options)
        {
            w.Write(o.key);
            w.Write((byte)o.kind);
            if (o.kind == StoredOption.Kind.Int) w.Write(o.number);
            else if (o.kind == StoredOption.Kind.Float) w.Write(o.real);
            else w.Write(o.text);
        }
    }

    /// <summary>Reads a header after its magic and version were checked.</summary>
    public static ReplayHeader Read(BinaryReader r, ushort version)
    {
        var h = new ReplayHeader
        {
            version = version, seed = r.ReadInt32(), mode = r.ReadInt32(), environment = r.ReadInt32(), bike = r.ReadInt32(),
            recordedUtc = new DateTime(r.ReadInt64(), DateTimeKind.Utc), entry = (RideEntryKind)r.ReadByte(),
            entryWait = r.ReadSingle(), density = r.ReadSingle(), hostCalibratesTilt = r.ReadBoolean(),
            time = r.ReadSingle(), unscaledTime = r.ReadSingle(), frameCount = r.ReadInt32(),
            smoothDeltaTime = r.ReadSingle(), fixedPhase = r.ReadSingle(),
        };
        int count = r.Read7BitEncodedInt();
        if (count is < 0 or > 64) throw new InvalidDataException("too many stored options");
        for (int i = 0; i < count; i++)
        {
            string key = r.ReadString();
            var kind = (StoredOption.Kind)r.ReadByte();
            // Only what a ride reads goes into the store a replay boots on.
            if (!KindOf(key).Equals(kind)) throw new InvalidDataException($"stored option '{key}' is not one a ride reads");
            h.options.Add(kind switch
            {
                StoredOption.Kind.Int => new(key, kind, r.ReadInt32(), 0f, ""),
                StoredOption.Kind.Float => new(key, kind, 0, r.ReadSingle(), ""),
                StoredOption.Kind.Text => new(key, kind, 0, 0f, r.ReadString()),
                _ => throw new InvalidDataException($"stored option '{key}' of unknown kind {(byte)kind}"),
            });
        }
        return h;
    }
}
