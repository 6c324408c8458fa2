using System.Numerics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.UI;

/// <summary>An engine with one UI canvas in a window of a given size, and fingers to touch it with.</summary>
sealed class UIScene
{
    public const float FRAME = 1f / 60f;
    public readonly Lanesplit.Platform.Engine engine;
    public readonly UIRoot root;
    public readonly UICamera camera;

    public UIScene(float windowWidth = 1280f, float windowHeight = 720f)
    {
        engine = new Lanesplit.Platform.Engine(new EngineOptions { seed = 1, rethrowBehaviourErrors = true });
        engine.input.screenSize = new Vector2(windowWidth, windowHeight);
        root = UIRoot.Create();
        camera = root.GetComponent<UICamera>()!;
        Step();
    }

    public SceneNode canvas => root.node;

    public void Step() => engine.Step(FRAME);

    /// <summary>Window pixel of a canvas point in the current window.</summary>
    public Vector2 Pixel(Vector2 canvasPoint)
    {
        root.Layout(engine.input.screenSize);
        return root.CanvasToScreen(canvasPoint);
    }

    /// <summary>Queues a touch for the next step.</summary>
    public void Touch(int finger, TouchPhase phase, Vector2 canvasPoint) =>
        engine.input.AddTouch(new Touch(finger, phase, Pixel(canvasPoint)));

    public void Tap(Vector2 canvasPoint, int finger = 0)
    {
        Touch(finger, TouchPhase.Began, canvasPoint);
        Step();
        Touch(finger, TouchPhase.Ended, canvasPoint);
        Step();
    }

    public UIButton Button(string name, Vector2 position, Vector2? size = null) =>
        canvas.AddButton(name, position, size ?? new Vector2(200f, 80f), Color32.White);
}

/// <summary>Records the events a button raised, and which button the UI camera named during each.</summary>
sealed class ButtonLog
{
    public readonly List<string> events = new();

    public ButtonLog Watch(UIButton button)
    {
        button.onPress += () => events.Add($"{button.name} press ({UICamera.currentButton?.name})");
        button.onRelease += () => events.Add($"{button.name} release");
        button.onClick += () => events.Add($"{button.name} click ({UICamera.currentButton?.name})");
        return this;
    }
}
