/*
 * Turns a plant's vitality into a state index and moves the visible parts to match. Construct and
 * Configure come before Awake, which builds one animator and one pool per state binding; Init and
 * the SetVitality methods index those arrays and so must follow it. Each SetVitality method
 * compares the index of the stored vitality with that of the new one, walks just the states
 * between them, then stores the new value. Chopping and vacuuming take separate flying parts from
 * the state's pool, animate them, and push them back when the animation ends.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Sounds;

namespace Brindlewick.Saltmere.Interactables.Plants;

/// <summary>
/// A plant's vitality as whole visual states: as it loses hit points its upper states vanish and their parts
/// fly off (chopped) or are sucked into the vacuum; as it regrows the states pop back in. State 0 is never
/// removed. Its random source starts from seed 0, so every plant of a template scatters alike and runs repeat.
/// </summary>
public class ChoppablePlantPartsView : Component
{
    /// <summary>
    /// Horizontal landing distance from the plant, drawn evenly between the two limits: a draw of
    /// 0.5 gives 3.5.
    /// </summary>
    public const float JumpDistanceMin = 3f;
    public const float JumpDistanceMax = 4f;
    public const int JumpsCount = 2;
    public const float JumpDuration = 2f;
    public const float JumpPower = 1.5f;
    public const Ease JumpEase = Ease.OutQuad;
    public const float RotationDeg = 360f;
    public const Ease RotationEase = Ease.OutQuad;
    /// <summary>
    /// Start time of the shrink within the sequence. At 0 it spans the whole jump; a larger value
    /// would end after JumpDuration and so hold the part back from its pool for longer.
    /// </summary>
    public const float ScaleDelay = 0f;
    public const Ease ScaleEase = Ease.OutQuad;

    // One handout list shared by every parts view, one per thread: engines of parallel runs (tests) each have their own.
    [ThreadStatic] private static List<ChoppablePlantPartsPool.RentUnit>? _partRentUnitsBuffer;

    /// <summary>The visual states, lowest first.</summary>
    [SerializeField] private List<ChoppablePlantPartsViewStateBinding> _stateBindings = [];
    /// <summary>Played when a vacuum step removes states.</summary>
    [SerializeField] private Sound? _vacuumingPartDetachSound;
    private Scope? _diContainer;
    private IHapticsService? _haptics;
    private Random _random = new(0);
    /// <summary>
    /// Parallel to _stateBindings, as is _partsPools: index i means the same state in all three.
    /// </summary>
    private ChoppablePlantPartsAppearDisappear[] _appearDisappears = [];
    private ChoppablePlantPartsPool[] _partsPools = [];
    /// <summary>
    /// The vitality last applied, from which the next change is measured.
    /// </summary>
    private float _vitality;

    public int StatesCount => _stateBindings.Count;

    public void Construct(Scope diContainer, IHapticsService haptics)
    {
        _diContainer = diContainer;
        _haptics = haptics;
    }

    /// <summary>
    /// Copies the bindings into a new list. Call it before Awake, which sizes the animator and pool
    /// arrays from that list; a later change of length would put the indexes out of step.
    /// </summary>
    public void Configure(IEnumerable<ChoppablePlantPartsViewStateBinding> stateBindings, Sound? vacuumingPartDetachSound)
    {
        _stateBindings = [.. stateBindings];
        _vacuumingPartDetachSound = vacuumingPartDetachSound;
    }

    /// <summary>Whether state <paramref name="index"/> is shown now.</summary>
    public bool IsStateShown(int index) => _appearDisappears[index].PartTransforms.All(p => p.GameObject.ActiveSelf)
        && _stateBindings[index]._gosWhenActive.All(go => go.ActiveSelf);

    /// <summary>The highest state shown at <paramref name="vitality"/>: ceiling((N − 1) × vitality).</summary>
    public static int CalculateStateIndex(float vitality, int statesCount) =>
        statesCount == 0 ? -1 : (int)MathF.Ceiling((statesCount - 1) * Math.Clamp(vitality, 0f, 1f) - 1e-5f);

    /// <summary>
    /// Sets every state directly instead of by difference, so the result does not depend on the
    /// earlier vitality.
    /// </summary>
    public void Init(float vitality)
    {
        var index = CalculateStateIndex(vitality, StatesCount);
        for (var i = 0; i < StatesCount; i++)
        {
            _stateBindings[i].SetGosActive(i <= index);
            _appearDisappears[i].Init(i <= index);
        }

        _vitality = vitality;
    }

    /// <summary>
    /// Sheds the states above the new index, lowest first. A rise passed here would be stored
    /// without showing any state, so rises belong in SetVitalityOnRegen.
    /// </summary>
    public void SetVitalityOnChop(float vitality)
    {
        var (oldIndex, newIndex) = Indices(vitality);
        for (var i = newIndex + 1; i <= oldIndex; i++)
        {
            EmitParticlesOnChop(i);
            HideState(i);
        }

        _vitality = vitality;
    }

    public void SetVitalityOnVacuum(float vitality, Transform vacuumSource)
    {
        var (oldIndex, newIndex) = Indices(vitality);
        for (var i = newIndex + 1; i <= oldIndex; i++)
        {
            EmitParticlesOnVacuum(i, vacuumSource);
            HideState(i);
        }

        // One sound and one click per call, however many states went; a step that stays within the
        // same state gives neither.
        if (newIndex < oldIndex)
        {
            _vacuumingPartDetachSound?.Play();
            _haptics?.ButtonClick();
        }

        _vitality = vitality;
    }

    /// <summary>
    /// Starts just above the old index, so states already shown do not appear again. With five
    /// states, going from 0.5 to 0.8 moves the index from 2 to 4 and brings back states 3 and 4.
    /// </summary>
    public void SetVitalityOnRegen(float vitality)
    {
        var (oldIndex, newIndex) = Indices(vitality);
        for (var i = oldIndex + 1; i <= newIndex; i++)
        {
            _stateBindings[i].SetGosActive(true);
            _appearDisappears[i].Appear();
        }

        _vitality = vitality;
    }

    /// <summary>Called before each sucked part starts its flight; nothing by default.</summary>
    protected virtual void SetupEmitParticlesOnVacuum(Transform partTransform, int stateIndex)
    {
    }

    protected override void Awake()
    {
        _random = new Random(0);
        foreach (var binding in _stateBindings) binding.Init();
        // The animators get copies while the pools below get the templates themselves, so hiding a
        // shown part does not touch the one that flies off.
        _appearDisappears = _stateBindings.Select(b => new ChoppablePlantPartsAppearDisappear(Context.Tweens, CopyParts(b))).ToArray();
        var scope = _diContainer ?? throw new InvalidOperationException($"The parts view of '{GameObject.Name}' was not injected.");
        _partsPools = _stateBindings.Select(b => new ChoppablePlantPartsPool(scope, Transform, b.GetPartTransforms())).ToArray();
    }

    /// <summary>
    /// Must run before _vitality is overwritten. With five states, 0.5 gives ceiling(2 − 0.00001) =
    /// 2 and 0.51 gives ceiling(2.04) = 3; the small subtraction keeps rounding error from lifting
    /// an exact step to the next state.
    /// </summary>
    private (int Old, int New) Indices(float vitality) =>
        (CalculateStateIndex(_vitality, StatesCount), CalculateStateIndex(vitality, StatesCount));

    private void HideState(int index)
    {
        _stateBindings[index].SetGosActive(false);
        _appearDisappears[index].Disappear();
    }

    // The shown parts are copies of the templates, beside them and in their exact world pose.
    private static Transform[] CopyParts(ChoppablePlantPartsViewStateBinding binding) =>
        binding.GetPartTransforms().Select(part =>
        {
            var copy = GameObject.Instantiate(part.GameObject, part.Parent!, worldPositionStays: true);
            copy.Transform.SetPositionAndRotation(part.Position, part.Rotation);
            // The local scale can be copied as it is because the copy has the same parent as the
            // template.
            copy.Transform.LocalScale = part.LocalScale;
            return copy.Transform;
        }).ToArray();

    /// <summary>
    /// Created on first use in each thread, since an initialiser on a thread-static field would run
    /// for one thread only.
    /// </summary>
    private static List<ChoppablePlantPartsPool.RentUnit> PartRentUnitsBuffer => _partRentUnitsBuffer ??= [];

    private void EmitParticlesOnChop(int stateIndex)
    {
        // The list is shared and refilled by later pops, so the completion callback below captures
        // the unit and not the list.
        _partsPools[stateIndex].Pop(PartRentUnitsBuffer);
        foreach (var unit in PartRentUnitsBuffer)
        {
            // Two draws per part, distance then direction; changing their number or order changes
            // every later scatter of the seeded source.
            var r1 = (float)_random.NextDouble();
            var r2 = (float)_random.NextDouble();
            var distance = JumpDistanceMin + (JumpDistanceMax - JumpDistanceMin) * r1;
            var direction = Vector3.Transform(Vector3.UnitZ, QuaternionEx.AngleAxis(r2 * 360f, Vector3.UnitY));
            // Measured from the plant's own position, not the part's, so even a high part lands
            // level with the plant's origin.
            var target = Transform.Position + distance * direction;
            var part = unit.PartTransform;
            var pool = _partsPools[stateIndex];
            var tweens = Context.Tweens;
            tweens.Sequence().SetLink(part.GameObject)
                .Append(tweens.Jump(part, target, JumpPower, JumpsCount, JumpDuration).SetEase(JumpEase))
                .Join(tweens.LocalRotate(part, new Vector3(RotationDeg, 0f, 0f), JumpDuration, RotateMode.LocalAxisAdd).SetEase(RotationEase))
                .Insert(ScaleDelay, tweens.Scale(part, 0f, JumpDuration).SetEase(ScaleEase))
                .OnComplete(() => pool.Push(unit));
        }
    }

    private void EmitParticlesOnVacuum(int stateIndex, Transform vacuumSource)
    {
        var pool = _partsPools[stateIndex];
        pool.Pop(PartRentUnitsBuffer);
        foreach (var unit in PartRentUnitsBuffer)
        {
            // Runs before the sequence is created, so an override can still adjust the part's
            // starting pose.
            SetupEmitParticlesOnVacuum(unit.PartTransform, stateIndex);
            VacuumingSuctionTweenFactory.CreateSuctionSequence(Context.Tweens, unit.PartTransform, vacuumSource, _random)
                .AppendCallback(() => pool.Push(unit));
        }
    }
}
