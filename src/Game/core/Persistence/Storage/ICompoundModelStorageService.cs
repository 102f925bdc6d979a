namespace Brindlewick.Saltmere.Persistence;

/// <summary>A store owning one save file: loaded lazily, rewritten whole on save.</summary>
public interface ICompoundModelStorageService
{
    /// <summary>Reads the file once; later calls do nothing, also after a failed read.</summary>
    void LoadIfNeeded();

    /// <summary>Rewrites the whole file, unless the store holds nothing or saving was stopped for this run.</summary>
    void SaveIfPossible();

    /// <summary>Deletes the file and stops saving for the rest of the run.</summary>
    void ResetData();

    /// <summary>Stops saving for the rest of the run.</summary>
    void PauseData();
}
