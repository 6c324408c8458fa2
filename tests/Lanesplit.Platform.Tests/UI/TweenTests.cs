using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.UI;

public class TweenTests
{
    readonly UIScene ui = new();
    readonly TweenPosition slide;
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

    void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / UIScene.FRAME);
        for (int i = 0; i < frames; i++) ui.Step();
    }

    float x => slide.node.localPosition.X;

    [Fact]
    public void Idle_UntilPlayed()
    {
        slide.node.localPosition = new Vector3(5f, 0f, 0f);
        Run(1f);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void Forward_RunsFromToTo_AndFinishesOnce()
    {
        slide.PlayForward();
        Run(0.25f);
        Assert.Equal(0f, x, 1);
        Run(1f);
        Assert.Equal(100f, x);
        Assert.False(slide.isPlaying);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reverse_RunsBackFromWhereItStands()
    {
        slide.PlayForward();
        Run(0.25f);
        slide.PlayReverse();
        Run(0.15f);
        Assert.Equal(-60f, x, 1);
        Assert.Equal(0.2f, slide.factor, 3);
        Assert.Equal(-1, slide.direction);
        Run(1f);
        Assert.Equal(-100f, x);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Reset_ShowsTheStartOfTheCurrentDirection_AndStops()
    {
        slide.PlayForward();
        Run(0.25f);
        slide.ResetToBeginning();
        Assert.Equal(-100f, x);
        Assert.False(slide.isPlaying);

        slide.PlayReverse();
        Run(0.1f);
        slide.ResetToBeginning();
        Assert.Equal(100f, x);
    }

    [Fact]
    public void RunsOnRealTime_WhileTheGameIsPaused()
    {
        Time.timeScale = 0f;
        slide.PlayForward();
        Run(1f);
        Assert.Equal(100f, x);
    }

    [Fact]
    public void OnGameTime_WhenAsked_ItFreezesWithThePause()
    {
        slide.ignoreTimeScale = false;
        Time.timeScale = 0f;
        slide.PlayForward();
        Run(1f);
        Assert.Equal(-100f, x);
    }

    [Theory]
    [InlineData(UITweenStyle.Loop, 0.75f, 0f)]
    [InlineData(UITweenStyle.PingPong, 0.75f, 0f)]
    [InlineData(UITweenStyle.PingPong, 1.1f, -60f)]
    public void RepeatingStyles_WrapOrBounce_AndNeverFinish(UITweenStyle style, float seconds, float expectedX)
    {
        slide.style = style;
        slide.PlayForward();
        Run(seconds);
        Assert.Equal(expectedX, x, 1);
        Assert.True(slide.isPlaying);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void ScaleAndAlpha_TweenTheirTargets()
    {
        var node = ui.canvas.AddChild("Pop");
        var panel = node.AddComponent<UIPanel>();
        var scale = node.AddComponent<TweenScale>();
        scale.from = Vector3.Zero;
        scale.to = Vector3.One;
        var fade = node.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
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
    public void AlphaTween_WithoutAPanel_FadesTheWidgetColour()
    {
        var sprite = ui.canvas.AddSprite("Flash", Vector2.Zero, new Vector2(10f, 10f), Color32.White);
        var fade = sprite.node.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0.5f;
        fade.Sample(1f);

        Assert.Equal(128, sprite.color.A);
    }
}
