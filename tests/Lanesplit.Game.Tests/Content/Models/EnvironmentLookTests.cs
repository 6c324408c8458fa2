/*
 * Checks the looks that PlaceTable hands out for ride scenes 1 to 4: first each one's own values,
 * then how the palettes compare with one another and with the night city. The scene numbers just
 * outside that range, 0 and 5, must throw instead of giving a default look.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Content.Models;

public class EnvironmentLookTests
{
    [Theory]
    [InlineData(1, "Suburb", false)]
    [InlineData(2, "Desert", false)]
    [InlineData(3, "Snowy", false)]
    [InlineData(4, "CityNight", true)]
    public void Each_ride_scene_has_its_own_look(int scene, string name, bool night)
    {
        var look = PlaceTable.ForScene(scene).look;
        Assert.Equal(scene, look.Scene);
        Assert.Equal(name, look.Name);
        Assert.Equal(night, look.IsNight);
        Assert.True(look.FogStart > 0f && look.FogStart < look.FogEnd);
        // Unit length is held to three decimals. With that length, a Y below -0.5 puts the light
        // more than 30 degrees above the horizon.
        Assert.Equal(1f, look.LightDirection.Length(), 3);
        Assert.True(look.LightDirection.Y < -0.5f, "the light comes from above");
    }

    [Fact]
    public void Palettes_differ_and_the_night_is_dark()
    {
        var all = PlaceTable.All.Select(p => p.look).ToArray();
        Assert.Equal(all.Length, all.Select(l => l.Sky).Distinct().Count());
        Assert.Equal(all.Length, all.Select(l => l.Ground).Distinct().Count());
        static int Brightness(Color32 c) => c.R + c.G + c.B;
        var night = EnvironmentLooks.CityNight;
        Assert.All(all.Where(l => !l.IsNight), day =>
        {
            // Brightness sums three channels, 0 to 765, so a day sky summing to 600 needs a night
            // sky under 200.
            Assert.True(Brightness(night.Sky) * 3 < Brightness(day.Sky));
            Assert.True(night.LightIntensity < day.LightIntensity);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Only_ride_scenes_have_a_look(int scene) => Assert.Throws<ArgumentOutOfRangeException>(() => PlaceTable.ForScene(scene).look);
}
