using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.DebugOptions;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>
/// Makes the free camera object active only while the debug panel's "IsLibertyCameraEnabled" is on, checked every
/// frame; the object starts inactive.
/// </summary>
public sealed class LibertyCameraCheat : Behaviour
{
    /// <summary>The free camera object.</summary>
    [SerializeField, RequiredReference] private GameObject? _cameraGo;
    private DebugPanelOptions? _options;

    public void Configure(GameObject cameraGo) => _cameraGo = cameraGo;

    public void Construct(DebugPanelOptions options) => _options = options;

    protected override void Awake() => _cameraGo?.SetActive(false);

    protected override void Update()
    {
        if (_options is null || !_cameraGo.IsAlive() || _cameraGo!.ActiveSelf == _options.IsLibertyCameraEnabled) return;
        _cameraGo.SetActive(_options.IsLibertyCameraEnabled);
    }
}
