namespace Lanesplit.Platform.Input;

public static class Keys
{
    /// <summary>A gamepad's button rather than a keyboard key.</summary>
    public static bool IsPad(this Key key) => key >= Key.PadUp;
}
