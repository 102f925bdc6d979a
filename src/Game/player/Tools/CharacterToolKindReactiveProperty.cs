using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>A reactive tool kind, None unless made with another.</summary>
public sealed class CharacterToolKindReactiveProperty : ReactiveProperty<CharacterToolKind>
{
    public CharacterToolKindReactiveProperty() : base(CharacterToolKind.None)
    {
    }

    public CharacterToolKindReactiveProperty(CharacterToolKind initialValue) : base(initialValue)
    {
    }
}
