using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>An unlocked flag (a map cell, a map-area shop); once written it never goes back to false.</summary>
public sealed class IsUnlockedModel : ModelBase
{
    [JsonProperty("IsUnlocked")]
    private bool _isUnlocked;

    private LazyReactiveProperty<bool> _isUnlockedProp;

    [JsonIgnore]
    public bool IsUnlocked => _isUnlocked;

    [JsonIgnore]
    public ReadOnlyReactiveProperty<bool> IsUnlockedProp => _isUnlockedProp.Get(_isUnlocked);

    public void WriteUnlock()
    {
        _isUnlocked = true;
        _isUnlockedProp.Push(true);
        MarkChanged();
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("IsUnlocked");
        writer.Value(_isUnlocked);
    }
}
