namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>
/// The colour role of a bike part. Paint and its shade go to the paintable mesh on player bikes; the
/// rest are fixed colours.
/// </summary>
public enum PartColor { Paint, PaintShade, Frame, Engine, Chrome, Black, Seat, HeadLamp, TailLamp, Glass }
