using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>A tile placed during play grows in flat from its centre; one placed at the start is simply there.</summary>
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
        Transform.LocalScale = new Vector3(0.05f, 1f, 0.05f);
        Context.Tweens.Scale(Transform, Vector3.One, _duration).SetEase(Ease.OutBack).SetLink(GameObject);
    }
}
