using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Player.Tools;

namespace Brindlewick.Saltmere.Player.Animations;

/// <summary>Which animator layers each tool kind uses: the chopping pair for no tool and chopping, the vacuum pair for both vacuums.</summary>
public static class ToolKindLayerBindings
{
    public static readonly IReadOnlyList<(CharacterToolKind Kind, int[] Layers)> Entries =
    [
        (CharacterToolKind.None, [1, 2]),
        (CharacterToolKind.Chopping, [1, 2]),
        (CharacterToolKind.Vacuuming, [3, 4]),
        (CharacterToolKind.VacuumingSuper, [3, 4]),
    ];
}
