using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>A skin's chopping tool: the model in the hand, the swing trail and the sweep volume that hits plants.</summary>
public sealed class CharacterChoppingTool : Component
{
    /// <summary>The tool model.</summary>
    [SerializeField] private GameObject? _toolGo;
    /// <summary>The swing trail.</summary>
    [SerializeField] private GameObject? _trailGo;
    /// <summary>The object with the sweep trigger volume and its <see cref="TriggerEnterStream"/>.</summary>
    [SerializeField] private GameObject? _sweepGo;

    public void Configure(GameObject toolGo, GameObject trailGo, GameObject sweepGo)
    {
        _toolGo = toolGo;
        _trailGo = trailGo;
        _sweepGo = sweepGo;
    }

    public void SetToolVisible(bool value) => _toolGo?.SetActive(value);

    public void SetSweepActive(bool value) => _sweepGo?.SetActive(value);

    public void SetTrailActive(bool value) => _trailGo?.SetActive(value);

    public bool IsToolVisible => _toolGo?.ActiveSelf ?? false;

    public bool IsSweepActive => _sweepGo?.ActiveSelf ?? false;

    public bool IsTrailActive => _trailGo?.ActiveSelf ?? false;

    public Observable<Collider> OnSweepTriggerEnterAsObservable() =>
        _sweepGo?.GetComponent<TriggerEnterStream>()?.Entered ?? Observable.Empty<Collider>();

    protected override void Awake()
    {
        SetToolVisible(false);
        SetSweepActive(false);
        SetTrailActive(false);
    }
}
