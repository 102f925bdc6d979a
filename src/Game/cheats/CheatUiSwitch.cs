using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.DebugOptions;

namespace Brindlewick.Saltmere.Cheats;

/// <summary>Shows the gameplay UI only while the debug panel's "IsUiVisible" is on, checked every frame.</summary>
/// <remarks>It must not sit on the UI root itself, or hiding the UI would stop it.</remarks>
public sealed class CheatUiSwitch : Behaviour
{
    /// <summary>The UI root object.</summary>
    [SerializeField, RequiredReference] private GameObject? _uiRoot;
    private DebugPanelOptions? _options;

    public void Configure(GameObject uiRoot) => _uiRoot = uiRoot;

    public void Construct(DebugPanelOptions options) => _options = options;

    protected override void Update()
    {
        if (_options is null || !_uiRoot.IsAlive() || _uiRoot!.ActiveSelf == _options.IsUiVisible) return;
        _uiRoot.SetActive(_options.IsUiVisible);
    }
}
