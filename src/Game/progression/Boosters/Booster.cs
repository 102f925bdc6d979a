using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>
/// A running booster: counts its time down on unscaled frame time, so it keeps running while the game is paused,
/// and ends itself when the time is up unless a kind holds its end back. Every request of its type adds to its
/// time and to the saved activation count; kinds act through the three hooks.
/// </summary>
public abstract class Booster : Behaviour
{
    private IMessageBroker? _messages;
    private BoosterData? _boosterData;
    private BoostersStorageService? _boostersStorageService;
    private BoosterModel? _boosterModel;
    private bool _isEndingLocked;
    private bool _hasEnded;

    /// <summary>Seconds left; 0 once it has expired.</summary>
    public float TimeLeft { get; private set; }

    /// <summary>Every second granted since the start.</summary>
    public float Duration { get; private set; }

    /// <summary>The type of the row it was started with; None before.</summary>
    public BoosterType BoosterType => _boosterData?.BoosterType ?? BoosterType.None;

    protected PlayerCharacterAppearance? PlayerAppearance { get; private set; }
    protected MapModel? MapModel { get; private set; }
    protected IMapTileUnlockService? MapTileUnlockService { get; private set; }
    protected Scope? DiContainer { get; private set; }

    /// <summary>The designer row of its type.</summary>
    protected BoosterData? Data => _boosterData;

    public void Construct(PlayerCharacterAppearance playerAppearance, MapModel mapModel, IMapTileUnlockService mapTileUnlockService,
        Scope diContainer, IMessageBroker messages, BoostersStorageService boostersStorageService)
    {
        PlayerAppearance = playerAppearance;
        MapModel = mapModel;
        MapTileUnlockService = mapTileUnlockService;
        DiContainer = diContainer;
        _messages = messages;
        _boostersStorageService = boostersStorageService;
    }

    /// <summary>Takes the type's row and counts one more request in the type's saved record.</summary>
    public void SetData(BoosterData boosterData)
    {
        _boosterData = boosterData;
        _boosterModel = Storage().GetOrCreate((int)boosterData.BoosterType).GetOrAdd<BoosterModel>();
        _boosterModel.IncreaseActivationsCount();
    }

    /// <summary>Starts the booster when it is not running (publishing <see cref="BoosterStarted"/>), else extends it; then adds the seconds.</summary>
    public void IncreaseDuration(float duration, BoosterPurchaseKind purchaseKind, BoosterStartSource startSource)
    {
        if (TimeLeft <= 0f)
        {
            TimeLeft = 0f;
            Duration = 0f;
            _hasEnded = false;
            OnBoosterStart();
            Messages().Publish(new BoosterStarted(this, purchaseKind, startSource));
        }
        else
        {
            Messages().Publish(new BoosterDurationIncreased(this, purchaseKind, startSource));
        }
        TimeLeft += duration;
        Duration += duration;
    }

    protected virtual void OnBoosterStart() { }

    protected virtual void OnBoosterEnd() { }

    protected virtual void OnUpdate() { }

    protected void SetEndingLock(bool isLocked) => _isEndingLocked = isLocked;

    /// <summary>Runs the time out: the booster ends at its next frame unless its end is held back.</summary>
    protected void SetCompleted() => TimeLeft = 0f;

    protected override void Update()
    {
        if (_hasEnded) return;
        TimeLeft -= Context.Time.UnscaledDeltaTime;
        if (TimeLeft <= 0f)
        {
            TimeLeft = 0f;
            if (!_isEndingLocked)
            {
                End();
                return;
            }
        }
        OnUpdate();
    }

    private void End()
    {
        _hasEnded = true;
        TimeLeft = 0f;
        OnBoosterEnd();
        Messages().Publish(new BoosterEnded(this));
    }

    private IMessageBroker Messages() => _messages ?? throw new InvalidOperationException($"The booster '{GameObject.Name}' was not constructed");

    private BoostersStorageService Storage() =>
        _boostersStorageService ?? throw new InvalidOperationException($"The booster '{GameObject.Name}' was not constructed");
}
