/*
 * Holds an integer key whose setter goes through WriteSaved, and checks after loading that the
 * number is a defined booster type.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Key of a boosters record: the booster type's integer value (never its name).</summary>
public sealed class BoosterTypeModel : ModelBase
{
    private int _boosterType;

    public int BoosterType
    {
        get => _boosterType;
        set => WriteSaved(ref _boosterType, value);
    }

    /// <summary>
    /// Drop is called only for an undefined number, and its result becomes IsImpossible; a defined
    /// one short-circuits to false.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        IsImpossible = !Enum.IsDefined((Brindlewick.Saltmere.Data.BoosterType)BoosterType)
            && SavedValueGuard.Drop(BoosterType, "BoosterTypeModel.BoosterType", "is no booster type");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("BoosterType");
        writer.Value(_boosterType);
    }
}
