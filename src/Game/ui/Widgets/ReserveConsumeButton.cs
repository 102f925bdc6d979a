using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Ui;

/// <summary>The hold-to-repeat load button of one reserve kind, showing the amount each click loads.</summary>
public sealed class ReserveConsumeButton : Behaviour
{
    private static readonly int HideTrigger = Animator.StringToHash("Hide");

    /// <summary>The button that clicks while held.</summary>
    [SerializeField] private RepeatedClickOnHoldButton? _repeatedClickOnHoldButton;
    /// <summary>Plays the hide on its "Hide" trigger and calls <see cref="Animator_Internal_OnHidden"/> when done.</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>Every label that shows the amount.</summary>
    [SerializeField] private Label[] _reserveAmountLabels = [];

    public RepeatedClickOnHoldButton? RepeatedClickOnHoldButton { get => _repeatedClickOnHoldButton; set => _repeatedClickOnHoldButton = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }
    public Label[] ReserveAmountLabels { get => _reserveAmountLabels; set => _reserveAmountLabels = value ?? []; }

    public void Construct(int amount)
    {
        var text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in _reserveAmountLabels) label.Text = text;
    }

    public void SetInteractable(bool interactable) => Button().SetInteractable(interactable);

    public Observable<Unit> OnClickAsObservable() => Button().OnClickAsObservable();

    /// <summary>Plays the hide and destroys the button when it ends; an inactive button goes at once.</summary>
    public void HideAndDestroySelf()
    {
        if (GameObject.ActiveInHierarchy && _animator is not null) _animator.SetTrigger(HideTrigger);
        else GameObject.Destroy();
    }

    public void Animator_Internal_OnHidden() => GameObject.Destroy();

    private RepeatedClickOnHoldButton Button() =>
        _repeatedClickOnHoldButton ?? throw new InvalidOperationException($"The load button '{GameObject.Name}' has no hold button");

    /// <summary>Makes the load button of a reserve kind showing an amount.</summary>
    public sealed class Factory : PlaceholderFactory<int, ReserveKind, ReserveConsumeButton>;
}
