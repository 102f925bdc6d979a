using Brindlewick.Engine.IO;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>A store owning one save file: loaded lazily, rewritten whole on save.</summary>
public interface ICompoundModelStorageService
{
    /// <summary>Reads the file once; later calls do nothing, also after a failed read.</summary>
    void LoadIfNeeded();

    /// <summary>
    /// Rewrites the whole file when its text changed since this run last read or wrote it, unless the store holds
    /// nothing or saving was stopped for this run.
    /// </summary>
    void SaveIfPossible();

    /// <summary>As <see cref="SaveIfPossible"/>, but the changed text goes to <paramref name="writer"/> instead of waiting for the disk.</summary>
    void SaveChangesTo(BackgroundFileWriter writer) => SaveIfPossible();

    /// <summary>
    /// As <see cref="SaveChangesTo"/>, but a store that knows no record was written since its text last went out
    /// skips even the serializing that would tell it so.
    /// </summary>
    void SaveTouchedTo(BackgroundFileWriter writer) => SaveChangesTo(writer);

    /// <summary>A write handed to a writer failed: the next save writes the file even when its text did not change.</summary>
    void ForgetSavedText() { }

    /// <summary>Deletes the file and stops saving for the rest of the run.</summary>
    void ResetData();

    /// <summary>Stops saving for the rest of the run.</summary>
    void PauseData();
}
