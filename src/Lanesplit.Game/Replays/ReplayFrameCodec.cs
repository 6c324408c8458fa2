/*
 * Turns ride frames and state checks into bytes and back, keeping no state between calls. For a
 * frame, FlagsOf compares it with the one before, Write stores the flag byte and then the flagged
 * parts, and Read rebuilds the frame from that byte and the same previous frame. Both sides must
 * therefore step through the frames in the same order, since each record has meaning only relative
 * to its predecessor. Parts carry no labels, so their order in Write and Read must match exactly.
 */
using System.Numerics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Replays;

/// <summary>A frame's input written as what changed since the frame before it, and checks as they are.</summary>
public static class ReplayFrameCodec
{
    /// <summary>What a replay's first frame is compared with: an engine's input before any host wrote to it.</summary>
    public static readonly ReplayFrame Initial = new() { screen = new Vector2(1280, 720) };

    public static byte FlagsOf(ReplayFrame f, ReplayFrame last)
    {
        // Zero means the frame repeats the last one and has no touches.
        int flags = 0;
        // Just one of the two delta bits is ever set, which leaves the value with both bits free
        // for the tags of other records.
        if (f.delta != last.delta) flags |= Units(f.delta) is not null ? ReplayFormat.DELTA_UNITS : ReplayFormat.DELTA_RAW;
        if (f.actions != last.actions) flags |= ReplayFormat.ACTIONS;
        // Touches are flagged by presence, not by change, so a clear bit means none rather than
        // the same as before.
        if (f.touches.Length > 0) flags |= ReplayFormat.TOUCHES;
        if (f.tilt != last.tilt) flags |= ReplayFormat.TILT;
        if (f.stick != last.stick) flags |= ReplayFormat.STICK;
        if (f.pointer != last.pointer) flags |= ReplayFormat.POINTER;
        if (f.screen != last.screen) flags |= ReplayFormat.SCREEN;
        return (byte)flags;
    }

    // A frame time of whole units is written as a difference from the last one's units, mostly one byte.
    static int? Units(float delta)
    {
        float units = MathF.Round(delta / ReplayFormat.DELTA_UNIT);
        // The exact comparison keeps the short form lossless: a time that whole units cannot
        // reproduce bit for bit gives null and goes out raw, as do NaN, negative times and those
        // above 100000 units (10 s).
        return units is >= 0 and <= 100000 && Delta((int)units) == delta ? (int)units : null;
    }

    static float Delta(int units) => units * ReplayFormat.DELTA_UNIT;

    /// <summary>
    /// Rounds without the exactness test, because the previous time may have been raw; writer and
    /// reader still get the same base from it.
    /// </summary>
    static int UnitsNear(float delta) => (int)MathF.Round(delta / ReplayFormat.DELTA_UNIT);

    /// <summary>
    /// The flags must come from FlagsOf for the same two frames; a units bit on a time that Units
    /// rejects would throw here.
    /// </summary>
    public static void Write(BinaryWriter w, byte flags, ReplayFrame f, ReplayFrame last)
    {
        w.Write(flags);
        // Going from 167 units to 166 stores the difference -1 as 1, a single byte.
        if ((flags & ReplayFormat.DELTA_UNITS) != 0) w.Write7BitEncodedInt(ZigZag(Units(f.delta)!.Value - UnitsNear(last.delta)));
        if ((flags & ReplayFormat.DELTA_RAW) != 0) w.Write(f.delta);
        if ((flags & ReplayFormat.ACTIONS) != 0) w.Write7BitEncodedInt(f.actions);
        if ((flags & ReplayFormat.TOUCHES) != 0)
        {
            w.Write7BitEncodedInt(f.touches.Length);
            foreach (var t in f.touches)
            {
                w.Write7BitEncodedInt(t.fingerId);
                w.Write((byte)t.phase);
                w.Write(t.position.X);
                w.Write(t.position.Y);
            }
        }
        if ((flags & ReplayFormat.TILT) != 0) { w.Write(f.tilt.X); w.Write(f.tilt.Y); w.Write(f.tilt.Z); }
        if ((flags & ReplayFormat.STICK) != 0) w.Write(f.stick);
        if ((flags & ReplayFormat.POINTER) != 0)
        {
            // The leading bool lets a pointer that disappeared be recorded as a change too.
            w.Write(f.pointer.HasValue);
            if (f.pointer is { } p) { w.Write(p.X); w.Write(p.Y); }
        }
        if ((flags & ReplayFormat.SCREEN) != 0) { w.Write(f.screen.X); w.Write(f.screen.Y); }
    }

