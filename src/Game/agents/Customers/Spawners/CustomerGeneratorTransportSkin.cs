using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Effects;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>One look of a customer vehicle, with the passengers seen riding in it.</summary>
public sealed class CustomerGeneratorTransportSkin : Behaviour
{
    /// <summary>The passengers shown in the vehicle.</summary>
    [SerializeField] private List<GameObject> _characters = [];

    public List<GameObject> Characters => _characters;

    /// <summary>Every passenger visible again.</summary>
    public void ResetCharacters()
    {
        foreach (var character in _characters) character.SetActive(true);
    }

    /// <summary>The first visible passenger gets out (with its effect, when it has one).</summary>
    public void HideCharacter()
    {
        var character = _characters.FirstOrDefault(c => c.ActiveInHierarchy);
        if (character is null) return;
        character.GetComponent<OneShotFxSpawner>()?.Play();
        character.SetActive(false);
    }
}
