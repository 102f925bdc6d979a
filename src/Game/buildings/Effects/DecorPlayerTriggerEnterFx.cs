using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Buildings.Effects;

/// <summary>A decor object's effect, played each time the player steps into its trigger.</summary>
public sealed class DecorPlayerTriggerEnterFx : Behaviour
{
    /// <summary>The trigger the player steps into.</summary>
    [SerializeField] private PlayerTrigger? _playerTrigger;
    /// <summary>The effect, copied once on the first step in and replayed after that.</summary>
    [SerializeField] private GameObject? _fxTemplate;
    /// <summary>Where the copy goes; the component's own object when unset.</summary>
    [SerializeField] private Transform? _fxRoot;

    private GameObject? _fxCopy;
    private ParticleSystem? _ps;

    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }
    public GameObject? FxTemplate { get => _fxTemplate; set => _fxTemplate = value; }
    public Transform? FxRoot { get => _fxRoot; set => _fxRoot = value; }

    /// <summary>The live copy, once the player has stepped in.</summary>
    public GameObject? FxCopy => _fxCopy;

    protected override void OnEnable()
    {
        if (_playerTrigger is not null) _playerTrigger.OnEnter += OnPlayerEnter;
    }

    protected override void OnDisable()
    {
        if (_playerTrigger is not null) _playerTrigger.OnEnter -= OnPlayerEnter;
    }

    private void OnPlayerEnter(PlayerCharacterMarker player)
    {
        if (_fxCopy is null)
        {
            if (_fxTemplate is null) return;
            // The copy plays by itself when it wakes.
            _fxCopy = GameObject.Instantiate(_fxTemplate, _fxRoot ?? Transform);
            _ps = _fxCopy.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            return;
        }
        _ps?.Play();
    }
}
