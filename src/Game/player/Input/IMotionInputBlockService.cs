namespace Brindlewick.Saltmere.Player.Input;

/// <summary>Holds the joystick at zero while any block it handed out is alive.</summary>
public interface IMotionInputBlockService
{
    /// <summary>A block; its first disposal releases it, later ones do nothing.</summary>
    IDisposable CreateBlock();
}
