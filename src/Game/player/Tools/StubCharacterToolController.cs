namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>The empty hands of the kind None: switching it does nothing.</summary>
public sealed class StubCharacterToolController : ICharacterToolController
{
    public void SetActive(bool value)
    {
    }
}
