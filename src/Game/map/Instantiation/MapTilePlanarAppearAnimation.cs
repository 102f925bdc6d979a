using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A tile placed during play grows in flat from its centre line (0.5 s); one placed at the start is simply there.
/// Its props wait for the growth to finish before they drop in. While it grows its static ground counts as moving,
/// so the renderer does not merge it before it has its size.
/// </summary>
public sealed class MapTilePlanarAppearAnimation : Behaviour
{
    private bool _isTileCreatedOnInit = true;
    private readonly ReactiveProperty<bool> _isAnimationFinishedOnce = new(false);

    public void Construct(bool isTileCreatedOnInit) => _isTileCreatedOnInit = isTileCreatedOnInit;

    protected override void Start()
    {
        if (!_isTileCreatedOnInit) Run();
    }

    protected override void OnDestroy()
    {
        _isAnimationFinishedOnce.OnCompleted();
        _isAnimationFinishedOnce.Dispose();
    }

    public void Run()
    {
        _isAnimationFinishedOnce.Value = false;
        var moving = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsStatic).ToArray();
        foreach (var renderer in moving) renderer.IsStatic = false;
        MapTileTweenFactory.CreatePlanarAppear(Transform).AppendCallback(() =>
        {
            foreach (var renderer in moving) renderer.IsStatic = true;
            _isAnimationFinishedOnce.Value = true;
        });
    }

    /// <summary>True once the growth has finished (at once for a start tile); false when the tile is destroyed first.</summary>
    public Task<bool> TryWaitAnimationFinishAsync(CancellationToken ct)
    {
        ct.ThrowIfCancellationRequested();
        if (_isTileCreatedOnInit || _isAnimationFinishedOnce.Value) return Task.FromResult(true);
        if (IsDestroyed) return Task.FromResult(false);
        return _isAnimationFinishedOnce.WaitForAsync(finished => finished, ct);
    }
}
