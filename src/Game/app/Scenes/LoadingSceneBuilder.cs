/*
 * Builds the loading scene in one step: a camera that only paints the background, a canvas with a
 * title and a progress bar, and a LoadingFlow object that is given the bar to drive. Texts and bar
 * parameters come from LoadingSceneData, while colours and sizes are fixed here. AddLabel and
 * AddProgressBar both place their objects through Element.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.App;
using Brindlewick.Saltmere.Loading;

namespace Brindlewick.Saltmere.Scenes;

/// <summary>
/// The loading scene: a camera that clears the screen, and a canvas with the title, the progress bar and its
/// label centred; the loading flow runs on a root of its own.
/// </summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    private static readonly Color Background = new(0.13f, 0.3f, 0.42f);
    private static readonly Color BarBack = new(0.07f, 0.16f, 0.24f);
    private static readonly Color BarFill = new(0.98f, 0.78f, 0.27f);
    private static readonly Vector2 BarSize = new(640f, 36f);

    private readonly LoadingSceneData _data;

    public LoadingSceneBuilder(LoadingSceneData data) => _data = data;

    public string Name => SaltmereScenes.Loading;

    public IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>();
        // An empty mask leaves the camera no layer to draw, so it contributes just the background
        // colour.
        camera.CullingMask = 0;
        camera.BackgroundColor = Background;

        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        scene.AddRootObject(canvas.GameObject);
        AddLabel(canvas, "Title", _data.Title, 72f, new Vector2(0f, 90f));
        var bar = AddProgressBar(canvas);

        var flow = scene.CreateGameObject("LoadingFlow").AddComponent<LoadingFlow>();
        // The flow gets the finished bar, whose fill image, label and parameters were set in
        // AddProgressBar.
        flow.LoadingProgressBar = bar;
        // The only yield, reached once everything exists: the whole scene is built in a single
        // step.
        yield return 1f;
    }

    private LoadingProgressBar AddProgressBar(RectTransform canvas)
    {
        var back = Element("ProgressBar", canvas, BarSize, Vector2.Zero);
        back.GameObject.AddComponent<Image>().Color = BarBack;

        var fillRect = RectTransform.Create("Fill", back);
        fillRect.Stretch();
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = BarFill;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // Starts empty; a horizontal fill then grows sideways without the rectangle being resized.
        fill.FillAmount = 0f;

        var bar = back.GameObject.AddComponent<LoadingProgressBar>();
        bar.FillImage = fill;
        // Parented to the canvas and not to the bar, so its offset of -50 is measured like the
        // title's 90.
        bar.ProgressLabel = AddLabel(canvas, "ProgressLabel", _data.ProgressLabelText, 32f, new Vector2(0f, -50f));
        bar.Parameters = _data.ProgressBar;
        return bar;
    }

    private static Label AddLabel(RectTransform parent, string name, string text, float fontSize, Vector2 position)
    {
        // The box height follows the font: 72 gives 115.2 and 32 gives 51.2, which leaves room
        // around a single line.
        var label = Element(name, parent, new Vector2(900f, fontSize * 1.6f), position).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static RectTransform Element(string name, RectTransform parent, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
