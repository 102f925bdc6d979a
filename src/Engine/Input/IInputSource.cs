namespace Brindlewick.Engine.Input;

/// <summary>
/// Where input comes from: the desktop backend reads the window, tests use <see cref="ScriptedInputSource"/>.
/// Polled once at the start of every frame.
/// </summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
