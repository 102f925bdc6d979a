/*
 * Puts map guides together by hand on a headless host at 60 frames a second and drives them
 * through a MapGuidesService that is given the list of guides to start hidden. The tests call Show
 * and Hide between steps, then step the host and read the active flag and scale of the tweened
 * root. xUnit makes a new instance for each test, so host, scene and service are not shared
 * between them.
 */
using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Guides;

namespace Brindlewick.Saltmere.Tests.Map;

/// <summary>Map guides shown and hidden by their flag, flips within one frame collapsing to the frame's last value.</summary>
public sealed class MapGuideTests : IDisposable
{
    private static readonly MapGuideId Arrow = new("Arrow", "00000000-0000-0000-0000-0000000000f1");
    private static readonly MapGuideId Hidden = new("Hidden", "00000000-0000-0000-0000-0000000000f2");

    private readonly HeadlessHost _host = new(1f / 60f);
    private readonly Scene _scene;
    private readonly MapGuidesService _service = new([Hidden]);

    public MapGuideTests() => _scene = _host.Context.Scenes.CreateScene("Guides");

    [Fact]
    public void A_guide_of_the_hidden_list_starts_hidden_without_animation_and_others_as_built()
    {
        var hidden = Guide(Hidden);
        var shown = Guide(Arrow);

        _host.Step(1);

        Assert.Equal((false, Vector3.Zero), (hidden.GameObject.ActiveSelf, hidden.LocalScale));
        Assert.Equal((true, Vector3.One), (shown.GameObject.ActiveSelf, shown.LocalScale));
    }

    [Fact]
    public void Flips_within_a_frame_act_once_with_the_last_value_and_a_repeat_of_the_passed_value_does_nothing()
    {
        var root = Guide(Arrow);
        _host.Step(1);

        // The first value passed after the start acts even though the guide already shows.
        _service.Hide(Arrow);
        _service.Show(Arrow);
        _host.Step(3);
        // The guide was at full size before, so a scale below 1 three frames later proves that the
        // show animation really started again.
        Assert.True(root.GameObject.ActiveSelf && root.LocalScale.X < 1f, $"{root.LocalScale}");
        _host.StepSeconds(1f);
        Assert.Equal(Vector3.One, root.LocalScale);

        _service.Hide(Arrow);
        _service.Show(Arrow);
        _host.Step(3);
        // Show was the last value acted on, so Hide followed by Show ends where it began and must
        // not start a tween.
        Assert.Equal(Vector3.One, root.LocalScale);

        _service.Hide(Arrow);
        // Hiding takes 0.25 seconds, so half a second is enough for the shrink to end and the root
        // to be switched off.
        _host.StepSeconds(0.5f);
        Assert.Equal((false, Vector3.Zero), (root.GameObject.ActiveSelf, root.LocalScale));
    }

    [Fact]
    public void Hiding_during_the_show_shrinks_from_the_current_size()
    {
        var root = Guide(Hidden);
        _host.Step(1);
        _service.Show(Hidden);
        _host.StepSeconds(0.2f);
        // Taken part-way through the show. Three frames of hiding must give something smaller than
        // this yet above zero, which rules out both a jump to full size and a jump to nothing.
        var during = root.LocalScale;

        _service.Hide(Hidden);
        _host.Step(3);

        Assert.True(root.LocalScale.X < during.X && root.LocalScale.X > 0f, $"{during} then {root.LocalScale}");
        _host.StepSeconds(0.5f);
        Assert.False(root.GameObject.ActiveSelf);
    }

    private Transform Guide(MapGuideId id)
    {
        var go = new GameObject("Guide");
        // Kept inactive until the id, the view and the service are set, so the presenter first
        // becomes active with all of them in place.
        go.SetActive(false);
        _scene.AddRootObject(go);
        var root = new GameObject("Arrow");
        root.Transform.SetParent(go.Transform, worldPositionStays: false);
        var view = go.AddComponent<MapGuideView>();
        view.TweenRoot = root.Transform;
        view.HideEase = Ease.Linear;
        view.HideDuration = 0.25f;
        var presenter = go.AddComponent<MapGuidePresenter>();
        presenter.MapGuideId = id;
        presenter.View = view;
        presenter.Construct(_service);
        go.SetActive(true);
        // The tests need the inner root, as it is this object that is scaled and switched off, not
        // the outer one that holds the presenter.
        return root.Transform;
    }

    public void Dispose()
    {
        _service.Dispose();
        _host.Shutdown();
    }
}
