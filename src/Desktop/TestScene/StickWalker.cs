using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Saltmere.Desktop.TestScene;

/// <summary>Walks its character controller by the stick: (0, 1) is north; it turns to face where it goes.</summary>
internal sealed class StickWalker : Behaviour
{
    public DragStick? Stick { get; set; }
    public float Speed { get; set; } = 4f;

    protected override void Update()
    {
        var controller = GetComponent<CharacterController>();
        if (controller is null || Stick is null) return;
        var value = Stick.Value;
        var direction = new Vector3(value.X, 0f, value.Y);
        if (direction.LengthSquared() > 0.0025f) Transform.Rotation = QuaternionEx.LookRotation(direction, Vector3.UnitY);
        controller.SimpleMove(direction * Speed);
    }
}
