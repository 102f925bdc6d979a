namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>One tool of the character, switched on while its kind is the effective one.</summary>
public interface ICharacterToolController
{
    void SetActive(bool value);
}
