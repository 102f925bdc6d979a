using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>A label with what is still to pay for the building on the object or its parents.</summary>
public sealed class BuildingProgressUi : Component
{
    /// <summary>The label showing the amount still to pay.</summary>
    [SerializeField] private Label? _reserveToBeConsumedLabel;
    /// <summary>A one-argument composite format for the amount still to pay.</summary>
    [SerializeField] private string _reserveToBeConsumedFormat = "{0}";

    private IDisposable? _subscription;

    public Label? ReserveToBeConsumedLabel { get => _reserveToBeConsumedLabel; set => _reserveToBeConsumedLabel = value; }
    public string ReserveToBeConsumedFormat { get => _reserveToBeConsumedFormat; set => _reserveToBeConsumedFormat = value; }

    protected override void Start()
    {
        var provider = GetComponentInParent<IProgressProvider>(includeInactive: true) ?? throw new InvalidOperationException($"'{GameObject.Name}' has no progress provider above it");
        _subscription = provider.Progress.Subscribe(OnProgress);
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    private void OnProgress(Progress progress)
    {
        if (_reserveToBeConsumedLabel is null) return;
        _reserveToBeConsumedLabel.Text = string.Format(CultureInfo.InvariantCulture, _reserveToBeConsumedFormat, progress.To - progress.Now);
    }
}
