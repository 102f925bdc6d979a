using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Map.Guides;

/// <summary>
/// Shows and hides a guide's view by its showing flag. Flips within one frame collapse to the frame's last value,
/// so a tutorial that hides and re-shows a guide in one step does not replay the animation.
/// </summary>
public sealed class MapGuidePresenter : Behaviour
{
    /// <summary>The guide this object shows.</summary>
    [SerializeField] private MapGuideId? _mapGuideId;
    /// <summary>The guide's look.</summary>
    [SerializeField] private MapGuideView? _view;

    private MapGuidesService? _mapGuidesService;

    public MapGuideId? MapGuideId { get => _mapGuideId; set => _mapGuideId = value; }
    public MapGuideView? View { get => _view; set => _view = value; }

    public void Construct(MapGuidesService mapGuidesService) => _mapGuidesService = mapGuidesService;

    protected override void Start()
    {
        if (_mapGuidesService is null || _mapGuideId is null || _view is null) return;
        var prop = _mapGuidesService.GetShowingProp(_mapGuideId);
        if (!prop.CurrentValue) _view.HideImmediately();
        // The first value passed after the start always acts, even when it matches how the guide started.
        prop.Skip(1)
            .DebounceFrame(1, Context.Clock.Update)
            .DistinctUntilChanged()
            .Subscribe(isShowing =>
            {
                if (isShowing) _view.Show();
                else _view.Hide();
            })
            .AddTo(this);
    }
}
