namespace Brindlewick.Saltmere.Persistence;

/// <summary>A component that hands its object's saved record to the other components on it.</summary>
public interface IModelProvider
{
    CompoundModel? Model { get; }
}
