/*
 * Drives the position, scale and alpha tweens through a real engine that is stepped by hand at 60
 * frames a second. xUnit makes a new instance for each test, so the constructor gives every test
 * its own scene and a linear half-second slide from x = -100 to x = 100. A test starts the slide,
 * lets Run advance whole frames, then compares x, the tween's state and the finished counter.
 * Because the ease is linear, each expected x follows from elapsed time divided by 0.5.
 */
using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.UI;

public class TweenTests
{
    readonly UIScene ui = new();
    readonly TweenPosition slide;
    /// <summary>
    /// Counts onFinished calls, so a test can tell one finish from none or several.
    /// </summary>
    int finished;

    public TweenTests()
    {
        var node = ui.canvas.AddChild("Slide");
        slide = node.AddComponent<TweenPosition>();
        slide.from = new Vector3(-100f, 0f, 0f);
        slide.to = new Vector3(100f, 0f, 0f);
        slide.duration = 0.5f;
        slide.ease = UIEase.Linear;
        slide.onFinished += () => finished++;
        ui.Step(); // the tween's Start
    }

    /// <summary>
    /// Rounds to whole frames, so a quotient just under an integer does not lose a step: 0.25 s is
    /// 15 frames and 0.15 s is 9.
    /// </summary>
    void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / UIScene.FRAME);
        for (int i = 0; i < frames; i++) ui.Step();
    }

    float x => slide.node.localPosition.X;

    [Fact]
    public void Idle_until_played()
    {
        slide.node.localPosition = new Vector3(5f, 0f, 0f);
        Run(1f);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void Forward_runs_from_to_to_and_finishes_once()
    {
        slide.PlayForward();
        Run(0.25f);
        // 15 frames are half the duration, and -100 + 200 * 0.5 = 0; one decimal absorbs the
        // summed frame error.
        Assert.Equal(0f, x, 1);
        Run(1f);
        Assert.Equal(100f, x);
        Assert.False(slide.isPlaying);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reverse_runs_back_from_where_it_stands()
    {
        slide.PlayForward();
        Run(0.25f);
        slide.PlayReverse();
        Run(0.15f);
        // Nine frames take 0.3 off the factor of 0.5, leaving 0.2, and -100 + 200 * 0.2 = -60.
        Assert.Equal(-60f, x, 1);
        Assert.Equal(0.2f, slide.factor, 3);
        Assert.Equal(-1, slide.direction);
        Run(1f);
        Assert.Equal(-100f, x);
        // The forward run was turned round before its end, so the reverse run raises the one
        // finish.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reset_shows_the_start_of_the_current_direction_and_stops()
    {
        slide.PlayForward();
        Run(0.25f);
        slide.ResetToBeginning();
        Assert.Equal(-100f, x);
        Assert.False(slide.isPlaying);

        slide.PlayReverse();
        Run(0.1f);
        slide.ResetToBeginning();
        // In reverse the run begins at "to", so the reset lands on 100 instead of -100.
        Assert.Equal(100f, x);
    }

    [Fact]
    public void Runs_on_real_time_while_the_game_is_paused()
    {
        Time.timeScale = 0f;
        slide.PlayForward();
        Run(1f);
        Assert.Equal(100f, x);
    }

    [Fact]
    public void On_game_time_when_asked_it_freezes_with_the_pause()
    {
        slide.ignoreTimeScale = false;
        Time.timeScale = 0f;
        slide.PlayForward();
        Run(1f);
        Assert.Equal(-100f, x);
    }

    /// <summary>
    /// Time over duration gives the cycle position: 0.75 s is 1.5, which both wrapping and bouncing
    /// bring to factor 0.5 and x = 0. 1.1 s is 2.2, a full trip there and back plus 0.2, so x =
    /// -60.
    /// </summary>
    [Theory]
    [InlineData(UITweenStyle.Loop, 0.75f, 0f)]
    [InlineData(UITweenStyle.PingPong, 0.75f, 0f)]
    [InlineData(UITweenStyle.PingPong, 1.1f, -60f)]
    public void Repeating_styles_wrap_or_bounce_and_never_finish(UITweenStyle style, float seconds, float expectedX)
    {
        slide.style = style;
        slide.PlayForward();
        Run(seconds);
        Assert.Equal(expectedX, x, 1);
        Assert.True(slide.isPlaying);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Scale_and_alpha_tween_their_targets()
    {
        var node = ui.canvas.AddChild("Pop");
        var panel = node.AddComponent<UIPanel>();
        var scale = node.AddComponent<TweenScale>();
        scale.from = Vector3.Zero;
        scale.to = Vector3.One;
        var fade = node.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        // The resets write the "from" values to the node and panel before anything plays.
        scale.ResetToBeginning();
        fade.ResetToBeginning();
        Assert.Equal(Vector3.Zero, node.localScale);
        Assert.Equal(0f, panel.alpha);

        scale.PlayForward();
        fade.PlayForward();
        Run(1f);
        Assert.Equal(Vector3.One, node.localScale);
        Assert.Equal(1f, panel.alpha);
    }

    [Fact]
    public void Alpha_tween_without_a_panel_fades_the_widget_colour()
    {
        var sprite = ui.canvas.AddSprite("Flash", Vector2.Zero, new Vector2(10f, 10f), Color32.White);
        var fade = sprite.node.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0.5f;
        // Applies the end value directly, with no frames stepped.
        fade.Sample(1f);

        // Half of 255 is 127.5, which is stored rounded up.
        Assert.Equal(128, sprite.color.A);
    }
}
