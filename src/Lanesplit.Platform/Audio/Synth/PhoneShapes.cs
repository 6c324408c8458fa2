/*
 * Maps phone symbols to fixed shapes in a table that is built once and only read afterwards,
 * through a lookup that reports an unknown symbol instead of throwing.
 */
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// The phones a <see cref="FormantVoice"/> knows: vowels by their formants (adult voice), voiced
/// glides and nasals, and hissed or burst consonants. "_" is a pause.
/// </summary>
public static class PhoneShapes
{
    /// <summary>
    /// Values run f1, f2, f3, voice, noise, noiseHz: "d" is a quarter voiced, with 0.5 of hiss at
    /// 3500 Hz and a burst. Keys are case-sensitive, and a repeated key would silently replace the
    /// earlier entry.
    /// </summary>
    static readonly Dictionary<string, PhoneShape> SHAPES = new()
    {
        ["a"] = new(730, 1220, 2600, 1f, 0f, 0f),
        ["ae"] = new(660, 1720, 2410, 1f, 0f, 0f),
        ["e"] = new(530, 1840, 2480, 1f, 0f, 0f),
        ["i"] = new(300, 2290, 3010, 0.9f, 0f, 0f),
        ["o"] = new(520, 880, 2450, 1f, 0f, 0f),
        ["u"] = new(330, 870, 2240, 0.9f, 0f, 0f),
        ["uh"] = new(640, 1190, 2390, 1f, 0f, 0f),
        ["r"] = new(460, 1300, 1650, 0.7f, 0f, 0f),
        ["l"] = new(380, 1000, 2600, 0.6f, 0f, 0f),
        ["w"] = new(300, 650, 2200, 0.6f, 0f, 0f),
        ["y"] = new(280, 2250, 3000, 0.6f, 0f, 0f),
        ["m"] = new(260, 1100, 2200, 0.35f, 0f, 0f),
        ["n"] = new(260, 1600, 2500, 0.35f, 0f, 0f),
        ["s"] = new(400, 1800, 2600, 0f, 0.3f, 5500f),
        ["sh"] = new(400, 1800, 2600, 0f, 0.5f, 2800f),
        ["h"] = new(600, 1400, 2500, 0f, 0.25f, 1500f),
        ["t"] = new(400, 1800, 2600, 0f, 0.8f, 4200f, isBurst: true),
        ["k"] = new(400, 1800, 2600, 0f, 0.8f, 2200f, isBurst: true),
        ["p"] = new(400, 1000, 2400, 0f, 0.7f, 900f, isBurst: true),
        ["d"] = new(400, 1700, 2600, 0.25f, 0.5f, 3500f, isBurst: true),
        ["g"] = new(350, 1900, 2500, 0.25f, 0.5f, 2000f, isBurst: true),
        ["b"] = new(350, 900, 2300, 0.25f, 0.4f, 800f, isBurst: true),
        ["_"] = new(500, 1500, 2500, 0f, 0f, 0f),
    };

    /// <summary>
    /// An unknown symbol gives false and an all-zero shape, unlike "_", which is silent but still
    /// has formants; a null symbol throws.
    /// </summary>
    public static bool TryGet(string symbol, out PhoneShape shape) => SHAPES.TryGetValue(symbol, out shape);
}
