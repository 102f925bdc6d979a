using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Construction;

/// <summary>
/// Shows one of the building's looks by its progress: the first look while nothing is done, the last only when the
/// progress is complete, the ones between spread evenly over the way.
/// </summary>
public sealed class BuildingProgressBasedStates : Component
{
    /// <summary>The looks, the least built first.</summary>
    [SerializeField] private List<GameObject> _states = new();

    private bool _isTileCreatedOnInit;
    private IProgressProvider? _provider;
    private int _state = -1;
    private IDisposable? _subscription;

    public List<GameObject> States { get => _states; set => _states = value ?? new(); }

    /// <summary>The active look's index; −1 before the first progress value.</summary>
    public int State => _state;

    /// <summary>Whether the last switch was one of a building placed at gameplay start (no appear animation).</summary>
    public bool LastSwitchWasCreatedOnInit { get; private set; }

    public void Construct(bool isTileCreatedOnInit) => _isTileCreatedOnInit = isTileCreatedOnInit;

    /// <summary>The look index for a progress value over <paramref name="count"/> looks.</summary>
    public static int IndexFor(float value, int count) => count <= 0 ? -1 : (int)MathF.Floor(value * (count - 1));

    protected override void Start()
    {
        _provider = GetComponent<IProgressProvider>()
            ?? throw new InvalidOperationException($"The building '{GameObject.Name}' has no progress provider");
        _subscription = _provider.Progress.Subscribe(OnProgress);
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    private void OnProgress(Progress progress)
    {
        var index = IndexFor(progress.Value, _states.Count);
        if (index == _state || index < 0) return;
        // A building with several looks shows its current one at once on its first update.
        LastSwitchWasCreatedOnInit = _isTileCreatedOnInit || (_states.Count > 1 && _state == -1);
        for (var i = 0; i < _states.Count; i++) _states[i].SetActive(i == index);
        foreach (var appear in _states[index].GetComponentsInChildren<MapBuildingSquashAppearAnimation>())
        {
            appear.Initialize(LastSwitchWasCreatedOnInit);
        }
        _state = index;
    }
}
