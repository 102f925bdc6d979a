namespace Brindlewick.Saltmere.Player.Movement;

/// <summary>A state of the player character: entered, then exited.</summary>
public interface ICharacterState
{
    void OnEnter();

    void OnExit();
}
