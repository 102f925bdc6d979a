using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Tests.Support;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Engine.Tests.Ui;

/// <summary>A headless world with a scripted pointer and a screen canvas of reference size 1280 × 720.</summary>
public sealed class UiScene
{
    public UiScene(float width = 1280f, float height = 720f)
    {
        Context.Input.Source = Input;
        Context.Rendering.SetScreenSize((int)width, (int)height);
        Canvas = AddCanvas("Hud");
        World.Step();
    }

    public TestWorld World { get; } = new();
    public EngineContext Context => World.Context;
    public ScriptedInputSource Input { get; } = new();
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    public Canvas AddCanvas(string name, int sortingOrder = 0)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        World.Scene.AddRootObject(rect.GameObject);
        return canvas;
    }

    /// <summary>A UI element under <paramref name="parent"/> (the canvas by default).</summary>
    public RectTransform Element(string name, RectTransform? parent = null, Vector2? size = null)
    {
        var rect = RectTransform.Create(name, parent ?? Root);
        rect.SizeDelta = size ?? new Vector2(100f, 100f);
        return rect;
    }

    /// <summary>An element carrying an image (a raycast target).</summary>
    public Image Panel(string name, RectTransform? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var rect = Element(name, parent, size);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>Full-screen element behind everything else that records its presses, like the game's joystick area.</summary>
    public PressRecorder Backdrop()
    {
        var rect = Element("Backdrop");
        rect.Stretch();
        rect.SetAsFirstSibling();
        rect.GameObject.AddComponent<Image>().RaycastFallback = true;
        return rect.GameObject.AddComponent<PressRecorder>();
    }

    /// <summary>
    /// A world-space canvas 200 × 100 units, 10 world units in front of the pinhole camera, so it covers the
    /// screen rectangle (580, 330)–(700, 390).
    /// </summary>
    public Canvas WorldCanvas(string name)
    {
        var canvas = AddCanvas(name);
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = new PinholeCamera();
        canvas.RectTransform.SizeDelta = new Vector2(200f, 100f);
        canvas.Transform.Position = new Vector3(0f, 0f, 10f);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        return canvas;
    }

    public void Click(Vector2 screenPoint)
    {
        Input.PressPointer(screenPoint);
        World.Step();
        Input.ReleasePointer();
        World.Step();
    }

    /// <summary>The element's rectangle on screen in pixels from the bottom-left corner.</summary>
    public Rect ScreenRect(RectTransform rect)
    {
        Context.Ui.Refresh();
        return UiSystem.ScreenBounds(rect.LocalToScreen!.Value, rect.Rect);
    }

}
