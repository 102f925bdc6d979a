using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Movement;

/// <summary>The character's move speed: the base speed, or a vehicle's between <see cref="SetSpeed"/> and <see cref="ResetSpeed"/>.</summary>
public sealed class CharacterSpeed : Component
{
    /// <summary>The base move speed, world units per second.</summary>
    [SerializeField] private float _speed;

    public float Speed { get; private set; }

    public void Configure(float speed)
    {
        _speed = speed;
        Speed = speed;
    }

    public void SetSpeed(float speed) => Speed = speed;

    public void ResetSpeed() => Speed = _speed;

    protected override void Awake() => Speed = _speed;
}
