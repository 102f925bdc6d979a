using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>The shade that drops around a shop while its upgrade screen is open, and rises away after.</summary>
public sealed class ShopUpgradeFadeView : Component
{
    [SerializeField] private Transform? _moveRoot;
    /// <summary>Seconds of the move either way.</summary>
    [SerializeField] private float _fadeDuration = 0.35f;
    [SerializeField] private Ease _fadeInEase = Ease.OutQuad;
    [SerializeField] private Ease _fadeOutEase = Ease.InQuad;
    /// <summary>How far above its place the shade waits while hidden.</summary>
    [SerializeField] private float _hiddenHeight = 6f;

    public void Configure(Transform moveRoot, float fadeDuration, float hiddenHeight)
    {
        _moveRoot = moveRoot;
        _fadeDuration = fadeDuration;
        _hiddenHeight = hiddenHeight;
    }

    public bool IsFadeShown => _moveRoot?.GameObject.ActiveSelf ?? false;

    public void SetFadeEnabled(bool isEnabled)
    {
        if (_moveRoot is not { } root) return;
        var tweens = Context.Tweens;
        tweens.Kill(this);
        if (isEnabled)
        {
            root.GameObject.SetActive(true);
            tweens.LocalMove(root, Vector3.Zero, _fadeDuration).SetEase(_fadeInEase).SetTarget(this).SetLink(root.GameObject);
            return;
        }
        tweens.LocalMove(root, Vector3.UnitY * _hiddenHeight, _fadeDuration).SetEase(_fadeOutEase).SetTarget(this)
            .SetLink(root.GameObject).OnComplete(() => root.GameObject.SetActive(false));
    }

    protected override void Awake()
    {
        if (_moveRoot is null) return;
        _moveRoot.LocalPosition = Vector3.UnitY * _hiddenHeight;
        _moveRoot.GameObject.SetActive(false);
    }
}
