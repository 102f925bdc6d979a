using System.Text;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.IO;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>
/// Base of every store: the records of one save file, read on first use and written whole and atomically.
/// A file that cannot be read is moved aside and logged, and the store starts empty, so the player's data is
/// never silently overwritten; a failed write is logged and the next save tries again. A save whose text is the
/// one already on disk (read at load or written last) writes nothing, unless the file has gone.
/// </summary>
public abstract class CompoundModelStorageService : ICompoundModelStorageService
{
    private readonly string _filePath;
    private readonly JsonSerializer _serializer;
    private List<CompoundModel>? _models;
    private bool _isLoaded;
    private bool _isDataResetPending;
    private bool _isDataPaused;
    private bool _isFileKept;
    private readonly SaveJsonWriter _json = new();
    private readonly StringBuilder _text;
    // The file's text as this run last read or wrote it, kept in a _text of its own so a save compares and keeps
    // texts without making a string of each; none when the next save must write whatever it holds.
    private readonly StringBuilder _savedText;
    private bool _hasSavedText;
    private BackgroundFileWriter? _lastWriter;
    // Raised by every write to the records since their text last went out; raised at first, so the first save
    // compares the loaded records (mended by their readers) with the file.
    private readonly SaveChangeFlag _changes = new();

    // textCapacity: characters the texts have room for from the start. A file whose text grows with play (more
    // records as the map opens, longer numbers) would otherwise grow both texts in a frame of play each time it
    // passes their size.
    protected CompoundModelStorageService(string filePath, JsonSerializer serializer, int textCapacity = 16)
    {
        _filePath = filePath;
        _serializer = serializer;
        _text = new StringBuilder(textCapacity);
        _savedText = new StringBuilder(textCapacity);
    }

    public void LoadIfNeeded()
    {
        if (_isLoaded) return;
        _isLoaded = true;
        AtomicFile.DeleteLeftovers(_filePath);
        if (!File.Exists(_filePath)) return;
        try
        {
            var text = UnreadableFile.ReadAllText(_filePath, SaveFileSerializer.MaxFileBytes);
            _models = SaveFileSerializer.Read(_serializer, text);
            _models.RemoveAll(record => record.Bindings.Any(binding => binding.Component.IsImpossible));
            foreach (var record in _models) record.TrackChanges(_changes);
            KeepSaved(text);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // An unmovable bad file is the only copy of the player's data: never overwrite it.
            _isFileKept = !UnreadableFile.SetAside(_filePath, "Save file", exception);
        }
    }

    public void SaveIfPossible() => Save(null, onlyIfTouched: false);

    public void SaveChangesTo(BackgroundFileWriter writer) => Save(writer, onlyIfTouched: false);

    public void SaveTouchedTo(BackgroundFileWriter writer) => Save(writer, onlyIfTouched: true);

    public void ForgetSavedText() => _hasSavedText = false;

    private void Save(BackgroundFileWriter? writer, bool onlyIfTouched)
    {
        if (_models is null || _isDataResetPending || _isDataPaused || _isFileKept) return;
        if (onlyIfTouched && !_changes.IsRaised && _hasSavedText) return;
        // Lowered before the records are read: a failure below raises it again, so the next save retries.
        _changes.Lower();
        try
        {
            SaveFileSerializer.Write(_json, _models, _text);
            // A file deleted behind the store's back is written again, even with nothing changed.
            if (_hasSavedText && _text.Equals(_savedText) && File.Exists(_filePath)) return;
            // Forgotten first: a write that throws must leave the next save writing again.
            _hasSavedText = false;
            if (writer is null) AtomicFile.WriteAllText(_filePath, _text.ToString());
            else
            {
                writer.Write(_filePath, _text);
                _lastWriter = writer;
            }
            KeepSaved(_text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _changes.Raise();
            Log.Error($"Save file {_filePath} could not be written: {exception.Message}");
        }
    }

    private void KeepSaved(string text)
    {
        _savedText.Clear().Append(text);
        _hasSavedText = true;
    }

    private void KeepSaved(StringBuilder text)
    {
        _savedText.Clear().Append(text);
        _hasSavedText = true;
    }

    public void ResetData()
    {
        _isDataResetPending = true;
        _hasSavedText = false;
        try
        {
            // A write still on its way would bring the file back after the delete.
            _lastWriter?.Drain();
            if (File.Exists(_filePath)) File.Delete(_filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {_filePath} could not be deleted: {exception.Message}");
        }
    }

    public void PauseData() => _isDataPaused = true;

    protected void Add(CompoundModel model)
    {
        LoadIfNeeded();
        (_models ??= new()).Add(model);
        model.TrackChanges(_changes);
        _changes.Raise();
    }

    /// <summary>Removes the records that <paramref name="isDropped"/> picks; the next save writes the rest.</summary>
    protected void RemoveAll(Predicate<CompoundModel> isDropped)
    {
        LoadIfNeeded();
        if (_models?.RemoveAll(isDropped) > 0) _changes.Raise();
    }

    protected IReadOnlyList<CompoundModel> GetAll()
    {
        LoadIfNeeded();
        return _models ?? (IReadOnlyList<CompoundModel>)Array.Empty<CompoundModel>();
    }

    /// <summary>
    /// The first record whose first <typeparamref name="TKeyModel"/> matches <paramref name="key"/>; none when no
    /// record does. The key is handed to <paramref name="matches"/>, so a static predicate makes a lookup allocate nothing.
    /// </summary>
    protected CompoundModel? FindFirst<TKeyModel, TKey>(TKey key, Func<TKeyModel, TKey, bool> matches) where TKeyModel : ModelBase
    {
        // By index: a foreach over the read-only list would box its enumerator at every lookup.
        var models = GetAll();
        for (var i = 0; i < models.Count; i++)
        {
            if (models[i].FirstOrDefault<TKeyModel>() is { } component && matches(component, key)) return models[i];
        }
        return null;
    }

    /// <summary>The first matching record, else a new one holding only a key component set by <paramref name="setKey"/>.</summary>
    protected CompoundModel FindOrAdd<TKeyModel, TKey>(TKey key, Func<TKeyModel, TKey, bool> matches, Action<TKeyModel, TKey> setKey,
        out bool isCreated)
        where TKeyModel : ModelBase, new()
    {
        var found = FindFirst(key, matches);
        isCreated = found is null;
        if (found is not null) return found;
        var model = new CompoundModel();
        setKey(model.Add<TKeyModel>(), key);
        Add(model);
        return model;
    }
}
