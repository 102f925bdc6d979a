using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Buildings.Effects;

/// <summary>
/// The floating UFO prop that offers the UFO vehicle booster: it bobs above its stand and is gone while the
/// player rides the UFO, listening from its first run until it is destroyed, also while hidden.
/// </summary>
public sealed class BoosterGiverVehicleUFO : Behaviour
{
    /// <summary>The floating model.</summary>
    [SerializeField] private Transform? _ufo;
    /// <summary>The middle height of the float.</summary>
    [SerializeField] private float _altitude = 0.5f;
    /// <summary>How far above and below the middle height it floats.</summary>
    [SerializeField] private float _floatingPower = 0.1f;
    /// <summary>Radians per second of the float.</summary>
    [SerializeField] private float _floatingSpeed = 3f;

    private IMessageReceiver? _messages;

    public Transform? Ufo { get => _ufo; set => _ufo = value; }
    public float Altitude { get => _altitude; set => _altitude = value; }

    public void Construct(IMessageReceiver messages) => _messages = messages;

    /// <summary>The model's world height at a game time, never below the ground.</summary>
    public float HeightAt(float time) => MathF.Max(0f, _altitude + MathF.Cos(time * _floatingSpeed) * _floatingPower);

    protected override void Start()
    {
        if (_messages is null) return;
        _messages.ReceiveBoosterRunStarted(BoosterType.VehicleUfo)
            .Subscribe(_ => GameObject.SetActive(false)).AddTo(this);
        _messages.ReceiveBoosterRunEnded(BoosterType.VehicleUfo)
            .Subscribe(_ => GameObject.SetActive(true)).AddTo(this);
    }

    protected override void Update()
    {
        if (_ufo is null) return;
        var position = _ufo.Position;
        position.Y = HeightAt(Context.Time.Time);
        _ufo.Position = position;
    }
}
