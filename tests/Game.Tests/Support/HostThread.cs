using Brindlewick.Engine.Loop;

namespace Brindlewick.Saltmere.Tests.Support;

/// <summary>
/// A fixture built in a test class's constructor predates the synchronization context the runner gives the test
/// method; handing out the game through <see cref="Enter{T}"/> leaves the calling thread without one, as the
/// desktop program's main thread is, before test code calls into the game.
/// </summary>
internal static class HostThread
{
    public static T Enter<T>(T value)
    {
        HeadlessHost.RunWithoutSynchronizationContext();
        return value;
    }
}
