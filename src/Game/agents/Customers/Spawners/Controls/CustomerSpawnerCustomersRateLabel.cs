/*
 * Writes the spawner's customers rate into a label at start and again whenever it changes, until
 * this behaviour is destroyed.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Customers;
using R3;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>The spawner's customers rate as a plain number, kept up to date.</summary>
public sealed class CustomerSpawnerCustomersRateLabel : Behaviour
{
    [SerializeField] private CustomerGeneratorSpawner? _spawner;
    [SerializeField] private Label? _rateLabel;

    public CustomerGeneratorSpawner? Spawner { get => _spawner; set => _spawner = value; }
    public Label? RateLabel { get => _rateLabel; set => _rateLabel = value; }

    protected override void Start()
    {
        // A spawner without an id never builds its rate property, so the id is checked before
        // subscribing.
        if (_spawner?.SpawnerId is null || _rateLabel is null) return;
        _spawner.CustomersRateProp.Subscribe(rate => _rateLabel.Text = rate.ToString()).RegisterTo(DestroyCancellationToken);
    }
}
