namespace Lanesplit.Platform.Rendering;

/// <summary>Which sides of a box-like solid to emit; hidden sides (a base on the ground) cost nothing.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Left = 1,    // -x
    Right = 2,   // +x
    Bottom = 4,  // -y
    Top = 8,     // +y
    Back = 16,   // -z
    Front = 32,  // +z
    All = Left | Right | Bottom | Top | Back | Front,
    NoBottom = All & ~Bottom,
}
