using System.Runtime.ExceptionServices;

namespace Brindlewick.Engine.IO;

/// <summary>
/// Runs one self-contained piece of start-up work (reading and parsing files into plain data) on a thread of its
/// own while the main thread does something else, such as opening the window. Like the background file writer,
/// the work must touch nothing but its own inputs and the file system: no game object, no engine service, no log
/// line. <see cref="Wait"/> hands its result to the main thread, or throws there what the work threw, with its
/// own stack, as if it had run in place.
/// </summary>
public sealed class BackgroundLoad<T>
{
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    public BackgroundLoad(Func<T> work, string name = "background load")
    {
        _thread = new Thread(() => Run(work)) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Blocks until the work is done; its result, or its exception thrown again.</summary>
    public T Wait()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }

    private void Run(Func<T> work)
    {
        try
        {
            _result = work();
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
