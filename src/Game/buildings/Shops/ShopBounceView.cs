using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>A short scale punch of the shop; a bounce asked for while one plays is skipped, not restarted.</summary>
public sealed class ShopBounceView : Component
{
    private static readonly Vector3 Punch = new(0.1f, 0.1f, 0.1f);
    private const float Duration = 0.2f;

    /// <summary>What the bounce scales.</summary>
    [SerializeField] private Transform? _scaleRoot;

    private Vector3 _scaleBackup = Vector3.One;
    // A shop bounces at every delivery: one kept punch replays instead of a new tween and path each time.
    private ScalePunch? _punch;

    public Transform? ScaleRoot { get => _scaleRoot; set => _scaleRoot = value; }

    public void PlayIfPossible()
    {
        if (_scaleRoot is not { } root) return;
        var tweens = Context.Tweens;
        if (tweens.IsTweening(root)) return;
        root.LocalScale = _scaleBackup;
        (_punch ??= new ScalePunch(tweens, root, Punch, Duration, vibrato: 1, elasticity: 1f)).Play();
    }

    protected override void Awake() => _scaleBackup = _scaleRoot?.LocalScale ?? Vector3.One;
}
