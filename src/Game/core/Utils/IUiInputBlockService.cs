namespace Brindlewick.Saltmere.Utils;

/// <summary>Blocks every UI press while any of its handles is held (camera focus, sequences that must not be interrupted).</summary>
public interface IUiInputBlockService
{
    /// <summary>Adds a block; the first disposal of the handle removes it again.</summary>
    IDisposable CreateBlock();
}
