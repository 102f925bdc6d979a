using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Effects;

namespace Brindlewick.Saltmere.Map.Appear;

/// <summary>Plays the unlock effect of a tile that comes into being during play.</summary>
public sealed class MapTileUnlockFxPresenter : Behaviour
{
    /// <summary>The effect played on the unlock.</summary>
    [SerializeField] private OneShotFxSpawner? _fxSpawner;

    private bool _isCreatedOnInit = true;

    public OneShotFxSpawner? FxSpawner { get => _fxSpawner; set => _fxSpawner = value; }

    public void Construct(bool isCreatedOnInit) => _isCreatedOnInit = isCreatedOnInit;

    protected override void Start()
    {
        if (!_isCreatedOnInit) _fxSpawner?.Play();
    }
}
