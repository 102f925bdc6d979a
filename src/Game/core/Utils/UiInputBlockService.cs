using Brindlewick.Engine.Ui;
using R3;

namespace Brindlewick.Saltmere.Utils;

/// <summary>
/// Counts the live UI input blocks and keeps the full-screen blocker's object active exactly while one is held.
/// Handles still alive when the scope ends are left as they are: the blocker goes with the scene.
/// </summary>
public sealed class UiInputBlockService : IUiInputBlockService
{
    private readonly RectTransform _blocker;
    private int _blocks;

    public UiInputBlockService(RectTransform blocker)
    {
        _blocker = blocker ?? throw new ArgumentNullException(nameof(blocker));
        _blocker.GameObject.SetActive(false);
    }

    /// <summary>Blocks that are live now.</summary>
    public int BlockCount => _blocks;

    public IDisposable CreateBlock()
    {
        AddBlock();
        return Disposable.Create(RemoveBlock);
    }

    public void AddBlock()
    {
        _blocks++;
        _blocker.GameObject.SetActive(true);
    }

    public void RemoveBlock()
    {
        if (--_blocks == 0) _blocker.GameObject.SetActive(false);
    }
}
