using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>
/// A tile placed during play grows in flat from its centre; one placed at the start is simply there. While it
/// grows its static ground counts as moving, so the renderer does not merge it before it has its size.
/// </summary>
public sealed class MapTilePlanarAppearAnimation : Behaviour
{
    /// <summary>Seconds the tile takes to grow to its full size.</summary>
    [SerializeField] private float _duration = 0.4f;

    private bool _isCreatedOnInit = true;

    public float Duration { get => _duration; set => _duration = value; }

    public void Construct(bool isCreatedOnInit) => _isCreatedOnInit = isCreatedOnInit;

    protected override void Awake()
    {
        if (_isCreatedOnInit) return;
        var moving = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.IsStatic).ToArray();
        foreach (var renderer in moving) renderer.IsStatic = false;
        Transform.LocalScale = new Vector3(0.05f, 1f, 0.05f);
        Context.Tweens.Scale(Transform, Vector3.One, _duration).SetEase(Ease.OutBack).SetLink(GameObject)
            .OnComplete(() =>
            {
                foreach (var renderer in moving) renderer.IsStatic = true;
            });
    }
}
