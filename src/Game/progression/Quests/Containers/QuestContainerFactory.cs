using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Quests;

/// <summary>Creates a container from its template, with its position in the source's list; bound by the source's installer.</summary>
public sealed class QuestContainerFactory : PlaceholderFactory<GameObject, int, QuestContainer>;
