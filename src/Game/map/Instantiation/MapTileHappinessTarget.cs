/*
 * Asks the provider for the tile-unlock happiness on Start, unless the tile was created on init.
 * Construct has to run before Start, because without a provider the call is skipped and nothing is
 * given.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Levels;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>Gives the tile-unlock happiness once for a tile placed during play.</summary>
public sealed class MapTileHappinessTarget : Behaviour
{
    private LevelHappinessProvider? _happinessProvider;
    private bool _isCreatedOnInit;

    public void Construct(LevelHappinessProvider happinessProvider, bool isCreatedOnInit)
    {
        _happinessProvider = happinessProvider;
        _isCreatedOnInit = isCreatedOnInit;
    }

    protected override void Start()
    {
        if (!_isCreatedOnInit) _happinessProvider?.GiveTileUnlockHappiness();
    }
}
