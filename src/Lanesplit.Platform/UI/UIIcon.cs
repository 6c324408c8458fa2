namespace Lanesplit.Platform.UI;

/// <summary>The icons every host can draw (from primitives, in one colour).</summary>
public enum UIIcon
{
    None,
    ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
    Pause, Play, Restart, Home, Back, Close, Check,
    Music, Sound, Gear, Info, Mail, Star, Trophy, Chart,
    Coin, Cart, Lock, Gift, Clock,
    Horn, Light, Missile, Fist, Steering,
    Share, Globe, Chat,
}
