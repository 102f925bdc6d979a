using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>A model provider on boosters that holds no record: boosters reach theirs through the boosters store.</summary>
public sealed class BoosterModelProvider : Component, IModelProvider
{
    public CompoundModel? Model => null;
}
