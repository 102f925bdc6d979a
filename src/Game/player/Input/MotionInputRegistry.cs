using System.Numerics;
using R3;

namespace Brindlewick.Saltmere.Player.Input;

/// <summary>
/// The one place the game asks for the joystick: the mean of every registered input, (0, 0) while any block
/// lives or when nothing is registered.
/// </summary>
public sealed class MotionInputRegistry : IMotionInputBlockService
{
    private readonly HashSet<IMotionInput> _inputs = [];
    private int _blocksCount;

    /// <summary>True while any block lives: the joystick moves nothing.</summary>
    public bool IsBlocked => _blocksCount > 0;

    public void AddInput(IMotionInput input) => _inputs.Add(input);

    public void RemoveInput(IMotionInput input) => _inputs.Remove(input);

    public Vector2 CalculateInputValue()
    {
        if (_inputs.Count == 0 || _blocksCount > 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        foreach (var input in _inputs) sum += input.InputValue;
        return sum / _inputs.Count;
    }

    public IDisposable CreateBlock()
    {
        AddBlock();
        return Disposable.Create(RemoveBlock);
    }

    public void AddBlock() => _blocksCount++;

    public void RemoveBlock() => _blocksCount--;
}
