using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Collectables.Map;

/// <summary>Opens the collectable when the player enters; the opening clip's event pays the reward.</summary>
public sealed class MapCollectableAnimations : Behaviour
{
    public static readonly int Open = Animator.StringToHash("Open");

    /// <summary>Plays the opening on its "Open" trigger and calls <see cref="Animations_Internal_Opened"/> when open.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>The collectable that opens.</summary>
    [SerializeField] private MapCollectable? _mapCollectable;

    public Animator? Animator { get => _animator; set => _animator = value; }
    public MapCollectable? MapCollectable { get => _mapCollectable; set => _mapCollectable = value; }

    protected override void OnEnable()
    {
        if (_mapCollectable is not null) _mapCollectable.OnCollect += OnCollect;
    }

    protected override void OnDisable()
    {
        if (_mapCollectable is not null) _mapCollectable.OnCollect -= OnCollect;
    }

    private void OnCollect() => _animator?.SetTrigger(Open);

    public void Animations_Internal_Opened() => _mapCollectable?.GiveReward();
}
