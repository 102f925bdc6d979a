using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Boosters.Data;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>
/// Runs at most one booster per type: a request starts the type's booster, or lengthens it while it runs, and an
/// ended booster's object goes. Running boosters end with the scene without their end being told.
/// </summary>
public sealed class BoostersManager : Behaviour
{
    private readonly List<Booster> _activeBoosters = [];
    private Scope? _diContainer;
    private IMessageBroker? _messages;
    private BoostersData? _boostersData;
    private Transform? _container;
    private BoosterTemplatesLibrary? _templates;

    public IReadOnlyList<Booster> ActiveBoosters => _activeBoosters;

    public void Construct(Scope diContainer, IMessageBroker messages, BoostersData boostersData, Transform container, BoosterTemplatesLibrary templates)
    {
        _diContainer = diContainer;
        _messages = messages;
        _boostersData = boostersData;
        _container = container;
        _templates = templates;
    }

    protected override void Start()
    {
        if (_messages is null) return;
        _messages.Receive<BoosterRequested>().Subscribe(StartBooster).AddTo(this);
        _messages.Receive<BoosterStarted>().Subscribe(message => OnStarted(message.Booster)).AddTo(this);
        _messages.Receive<BoosterEnded>().Subscribe(message => OnEnded(message.Booster)).AddTo(this);
    }

    /// <summary>The running booster of the type, or none.</summary>
    public Booster? GetActiveBooster(BoosterType boosterType) => _activeBoosters.FirstOrDefault(b => b.BoosterType == boosterType);

    public void StartBooster(BoosterRequested request)
    {
        var data = _boostersData?.GetBoosterData(request.BoosterType);
        var booster = GetActiveBooster(request.BoosterType) ?? CreateBooster(request.BoosterType, data);
        if (data is null || booster is null) return;
        booster.SetData(data);
        booster.IncreaseDuration(request.Duration, request.PurchaseKind, request.StartSource);
    }

    private Booster? CreateBooster(BoosterType boosterType, BoosterData? data)
    {
        var template = data is null ? null : _templates?.FindBoosterTemplate(boosterType);
        if (template is null || _diContainer is null || _container is null)
        {
            Log.Error($"No booster of type {boosterType} can start: it has no booster row or template");
            return null;
        }
        return _diContainer.InstantiateTemplate(template, _container).GetComponent<Booster>();
    }

    // A vehicle held at 0 that is requested again starts once more; it stays listed once.
    private void OnStarted(Booster booster)
    {
        if (!_activeBoosters.Contains(booster)) _activeBoosters.Add(booster);
    }

    private void OnEnded(Booster booster)
    {
        if (!_activeBoosters.Remove(booster)) return;
        booster.GameObject.Destroy();
    }
}
