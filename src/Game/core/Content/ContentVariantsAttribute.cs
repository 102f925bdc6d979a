namespace Brindlewick.Saltmere.Content;

/// <summary>
/// Marks an abstract designer class whose content entries name their concrete class in a "$type" field
/// (<c>{ "$type": "ChopQuestTargetData", "_reserveKind": … }</c>); every other field binds as that class's own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ContentVariantsAttribute : Attribute
{
    /// <summary>The field naming the concrete class.</summary>
    public const string TypeField = "$type";
}
