using Lanesplit.Game.Content.Models.Road;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>A ride environment as a scene: its index in the scene table, its name and its look.</summary>
public sealed record EnvironmentScene(int index, string name)
{
    public static readonly EnvironmentScene Suburb = new(EnvironmentLooks.SUBURB, "Environment1");
    public static readonly EnvironmentScene Desert = new(EnvironmentLooks.DESERT, "Environment2");
    /// <summary>The snowy ride; the bike's lamps and shadow compare this name.</summary>
    public static readonly EnvironmentScene Snowy = new(EnvironmentLooks.SNOWY, "Environment3");
    /// <summary>The night city; the light button compares this name.</summary>
    public static readonly EnvironmentScene CityNight = new(EnvironmentLooks.CITY_NIGHT, "Environment4");

    public EnvironmentLook look => EnvironmentLooks.For(index);

    public void Build() => RideScene.Build(this);
}
