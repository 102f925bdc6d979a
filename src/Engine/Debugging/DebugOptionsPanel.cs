namespace Brindlewick.Engine.Debugging;

/// <summary>
/// The debug-options panel of one engine: the option containers registered with it and whether it is open. The
/// desktop backend draws it; headless it is the same model without a picture.
/// </summary>
public sealed class DebugOptionsPanel
{
    private readonly List<DebugOptionContainer> _containers = [];

    public IReadOnlyList<DebugOptionContainer> Containers => _containers;

    public bool IsOpen { get; set; }

    /// <summary>Shows <paramref name="target"/> in the panel until the result is disposed.</summary>
    public IDisposable Register(object target)
    {
        var container = new DebugOptionContainer(target);
        _containers.Add(container);
        return new Registration(this, container);
    }

    public void Toggle() => IsOpen = !IsOpen;

    private sealed class Registration(DebugOptionsPanel panel, DebugOptionContainer container) : IDisposable
    {
        public void Dispose()
        {
            if (panel._containers.Remove(container)) container.Dispose();
        }
    }
}
