using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Player.Appearance;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// A pickup on the map: it pops up from its drop point, bounces until it rests on the ground, grows in, and
/// after its lifetime, or once its content was bought, pops and vanishes. A droppable kept for reuse goes off at the
/// end of its pop and waits to be dropped again; one kept by nobody is destroyed.
/// </summary>
public sealed class Droppable : Behaviour
{
    /// <summary>Speeds at or below this at a ground contact end the bouncing.</summary>
    private const float RestSpeed = 0.25f;
    /// <summary>Scale gained per second of game time while growing in.</summary>
    private const float GrowPerSecond = 3f;
    /// <summary>The pop: up to <see cref="PopPeakScale"/> in its first part, then down to nothing.</summary>
    private const float PopPeakScale = 1.2f;
    private const float PopUpSeconds = 0.1f;
    private const float PopDownSeconds = 0.15f;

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
    private float _popTime;
    private float _popStartScale;
    private Stack<Droppable>? _keptIn;
    private CancellationTokenSource? _life;

    /// <summary>Raised when its content was bought.</summary>
    public event Action? Used;

    /// <summary>Raised when it comes to rest on the ground.</summary>
    public event Action? Spawned;

    /// <summary>Raised when it has popped and left the map, used or not.</summary>
    public event Action? Released;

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

    /// <summary>
    /// Cancelled when this drop leaves the map, so an offer started on it cannot pay out on a later drop of the
    /// same kept copy. Made only when asked for: a drop nobody clicks costs nothing.
    /// </summary>
    public CancellationToken LifeToken => (_life ??= new CancellationTokenSource()).Token;

    /// <summary>At the end of its pop the droppable goes off into <paramref name="kept"/> instead of being destroyed.</summary>
    public void KeepIn(Stack<Droppable> kept) => _keptIn = kept;

    /// <summary>A kept droppable dropped again at <paramref name="position"/>, starting over as a new copy would.</summary>
    public void DropAgain(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        _timer = 0f;
        _isUsed = false;
        _isUsedAnimationStarted = false;
        _isLifetimeFrozen = false;
        _popTime = 0f;
        IsResting = false;
        Begin();
        GameObject.SetActive(true);
    }

    public void SetAsUsed()
    {
        _isUsed = true;
        Used?.Invoke();
    }

    /// <summary>Stops the lifetime clock for good.</summary>
    public void Freeze() => _isLifetimeFrozen = true;

    protected override void Start() => Begin();

    private void Begin()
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
        if (_isUsedAnimationStarted)
        {
            Pop(deltaTime);
            return;
        }
        if (_isUsed || _timer >= _lifeTime)
        {
            _isUsedAnimationStarted = true;
            _popStartScale = Transform.LocalScale.X;
            return;
        }
        var scale = Transform.LocalScale.X;
        if (scale < 1f) Transform.LocalScale = new Vector3(MathF.Min(1f, scale + GrowPerSecond * deltaTime));
    }

    // Played by hand rather than by a tween sequence, with the tweens' default easing, so a pop allocates nothing.
    private void Pop(float deltaTime)
    {
        _popTime += deltaTime;
        if (_popTime < PopUpSeconds)
        {
            Transform.LocalScale = new Vector3(Lerp(_popStartScale, PopPeakScale, _popTime / PopUpSeconds));
            return;
        }
        var down = _popTime - PopUpSeconds;
        if (down < PopDownSeconds)
        {
            Transform.LocalScale = new Vector3(Lerp(PopPeakScale, 0f, down / PopDownSeconds));
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        Release();
    }

    private static float Lerp(float from, float to, float fraction) => from + (to - from) * Easing.Evaluate(Ease.OutQuad, fraction);

    private void Release()
    {
        if (_life is not null)
        {
            _life.Cancel();
            _life.Dispose();
            _life = null;
        }
        var released = Released;
        Used = null;
        Spawned = null;
        Released = null;
        if (_keptIn is null)
        {
            GameObject.Destroy();
        }
        else
        {
            GameObject.SetActive(false);
            _keptIn.Push(this);
        }
        released?.Invoke();
    }
}
