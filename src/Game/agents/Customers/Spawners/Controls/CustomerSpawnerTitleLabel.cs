using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Ai.Customers;

namespace Brindlewick.Saltmere.Ai.Ui;

/// <summary>The name of the stop, from its spawner's settings, at the top of its controls.</summary>
public sealed class CustomerSpawnerTitleLabel : Behaviour
{
    [SerializeField] private CustomerGeneratorSpawner? _spawner;
    [SerializeField] private Label? _titleLabel;

    public CustomerGeneratorSpawner? Spawner { get => _spawner; set => _spawner = value; }
    public Label? TitleLabel { get => _titleLabel; set => _titleLabel = value; }

    protected override void Start()
    {
        if (_spawner is null || _titleLabel is null) return;
        _titleLabel.Text = _spawner.Data.Title;
    }
}
