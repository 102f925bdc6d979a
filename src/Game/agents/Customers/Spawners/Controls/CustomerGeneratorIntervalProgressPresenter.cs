/*
 * Drives a dial from two reactive streams: the generator's interval progress sets the fill, arrow
 * and bounce, while the shop upgrade mode scales the dial's root. Construct must supply both
 * services before Start runs, because Start subscribes to them without a null check. Both
 * subscriptions end with the object through its destroy token. The image, arrow, animator and
 * scale root are each optional, and a missing one only drops its own effect.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Buildings.Shops;
using R3;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>
/// The HUD dial of the customer generation: it fills and its arrow goes round once per interval, bouncing when the
/// interval completes; it shrinks away while a shop's upgrade screen is open.
/// </summary>
public sealed class CustomerGeneratorIntervalProgressPresenter : Behaviour
{
    private static readonly int Bounce = Animator.StringToHash("Bounce");
    private const float UpgradeModeScaleSeconds = 0.3f;

    [SerializeField] private Image? _fillImage;
    [SerializeField] private Transform? _arrow;
    /// <summary>Answers "Bounce" when an interval completes.</summary>
    [SerializeField] private Animator? _bounceAnimator;
    /// <summary>Shrinks to nothing in the shop upgrade mode.</summary>
    [SerializeField] private Transform? _upgradeModeScaleRoot;

    private ICustomerGeneratorService _customerGeneratorService = null!;
    private ShopUpgradeModeActivationService _shopUpgradeModeActivationService = null!;

    public Image? FillImage { get => _fillImage; set => _fillImage = value; }
    public Transform? Arrow { get => _arrow; set => _arrow = value; }
    public Animator? BounceAnimator { get => _bounceAnimator; set => _bounceAnimator = value; }
    public Transform? UpgradeModeScaleRoot { get => _upgradeModeScaleRoot; set => _upgradeModeScaleRoot = value; }

    public void Construct(ICustomerGeneratorService customerGeneratorService, ShopUpgradeModeActivationService shopUpgradeModeActivationService)
    {
        _customerGeneratorService = customerGeneratorService;
        _shopUpgradeModeActivationService = shopUpgradeModeActivationService;
    }

    protected override void Start()
    {
        _customerGeneratorService.GetIntervalProgressProp().Subscribe(ShowProgress).RegisterTo(DestroyCancellationToken);
        // The property replays its current value on subscribing; Skip(1) drops that one, so the
        // root keeps its initial scale until the mode next changes.
        _shopUpgradeModeActivationService.IsUpgradeModeActiveProp.Skip(1).DistinctUntilChanged()
            .Subscribe(ScaleForUpgradeMode).RegisterTo(DestroyCancellationToken);
    }

    private void ShowProgress(float progress)
    {
        if (_fillImage is not null) _fillImage.FillAmount = progress;
        // Negative degrees about Z, in proportion to progress: 0.25 gives -90 and 1 gives -360,
        // the same pose as 0.
        if (_arrow is not null) _arrow.LocalRotation = QuaternionEx.Euler(0f, 0f, -360f * progress);
        // Triggers at every value of 1 or more that arrives, not only at the first.
        if (progress >= 1f && _bounceAnimator is not null && _bounceAnimator.IsActiveAndEnabled) _bounceAnimator.SetTrigger(Bounce);
    }

    private void ScaleForUpgradeMode(bool isUpgradeModeActive)
    {
        if (_upgradeModeScaleRoot is null) return;
        // Ends a scaling still under way, so that quick toggling doesn't leave two tweens pulling
        // the same transform towards 0 and 1.
        Context.Tweens.Kill(_upgradeModeScaleRoot);
        Context.Tweens.Scale(_upgradeModeScaleRoot, isUpgradeModeActive ? 0f : 1f, UpgradeModeScaleSeconds);
    }
}
