using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Player.Movement;

/// <summary>Enters free roam when the character first runs; the character stays in it for the whole scene.</summary>
public sealed class CharacterStateMachineRunner : Behaviour
{
    /// <summary>The character's free-roam state.</summary>
    [SerializeField] private CharacterFreeRoamState? _freeRoamState;
    private ICharacterState? _currentState;

    public void Configure(CharacterFreeRoamState freeRoamState) => _freeRoamState = freeRoamState;

    protected override void Start()
    {
        if (_freeRoamState is not null) ChangeState(_freeRoamState);
    }

    private void ChangeState(ICharacterState state)
    {
        _currentState?.OnExit();
        _currentState = state;
        _currentState.OnEnter();
    }
}
