namespace Brindlewick.Saltmere.Player.Input;

/// <summary>Holds the joystick at zero while any block it handed out is alive.</summary>
public interface IMotionInputBlockService
{
    /// <summary>A block; its first disposal releases it, later ones do nothing.</summary>
    IDisposable CreateBlock();

    /// <summary>A block without a handle, for a holder that blocks again and again; <see cref="RemoveBlock"/> releases it.</summary>
    void AddBlock();

    /// <summary>Releases one block of <see cref="AddBlock"/>.</summary>
    void RemoveBlock();
}
