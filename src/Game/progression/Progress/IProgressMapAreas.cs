using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The map areas as the progress popup and its button read them.</summary>
public interface IProgressMapAreas
{
    /// <summary>The areas in the order they became known.</summary>
    IReadOnlyList<IProgressMapArea> Areas { get; }

    ReadOnlyReactiveProperty<int> GetTotalMapAreaTileCountProp();
}
