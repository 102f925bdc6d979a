using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Ui.Hud;

/// <summary>Hides a panel exactly while every one of its counters is hidden.</summary>
public sealed class ReserveAmountCountersHidingPanel : Behaviour
{
    /// <summary>The counters of the panel.</summary>
    [SerializeField] private ReserveAmountCounter[] _counters = [];
    /// <summary>Hidden while no counter shows.</summary>
    [SerializeField] private GameObject? _hideRoot;

    public ReserveAmountCounter[] Counters { get => _counters; set => _counters = value ?? []; }
    public GameObject? HideRoot { get => _hideRoot; set => _hideRoot = value; }

    protected override void Start()
    {
        if (_hideRoot is null || _counters.Length == 0) return;
        Observable.CombineLatest(_counters.Select(c => c.IsVisibleProp.AsObservable()))
            .Subscribe(_hideRoot, static (visible, root) => root.SetActive(visible.Any(v => v)))
            .RegisterTo(DestroyCancellationToken);
    }
}
