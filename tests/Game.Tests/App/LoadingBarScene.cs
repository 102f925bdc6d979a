/*
 * Puts a LoadingProgressBar, its fill image and its label on one object in a scene of its own
 * host, so that a test can drive the bar by real progress or by stepping time. The constructor
 * does not call Initialize on the bar; a test that wants the fake steps does so before
 * StepSeconds.
 */
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Loading;

namespace Brindlewick.Saltmere.Tests.App;

/// <summary>A loading bar alone in a headless scene, its label text "{0}%", stepped at ten frames a second.</summary>
internal sealed class LoadingBarScene
{
    public LoadingBarScene(float interval = 0.1f, float step = 0.25f, float limit = 0.6f)
    {
        var scene = Host.Context.Scenes.CreateScene("Bar");
        var root = RectTransform.Create("Bar");
        var fill = root.GameObject.AddComponent<Image>();
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = root.GameObject.AddComponent<Label>();
        label.Text = "{0}%";
        Bar = root.GameObject.AddComponent<LoadingProgressBar>();
        Bar.FillImage = fill;
        Bar.ProgressLabel = label;
        Bar.Parameters = new LoadingProgressBarParameters
        {
            FakeProgressInterval = interval, FakeProgressStep = step, FakeProgressLimit = limit,
        };
        scene.AddRootObject(root.GameObject);
    }

    /// <summary>
    /// The initializer runs before the constructor body, which already needs the host's context to
    /// create the scene.
    /// </summary>
    public HeadlessHost Host { get; } = new(0.1f);

    public LoadingProgressBar Bar { get; }

    public string Label => Bar.ProgressLabel!.Text;

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
}
