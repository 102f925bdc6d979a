using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Utils.Data;

/// <summary>
/// A designer-made id asset carrying one GUID as text. Ids compare by their GUID; wherever an id is written
/// down (save records, the map layout, lookups by text) the stored text is used exactly as authored.
/// </summary>
/// <remarks>
/// Two equalities exist on purpose: <see cref="Equals(ScriptableId?)"/> ignores the concrete id type (tables
/// and features compare this way), while <see cref="Equals(object?)"/> also requires the same concrete type.
/// The content loader keeps one object per GUID, but equality never relies on that.
/// </remarks>
public abstract class ScriptableId : IEquatable<ScriptableId>
{
    private string _stringValue;
    private Guid _guid;

    /// <summary>A new, unsaved asset: it receives its GUID the first time it is serialized.</summary>
    protected ScriptableId()
    {
        Name = "";
        _stringValue = "";
    }

    /// <summary>A loaded asset: <paramref name="stringValue"/> is its stored GUID text.</summary>
    protected ScriptableId(string name, string stringValue)
    {
        Name = name;
        _stringValue = stringValue;
        OnAfterDeserialize();
    }

    /// <summary>The asset's designer name (for logs and the debug panel; never compared).</summary>
    public string Name { get; private set; }

    /// <summary>The GUID parsed from the stored text; all zeros when the text did not parse.</summary>
    public Guid Guid => _guid;

    /// <summary>Fills an id made with its parameterless constructor, as a loader that creates ids generically does.</summary>
    public static T Create<T>(string name, string stringValue) where T : ScriptableId, new()
    {
        var id = new T { Name = name, _stringValue = stringValue };
        id.OnAfterDeserialize();
        return id;
    }

    public override bool Equals(object? obj)
    {
        if (obj is null) return false;
        if (ReferenceEquals(this, obj)) return true;
        if (obj.GetType() != GetType()) return false;
        return _guid == ((ScriptableId)obj)._guid;
    }

    public override int GetHashCode() => _guid.GetHashCode();

    /// <summary>The stored GUID text, exactly as authored (not re-made from the parsed GUID).</summary>
    public override string ToString() => _stringValue;

    /// <summary>Called before the asset is written: a new asset gets its GUID here.</summary>
    public virtual void OnBeforeSerialize()
    {
        if (string.IsNullOrEmpty(_stringValue)) GenerateNewGuid();
    }

    /// <summary>Called after the asset is read: parses the stored text, leaving the zero GUID when it fails.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (Guid.TryParse(_stringValue, out var parsed))
        {
            _guid = parsed;
            return;
        }
        _guid = Guid.Empty;
        Log.Warning("ScriptableId deserialization failed.");
    }

    public virtual bool Equals(ScriptableId? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        return _guid == other._guid;
    }

    /// <summary>Gives the asset a new random GUID in the standard lower-case hyphenated text form.</summary>
    public void GenerateNewGuid()
    {
        _guid = Guid.NewGuid();
        _stringValue = _guid.ToString("D");
    }
}
