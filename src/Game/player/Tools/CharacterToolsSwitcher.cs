using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Cheats;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.DebugOptions;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>
/// The character's tool selection: <see cref="SetTool"/> and <see cref="ResetTool"/> with one level of memory,
/// and counted disable handles under which the effective kind is None while the selection stays. Every change of
/// the effective kind switches exactly one tool controller on (all others off first), sets the animator layers
/// and the skin's vacuum model. The debug options show the start tool and may choose another.
/// </summary>
public sealed class CharacterToolsSwitcher : Component
{
    /// <summary>The start tool.</summary>
    [SerializeField] private CharacterToolKind _startToolKind;
    /// <summary>The chopping tool.</summary>
    [SerializeField] private CharacterChopping? _chopping;
    /// <summary>The regular vacuum.</summary>
    [SerializeField] private CharacterVacuuming? _vacuuming;
    /// <summary>The super vacuum.</summary>
    [SerializeField] private CharacterVacuuming? _vacuumingSuper;
    /// <summary>The animation proxy whose tool layers follow the effective kind.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    private readonly CharacterToolKindReactiveProperty _activeToolKindProp = new();
    private readonly ReactiveProperty<int> _disablesCountProp = new(0);
    private readonly List<(CharacterToolKind Kind, ICharacterToolController? Controller)> _toolKindControllerBindings = [];
    private CharacterToolKind _lastSelectedTool;
    private PlayerCharacterSkin? _playerCharacterSkin;
    private DebugPanelOptions? _debugPanelOptions;

    public CharacterToolKind SelectedToolKind => _activeToolKindProp.Value;

    /// <summary>The selected kind, or None while any disable handle lives.</summary>
    public CharacterToolKind EffectiveToolKind => _disablesCountProp.Value <= 0 ? _activeToolKindProp.Value : CharacterToolKind.None;

    public void Construct(DebugPanelOptions debugPanelOptions) => _debugPanelOptions = debugPanelOptions;

    public void Configure(CharacterSkinAnimationsProxy animations, CharacterToolKind startToolKind = CharacterToolKind.None,
        CharacterChopping? chopping = null, CharacterVacuuming? vacuuming = null, CharacterVacuuming? vacuumingSuper = null)
    {
        _animations = animations;
        _startToolKind = startToolKind;
        _chopping = chopping;
        _vacuuming = vacuuming;
        _vacuumingSuper = vacuumingSuper;
        _activeToolKindProp.Value = startToolKind;
    }

    public void SetTool(CharacterToolKind kind)
    {
        _lastSelectedTool = _activeToolKindProp.Value;
        _activeToolKindProp.Value = kind;
    }

    public void ResetTool() => _activeToolKindProp.Value = _lastSelectedTool;

    /// <summary>Switches the tools off until the handle is disposed; handles count, later disposals do nothing.</summary>
    public IDisposable CreateDisableDisposable()
    {
        _disablesCountProp.Value++;
        return Disposable.Create(() => _disablesCountProp.Value--);
    }

    /// <summary>Hands the skin to the tools; the skin shows the selected kind's vacuum even while the tools are disabled.</summary>
    public void SetSkin(PlayerCharacterSkin skin)
    {
        _chopping?.SetSkin(skin);
        _vacuuming?.SetSkin(skin);
        _vacuumingSuper?.SetSkin(skin);
        _playerCharacterSkin = skin;
        skin.SetCharacterToolKind(_activeToolKindProp.Value);
    }

    protected override void Awake()
    {
        _activeToolKindProp.Value = _startToolKind;
        _toolKindControllerBindings.Add((CharacterToolKind.None, new StubCharacterToolController()));
        _toolKindControllerBindings.Add((CharacterToolKind.Chopping, _chopping));
        _toolKindControllerBindings.Add((CharacterToolKind.Vacuuming, _vacuuming));
        _toolKindControllerBindings.Add((CharacterToolKind.VacuumingSuper, _vacuumingSuper));
    }

    protected override void Start()
    {
        if (_debugPanelOptions is { } options)
        {
            options.PlayerTool = _activeToolKindProp.Value;
            options.PlayerToolChanged += SetTool;
        }

        _activeToolKindProp
            .CombineLatest(_disablesCountProp.Select(count => count <= 0).DistinctUntilChanged(), (kind, enabled) => enabled ? kind : CharacterToolKind.None)
            .Subscribe(SwitchTool)
            .AddTo(this);
    }

    protected override void OnDestroy()
    {
        if (_debugPanelOptions is { } options) options.PlayerToolChanged -= SetTool;
        _activeToolKindProp.Dispose();
        _disablesCountProp.Dispose();
    }

    private void SwitchTool(CharacterToolKind effectiveKind)
    {
        foreach (var (kind, controller) in _toolKindControllerBindings)
        {
            if (kind != effectiveKind) controller?.SetActive(false);
        }

        foreach (var (kind, controller) in _toolKindControllerBindings)
        {
            if (kind == effectiveKind) controller?.SetActive(true);
        }

        _animations?.ActivateToolKindLayers(effectiveKind);
        if (_playerCharacterSkin.IsAlive()) _playerCharacterSkin!.SetCharacterToolKind(effectiveKind);
    }
}