    /// <summary>
    /// Expects the flag byte to be consumed already, and throws InvalidDataException on values out
    /// of range.
    /// </summary>
    public static ReplayFrame Read(BinaryReader r, byte flags, ReplayFrame last)
    {
        // Copying leaves the previous frame untouched and carries over each unflagged part, except
        // touches, which start empty.
        var f = last with { touches = [] };
        if ((flags & ReplayFormat.DELTA_UNITS) != 0) f.delta = Delta(UnitsNear(last.delta) + UnZigZag(r.Read7BitEncodedInt()));
        if ((flags & ReplayFormat.DELTA_RAW) != 0) f.delta = r.ReadSingle();
        if ((flags & ReplayFormat.ACTIONS) != 0) f.actions = r.Read7BitEncodedInt();
        if ((flags & ReplayFormat.TOUCHES) != 0)
        {
            int count = r.Read7BitEncodedInt();
            // Checked before the array is allocated, so a corrupt count cannot ask for a huge one.
            if (count is < 0 or > 16) throw new InvalidDataException($"a frame with {count} touches");
            f.touches = new Touch[count];
            for (int i = 0; i < count; i++)
            {
                int finger = r.Read7BitEncodedInt();
                byte phase = r.ReadByte();
                if (phase > (byte)TouchPhase.Canceled) throw new InvalidDataException($"a touch of unknown phase {phase}");
                f.touches[i] = new Touch(finger, (TouchPhase)phase, new Vector2(r.ReadSingle(), r.ReadSingle()));
            }
        }
        if ((flags & ReplayFormat.TILT) != 0) f.tilt = new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        if ((flags & ReplayFormat.STICK) != 0) f.stick = r.ReadSingle();
        if ((flags & ReplayFormat.POINTER) != 0) f.pointer = r.ReadBoolean() ? new Vector2(r.ReadSingle(), r.ReadSingle()) : null;
        if ((flags & ReplayFormat.SCREEN) != 0) f.screen = new Vector2(r.ReadSingle(), r.ReadSingle());
        // Covers both delta forms: a raw value may be NaN, and a difference of -200 from 167 units
        // would give a negative time.
        if (!float.IsFinite(f.delta) || f.delta < 0f) throw new InvalidDataException($"a frame time of {f.delta} s");
        return f;
    }

    /// <summary>
    /// Writes no tag of its own, unlike the frame overload, which starts with its flags.
    /// </summary>
    public static void Write(BinaryWriter w, ReplayCheck c)
    {
        w.Write7BitEncodedInt(c.frame);
        w.Write(c.timeScale);
        w.Write(c.score);
        w.Write(c.distance);
        w.Write7BitEncodedInt(c.closeOvertakes);
        w.Write7BitEncodedInt(c.combat);
        w.Write7BitEncodedInt(c.missiles);
        w.Write(c.bike.X);
        w.Write(c.bike.Y);
        w.Write(c.bike.Z);
        w.Write(c.isRideOver);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so their order here is the read order and must follow
    /// Write.
    /// </summary>
    public static ReplayCheck ReadCheck(BinaryReader r) => new(
        r.Read7BitEncodedInt(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.Read7BitEncodedInt(),
        r.Read7BitEncodedInt(), r.Read7BitEncodedInt(), new Vector3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
        r.ReadBoolean());

    /// <summary>
    /// Interleaves signs so small negatives stay short in 7-bit encoding: 0, -1, 1, -2 become 0, 1,
    /// 2, 3.
    /// </summary>
    static int ZigZag(int n) => (n << 1) ^ (n >> 31);
    /// <summary>
    /// The unsigned shift undoes the doubling and the low bit restores the sign: 3 gives 1 ^ -1 =
    /// -2.
    /// </summary>
    static int UnZigZag(int n) => (int)((uint)n >> 1) ^ -(n & 1);
}
