/*
 * Drives the showcase component directly, by setting its materials and colour lists and reading
 * the material's colour after each call. xUnit makes a new instance of the class for each test, so
 * each gets its own headless game, ended by Dispose.
 */
using System.Numerics;
using Lanesplit.Game.Garage;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The showcase's colour cycling: each call wears the next colour of its list, round again after the last.</summary>
public sealed class CarRotationTests : IDisposable
{
    readonly Tests.Support.HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    static readonly Vector4 RED = new(1f, 0f, 0f, 1f), GREEN = new(0f, 1f, 0f, 1f), BLUE = new(0f, 0f, 1f, 1f);

    CarRotation Showcase() => new SceneNode("Showcase").AddComponent<CarRotation>();

    [Fact]
    public void Body_and_tyres_each_cycle_through_their_own_list_and_start_again_after_the_last()
    {
        var showcase = Showcase();
        showcase.carBody = new Material("Body");
        showcase.tires = new Material("Tyres");
        showcase.carColors = [RED, GREEN, BLUE];
        showcase.tireColors = [BLUE, GREEN];

        var bodies = new List<Vector4>();
        // One call more than there are colours, so the fourth has to wrap round to red.
        for (int i = 0; i < 4; i++)
        {
            showcase.ChangeCarColor();
            bodies.Add(showcase.carBody.color);
        }
        // Blue on the first call shows that the four body changes did not move the tyres' place in
        // their list.
        showcase.ChangeTireColor();
        Vector4 firstTyre = showcase.tires.color;
        showcase.ChangeTireColor();
        showcase.ChangeTireColor();

        Assert.Equal([RED, GREEN, BLUE, RED], bodies);
        Assert.Equal(BLUE, firstTyre);
        // Three calls over two colours give blue, green, blue.
        Assert.Equal(BLUE, showcase.tires.color);
    }

    [Fact]
    public void Without_a_material_or_colours_a_call_changes_nothing()
    {
        var showcase = Showcase();
        // There is no body material yet, so this call passes simply by not throwing.
        showcase.ChangeCarColor();
        showcase.tires = new Material("Tyres") { color = GREEN };
        showcase.ChangeTireColor();
        Assert.Equal(GREEN, showcase.tires.color);
    }
}
