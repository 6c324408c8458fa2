namespace Lanesplit.Game.Replays;

/// <summary>
/// The replay file: a header, then one record per frame from the frame the ride's scene was built, with
/// checks of the ride's state among them and its results at the end. A frame record is a byte of flags
/// saying which parts of the input changed, then those parts; a run of frames where nothing changed is
/// one record. Written with <see cref="ReplayWriter"/>, read with <see cref="ReplayReader"/>.
/// </summary>
public static class ReplayFormat
{
    public const uint MAGIC = 0x5052534C; // "LSRP" read little-endian
    /// <summary>Bumped by hand whenever the rules' outcomes change on purpose: an older replay would
    /// play another ride, so it is refused instead.</summary>
    public const ushort VERSION = 1;
    public const string EXTENSION = ".lsreplay";

    // Frame flags. Both delta bits together never describe a frame, so those values tag other records.
    public const byte DELTA_UNITS = 1;
    public const byte DELTA_RAW = 2;
    public const byte ACTIONS = 4;
    public const byte TOUCHES = 8;
    public const byte TILT = 16;
    public const byte STICK = 32;
    public const byte POINTER = 64;
    public const byte SCREEN = 128;

    public const byte CHECK_TAG = DELTA_UNITS | DELTA_RAW;
    public const byte RUN_TAG = CHECK_TAG | 4;
    public const byte END_TAG = CHECK_TAG | 8;

    /// <summary>A host's frame time in these units (1/10000 s) is written as a small difference.</summary>
    public const float DELTA_UNIT = 1f / 10000f;

    /// <summary>A host's frame time to whole units, so its replay stores each as a byte or so.</summary>
    public static float Quantized(float seconds) => (int)MathF.Round(seconds / DELTA_UNIT) * DELTA_UNIT;
}
