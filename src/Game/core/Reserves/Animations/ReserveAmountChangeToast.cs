using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>A short floating "+N" label in the world; playing from <see cref="Play"/> until its animation reports it hidden.</summary>
public sealed class ReserveAmountChangeToast : Behaviour
{
    public static readonly int PlayTrigger = Animator.StringToHash("Play");

    /// <summary>Shows the amount.</summary>
    [SerializeField] private Label? _amountLabel;
    /// <summary>Plays the show-and-hide animation: trigger "Play", and an event calling <see cref="Animator_Internal_OnHidden"/>.</summary>
    [SerializeField] private Animator? _animator;

    private readonly ReactiveProperty<bool> _isPlayingProp = new(false);

    public Label? AmountLabel { get => _amountLabel; set => _amountLabel = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    public ReadOnlyReactiveProperty<bool> IsPlayingProp => _isPlayingProp;

    public void Play(int amountDelta)
    {
        _amountLabel?.SetAcronymedDeltaText(amountDelta);
        _isPlayingProp.Value = true;
        _animator?.SetTrigger(PlayTrigger);
    }

    public void Animator_Internal_OnHidden() => _isPlayingProp.Value = false;

    protected override void OnDestroy() => _isPlayingProp.Dispose();
}
