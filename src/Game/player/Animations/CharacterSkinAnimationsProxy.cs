/*
 * Stands between the code that drives the character and the skin it currently wears. Setters only
 * store a value in a reactive property; subscriptions made in Start pair each stored input with
 * the current skin and pass it on to that skin's animations. Flags and footsteps flow the other
 * way, through streams that switch to the new skin whenever _skinProp changes. With no skin,
 * inputs are kept, flags read false and no steps arrive.
 */
using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Player.Tools;
using R3;

namespace Brindlewick.Saltmere.Player.Animations;

/// <summary>
/// The character's animations whatever skin it wears: keeps every input as a reactive value and applies it to
/// the current skin, so a new skin at once runs, chops, vacuums and rides as the old one did; the flags and
/// footsteps are those of the current skin.
/// </summary>
public sealed class CharacterSkinAnimationsProxy : Component, ICharacterAnimations
{
    private readonly ReactiveProperty<PlayerCharacterSkin?> _skinProp = new(null);
    private readonly ReactiveProperty<bool> _isRunningProp = new(false);
    private readonly ReactiveProperty<bool> _isChoppingProp = new(false);
    private readonly ReactiveProperty<bool> _isVacuumingProp = new(false);
    private readonly ReactiveProperty<bool> _isVehicleUfoProp = new(false);
    private readonly ReactiveProperty<float> _runPowerProp = new(0f);
    private readonly ReactiveProperty<CharacterToolKind> _activeToolKindProp = new(CharacterToolKind.None);
    /// <summary>
    /// The three flag properties are built on first read and then shared by later readers, so they
    /// stay null when nobody asks for them.
    /// </summary>
    private ReadOnlyReactiveProperty<bool>? _isChoppingSweepActiveProp;
    private ReadOnlyReactiveProperty<bool>? _isChoppingSweepTrailActiveProp;
    private ReadOnlyReactiveProperty<bool>? _isVacuumingActiveProp;

    public PlayerCharacterSkin? Skin => _skinProp.Value;

    public ReadOnlyReactiveProperty<bool> IsChoppingSweepActiveProp =>
        _isChoppingSweepActiveProp ??= SkinFlag(a => a.IsChoppingSweepActiveProp);

    public ReadOnlyReactiveProperty<bool> IsChoppingSweepTrailActiveProp =>
        _isChoppingSweepTrailActiveProp ??= SkinFlag(a => a.IsChoppingSweepTrailActiveProp);

    public ReadOnlyReactiveProperty<bool> IsVacuumingActiveProp =>
        _isVacuumingActiveProp ??= SkinFlag(a => a.IsVacuumingActiveProp);

    /// <summary>
    /// Each read builds a new stream, unlike the cached flags. Switch drops the old skin's steps
    /// when the skin changes, and the empty stream used without a skin does not end the outer one.
    /// </summary>
    public Observable<Vector3> StepsAsObservable =>
        _skinProp.Select(skin => skin?.Animations is { } animations ? animations.StepsAsObservable : Observable.Empty<Vector3>()).Switch();

    public void SetSkin(PlayerCharacterSkin? skin) => _skinProp.Value = skin;

    public void SetRunning(bool value) => _isRunningProp.Value = value;

    public void SetChopping(bool value) => _isChoppingProp.Value = value;

    public void SetRunPower(float value) => _runPowerProp.Value = value;

    public void SetVacuuming(bool value) => _isVacuumingProp.Value = value;

    public void SetVehicleUfo(bool value) => _isVehicleUfoProp.Value = value;

    public void ActivateToolKindLayers(CharacterToolKind kind) => _activeToolKindProp.Value = kind;

    /// <summary>
    /// Inputs set before this runs are not lost, because subscribing delivers the stored values at
    /// once.
    /// </summary>
    protected override void Start()
    {
        Apply(_isRunningProp, (a, v) => a.SetRunning(v));
        Apply(_isChoppingProp, (a, v) => a.SetChopping(v));
        Apply(_isVacuumingProp, (a, v) => a.SetVacuuming(v));
        Apply(_isVehicleUfoProp, (a, v) => a.SetVehicleUfo(v));
        Apply(_runPowerProp, (a, v) => a.SetRunPower(v));
        Apply(_activeToolKindProp, (a, v) => a.ActivateToolKindLayers(v));
    }

    protected override void OnDestroy()
    {
        // The derived flags go first, releasing their subscriptions to _skinProp before it is
        // disposed.
        _isChoppingSweepActiveProp?.Dispose();
        _isChoppingSweepTrailActiveProp?.Dispose();
        _isVacuumingActiveProp?.Dispose();
        _skinProp.Dispose();
        _isRunningProp.Dispose();
        _isChoppingProp.Dispose();
        _isVacuumingProp.Dispose();
        _isVehicleUfoProp.Dispose();
        _runPowerProp.Dispose();
        _activeToolKindProp.Dispose();
    }

    /// <summary>
    /// Fires when either the skin or this input changes. For example, SetRunning(true) without a
    /// skin reaches nothing, but a later SetSkin emits (skin, true) and the new skin starts
    /// running. Setting an equal value again emits nothing.
    /// </summary>
    private void Apply<T>(ReactiveProperty<T> input, Action<ICharacterAnimations, T> apply) =>
        _skinProp.CombineLatest(input, (skin, value) => (skin, value))
            .Subscribe(pair =>
            {
                if (pair.skin?.Animations is { } animations) apply(animations, pair.value);
            })
            .AddTo(this);

    /// <summary>
    /// Without a skin the inner stream is a single false, so a flag left true by a removed skin
    /// drops back to false.
    /// </summary>
    private ReadOnlyReactiveProperty<bool> SkinFlag(Func<ICharacterAnimations, ReadOnlyReactiveProperty<bool>> flag) =>
        _skinProp.Select(skin => skin?.Animations is { } animations ? flag(animations).AsObservable() : Observable.Return(false))
            .Switch()
            .ToReadOnlyReactiveProperty(false);
}
