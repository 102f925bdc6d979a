namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>The handle of a pending addition: its first disposal commits the addition, later ones do nothing.</summary>
internal sealed class PendingAddition(Action commit) : IDisposable
{
    private Action? _commit = commit;

    public void Dispose()
    {
        var commit = _commit;
        _commit = null;
        commit?.Invoke();
    }
}
