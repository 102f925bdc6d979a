/*
 * Counts the character controllers inside the trigger and colours the object's own material by
 * that count; enter and exit adjust it, then call Show.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;

namespace Saltmere.Desktop.TestScene;

/// <summary>A pad on the ground that lights up while a character controller stands on its trigger.</summary>
internal sealed class TriggerPad : Behaviour
{
    private static readonly Color Idle = new(0.95f, 0.85f, 0.3f);
    private static readonly Color Lit = new(0.3f, 0.95f, 0.5f);
    /// <summary>
    /// A count, not a flag: when one of two controllers leaves, 1 remains and the pad stays lit.
    /// </summary>
    private int _inside;

    protected override void Start() => Show();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is not CharacterController) return;
        _inside++;
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other is not CharacterController) return;
        // Stops at zero, because a count of -1 would leave the pad idle on the next entry.
        _inside = Math.Max(0, _inside - 1);
        Show();
    }

    private void Show()
    {
        if (GetComponent<MeshRenderer>()?.Material is { } material) material.Color = _inside > 0 ? Lit : Idle;
    }
}
