using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Map.Appear;

/// <summary>
/// The props of a tile placed during play: hidden while the tile grows in, then dropped in one after another with
/// a squash-and-stretch bounce; a static piece joins the static batches once it has landed. A tile placed at the
/// start shows them at once.
/// </summary>
public sealed class MapTileSquashAppearAnimation : Behaviour
{
    /// <summary>Time between the starts of two children's drop-ins.</summary>
    public static readonly TimeSpan TimeSpanBetweenTargets = TimeSpan.FromSeconds(0.1);

    private bool _isTileCreatedOnInit = true;
    private CancellationTokenSource? _animationDebugCts;

    public void Construct(bool isTileCreatedOnInit) => _isTileCreatedOnInit = isTileCreatedOnInit;

    protected override void Start()
    {
        if (!_isTileCreatedOnInit) RunAnimationAsync(DestroyCancellationToken).Forget();
    }

    protected override void OnDestroy()
    {
        _animationDebugCts?.Cancel();
        _animationDebugCts?.Dispose();
    }

    /// <summary>Plays the drop-in again for inspection, ending a debug run still playing.</summary>
    public void RunAnimationDebug()
    {
        _animationDebugCts?.Cancel();
        _animationDebugCts?.Dispose();
        _animationDebugCts = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        RunAnimationAsync(_animationDebugCts.Token).Forget();
    }

    private async Task RunAnimationAsync(CancellationToken ct)
    {
        var children = Transform.Children.ToList();
        foreach (var child in children) child.GameObject.SetActive(false);
        var planar = GetComponentInParent<MapTilePlanarAppearAnimation>();
        if (planar is not null && !await planar.TryWaitAnimationFinishAsync(ct)) return;
        foreach (var child in children)
        {
            if (!child.IsAlive()) continue;
            child.GameObject.SetActive(true);
            // Static pieces (decor) count as moving while they drop, so the renderer merges them only once they have landed.
            var landing = child.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsStatic).ToArray();
            foreach (var renderer in landing) renderer.IsStatic = false;
            MapTileTweenFactory.CreateSquashAppear(child, child.LocalScale, child.LocalPosition).AppendCallback(() =>
            {
                foreach (var renderer in landing) renderer.IsStatic = true;
            });
            await Frames.Delay(TimeSpanBetweenTargets, TimeKind.Scaled, ct);
        }
    }
}
