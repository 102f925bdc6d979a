using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>A template under the name content uses for it ("Skins/Villager").</summary>
[Serializable]
public sealed class NamedTemplate
{
    /// <summary>The name the table rows use.</summary>
    [SerializeField] public string Name = "";
    /// <summary>The inactive hierarchy to copy.</summary>
    [SerializeField] public GameObject? Template;
}
