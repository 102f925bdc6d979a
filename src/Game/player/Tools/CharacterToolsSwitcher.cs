using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>
/// The character's tool selection: <see cref="SetTool"/> and <see cref="ResetTool"/> with one level of memory,
/// and counted disable handles under which the effective kind is None while the selection stays. Every change of
/// the effective kind sets the animator layers and the skin's vacuum model.
/// </summary>
public sealed class CharacterToolsSwitcher : Component
{
    /// <summary>The selected kind; its designer value is the start tool.</summary>
    [SerializeField] private CharacterToolKind _startToolKind;
    /// <summary>The animation proxy whose tool layers follow the effective kind.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    private readonly ReactiveProperty<CharacterToolKind> _activeToolKindProp = new(CharacterToolKind.None);
    private readonly ReactiveProperty<int> _disablesCountProp = new(0);
    private CharacterToolKind _lastSelectedTool;
    private PlayerCharacterSkin? _playerCharacterSkin;

    public CharacterToolKind SelectedToolKind => _activeToolKindProp.Value;

    /// <summary>The selected kind, or None while any disable handle lives.</summary>
    public CharacterToolKind EffectiveToolKind => _disablesCountProp.Value <= 0 ? _activeToolKindProp.Value : CharacterToolKind.None;

    public void Configure(CharacterSkinAnimationsProxy animations, CharacterToolKind startToolKind = CharacterToolKind.None)
    {
        _animations = animations;
        _startToolKind = startToolKind;
        _activeToolKindProp.Value = startToolKind;
    }

    public void SetTool(CharacterToolKind kind)
    {
        _lastSelectedTool = _activeToolKindProp.Value;
        _activeToolKindProp.Value = kind;
    }

    public void ResetTool() => _activeToolKindProp.Value = _lastSelectedTool;

    public IDisposable CreateDisableDisposable()
    {
        _disablesCountProp.Value++;
        return Disposable.Create(() => _disablesCountProp.Value--);
    }

    public void SetSkin(PlayerCharacterSkin skin)
    {
        _playerCharacterSkin = skin;
        skin.SetCharacterToolKind(_activeToolKindProp.Value);
    }

    protected override void Awake() => _activeToolKindProp.Value = _startToolKind;

    protected override void Start() =>
        _activeToolKindProp
            .CombineLatest(_disablesCountProp.Select(count => count <= 0).DistinctUntilChanged(), (kind, enabled) => enabled ? kind : CharacterToolKind.None)
            .Subscribe(SwitchTool)
            .AddTo(this);

    protected override void OnDestroy()
    {
        _activeToolKindProp.Dispose();
        _disablesCountProp.Dispose();
    }

    private void SwitchTool(CharacterToolKind effectiveKind)
    {
        _animations?.ActivateToolKindLayers(effectiveKind);
        if (_playerCharacterSkin.IsAlive()) _playerCharacterSkin!.SetCharacterToolKind(effectiveKind);
    }
}
