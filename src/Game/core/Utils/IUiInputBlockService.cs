namespace Brindlewick.Saltmere.Utils;

/// <summary>Blocks every UI press while any of its handles is held (camera focus, sequences that must not be interrupted).</summary>
public interface IUiInputBlockService
{
    /// <summary>Adds a block; the first disposal of the handle removes it again.</summary>
    IDisposable CreateBlock();

    /// <summary>A block without a handle, for a holder that blocks again and again; <see cref="RemoveBlock"/> removes it.</summary>
    void AddBlock();

    /// <summary>Removes one block of <see cref="AddBlock"/>.</summary>
    void RemoveBlock();
}
