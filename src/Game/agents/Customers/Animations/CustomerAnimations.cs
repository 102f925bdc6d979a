using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Utils.Pool;
using static Brindlewick.Saltmere.Ai.Customers.CustomerAnimatorParameters;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Plays the customer's animator states and tells when the one-shot ones end. Looping states (idle, walking and
/// their happy forms) fire their trigger only while the body is on screen, at the latest once it shows; one-shot
/// states keep animating off screen because the customer's tasks wait for their end.
/// </summary>
public sealed partial class CustomerAnimations : Behaviour
{
    private static readonly int[] CullingStates = [Idle, IdleHappy, Walking, WalkingHappy];

    /// <summary>Which consume animation and held item each product has.</summary>
    [SerializeField] private List<CustomerConsumeProductAnimationBinding> _consumeAnimationBindings = [];
    // The items taken in hand, kept switched off between holds: those of the customers' pool, shared by its
    // customers, so a customer's first hold of an item takes a copy another put away; a customer of no pool keeps its own.
    private HeldItemCopies? _heldItems;
    /// <summary>Where a consumed product's item is held.</summary>
    [SerializeField] private Transform? _consumeItemRoot;
    /// <summary>Where an attraction's item is held.</summary>
    [SerializeField] private Transform? _interactItemRoot;
    /// <summary>The customer's animator.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>The body renderer whose visibility decides when looping triggers fire.</summary>
    [SerializeField] private MeshRenderer? _renderer;

    private int _state = -1;
    private bool _cullingStateChanged;

    /// <summary>The consume animation has ended.</summary>
    public event Action? OnConsumeFinished;

    public List<CustomerConsumeProductAnimationBinding> ConsumeAnimationBindings => _consumeAnimationBindings;

    public Animator? Animator => _animator;

    /// <summary>The parameter hash of the state last asked for; -1 before the first.</summary>
    public int State => _state;

    public GameObject? ConsumeItem { get; private set; }

    private HeldItemCopies HeldItems => _heldItems ??= GetComponent<Customer>()?.Pool?.HeldItems ?? new HeldItemCopies();

    public void Configure(Animator animator, MeshRenderer renderer, Transform consumeItemRoot, Transform interactItemRoot)
    {
        _animator = animator;
        _renderer = renderer;
        _consumeItemRoot = consumeItemRoot;
        _interactItemRoot = interactItemRoot;
    }

    protected override void Awake()
    {
        if (_animator is not null) _ownCullingMode = _animator.CullingMode;
        // Each customer gets its own override, so an attraction can swap this customer's clips alone.
        if (_animator?.Controller is { } controller) _controller = new AnimatorOverrideController(controller);
        if (_animator is not null && _controller is not null) _animator.Controller = _controller;
    }

    protected override void Update()
    {
        UpdateInteractIdle();
        if (!_cullingStateChanged || _renderer is not { IsVisible: true }) return;
        _animator?.SetTrigger(_state);
        _cullingStateChanged = false;
    }

    public void SetIdle() => SetLooping(Idle);

    public void SetIdleHappy() => SetLooping(IdleHappy);

    public void SetWalking() => SetLooping(Walking);

    public void SetWalkingHappy() => SetLooping(WalkingHappy);

    /// <summary>The arrival fanfare: fires "Unlock" at once.</summary>
    public void SetSpawn()
    {
        if (_state == Unlock) return;
        ChangeState(Unlock);
        _animator?.SetTrigger(Unlock);
    }

    private void SetLooping(int state)
    {
        if (_state != state) ChangeState(state);
    }

    private void ChangeState(int state)
    {
        _state = state;
        var looping = Array.IndexOf(CullingStates, state) >= 0;
        if (_animator is not null) _animator.CullingMode = looping ? AnimatorCullingMode.CullCompletely : AnimatorCullingMode.CullUpdateTransforms;
        _cullingStateChanged = looping;
    }
}
