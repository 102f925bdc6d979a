namespace Brindlewick.Saltmere.Tests.Smoke;

/// <summary>
/// Tests that open raylib's window in the test process itself: raylib keeps one window and one GL state per
/// process, so they take turns instead of running beside each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "In-process window";
}
