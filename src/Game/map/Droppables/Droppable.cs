using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// A pickup on the map: it pops up from its drop point, bounces until it rests on the ground, grows in, and
/// after its lifetime, or once its content was bought, pops and vanishes.
/// </summary>
public sealed class Droppable : Behaviour
{
    /// <summary>Speeds at or below this at a ground contact end the bouncing.</summary>
    private const float RestSpeed = 0.25f;
    /// <summary>Scale gained per second of game time while growing in.</summary>
    private const float GrowPerSecond = 3f;

    /// <summary>Upward speed at the drop, world units per second.</summary>
    [SerializeField] private float _appearSpeedVertical = 10f;
    /// <summary>Taken from the vertical speed once per frame while in the air.</summary>
    [SerializeField] private float _appearGravity = 0.9f;
    /// <summary>Share of the vertical speed kept, reversed, at a ground contact.</summary>
    [SerializeField] private float _appearBounceFactor = 0.5f;
    /// <summary>Seconds of game time before the droppable vanishes unbought.</summary>
    [SerializeField] private float _lifeTime = 10f;

    private PlayerCharacterAppearance? _playerAppearance;
    private Vector3 _speed;
    private float _timer;
    private bool _isUsed;
    private bool _isUsedAnimationStarted;
    private bool _isLifetimeFrozen;

    /// <summary>Raised when its content was bought.</summary>
    public event Action? Used;

    /// <summary>Raised when it comes to rest on the ground.</summary>
    public event Action? Spawned;

    public float AppearSpeedVertical { get => _appearSpeedVertical; set => _appearSpeedVertical = value; }
    public float AppearGravity { get => _appearGravity; set => _appearGravity = value; }
    public float AppearBounceFactor { get => _appearBounceFactor; set => _appearBounceFactor = value; }
    public float LifeTime { get => _lifeTime; set => _lifeTime = value; }

    /// <summary>The player character the droppable is offered to.</summary>
    public PlayerCharacterAppearance? PlayerAppearance => _playerAppearance;

    public bool IsUsed => _isUsed;
    public bool IsResting { get; private set; }
    public Vector3 Speed => _speed;

    public void Construct(PlayerCharacterAppearance playerAppearance) => _playerAppearance = playerAppearance;

    public void SetAsUsed()
    {
        _isUsed = true;
        Used?.Invoke();
    }

    /// <summary>Stops the lifetime clock for good.</summary>
    public void Freeze() => _isLifetimeFrozen = true;

    protected override void Start()
    {
        _speed = new Vector3(0f, _appearSpeedVertical, 0f);
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        var deltaTime = Context.Time.DeltaTime;
        // While game time stands still nothing moves, so the per-frame gravity must not pile up either.
        if (deltaTime > 0f) Fly(deltaTime);
        if (!_isLifetimeFrozen) _timer += deltaTime;
        UpdateScale(deltaTime);
    }

    private void Fly(float deltaTime)
    {
        var position = Transform.Position + _speed * deltaTime;
        var vertical = _speed.Y;
        if (vertical != 0f && MathF.Abs(vertical) <= RestSpeed && position.Y <= 0f)
        {
            vertical = 0f;
            position.Y = 0f;
            _speed.Y = 0f;
            Transform.Position = position;
            IsResting = true;
            Spawned?.Invoke();
            return;
        }
        if (position.Y <= 0f) vertical = -vertical * _appearBounceFactor;
        else vertical -= _appearGravity;
        _speed.Y = vertical;
        Transform.Position = position;
    }

    private void UpdateScale(float deltaTime)
    {
        if (_isUsedAnimationStarted) return;
        if (_isUsed || _timer >= _lifeTime)
        {
            _isUsedAnimationStarted = true;
            Context.Tweens.Sequence()
                .Append(Context.Tweens.Scale(Transform, 1.2f, 0.1f))
                .Append(Context.Tweens.Scale(Transform, 0f, 0.15f))
                .AppendCallback(() => GameObject.Destroy())
                .SetLink(GameObject);
            return;
        }
        var scale = Transform.LocalScale.X;
        if (scale < 1f) Transform.LocalScale = new Vector3(MathF.Min(1f, scale + GrowPerSecond * deltaTime));
    }
}
