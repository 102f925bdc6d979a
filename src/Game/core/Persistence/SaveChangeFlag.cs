namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Raised by every write to one store's records, so the store's interval save can skip serializing a file whose
/// records nobody touched. Main thread only.
/// </summary>
internal sealed class SaveChangeFlag
{
    public bool IsRaised { get; private set; } = true;

    public void Raise() => IsRaised = true;

    public void Lower() => IsRaised = false;
}
