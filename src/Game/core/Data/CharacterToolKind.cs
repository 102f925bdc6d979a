namespace Brindlewick.Saltmere.Data;

/// <summary>The tool the character holds; the effective kind is None while any tools-disable handle lives.</summary>
public enum CharacterToolKind
{
    None = 0,
    Chopping = 1,
    Vacuuming = 2,
    VacuumingSuper = 3,
}
