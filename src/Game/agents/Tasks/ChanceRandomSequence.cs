using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Ai.Tasks;

/// <summary>
/// A sequence whose children run in a weighted random order: each child at most once per start, drawn by its
/// percentage in <c>_chances</c>; it stops at the first child that fails, and its result is the last child's.
/// </summary>
public sealed class ChanceRandomSequence : CompositeTask
{
    private const int ChancesTotal = 100;

    /// <summary>One percentage per child, in child order; they must add up to exactly 100 (designer value).</summary>
    private List<int> _chances = [];

    private readonly List<int> _childIndexList = [];
    private readonly Queue<int> _childrenExecutionQueue = new();
    // The draw's working lists, refilled at every shuffle instead of made anew.
    private readonly List<int> _weights = [];
    private readonly List<int> _indices = [];
    private BehaviourStatus _executionStatus = BehaviourStatus.Inactive;

    /// <summary>Draws r in [0, 1], both ends included; a test may script the draws, else the game's random numbers give them.</summary>
    public Func<double>? Draw { get; set; }

    /// <summary>The child indices in the order they will run.</summary>
    public IReadOnlyCollection<int> ExecutionQueue => _childrenExecutionQueue;

    public override void OnAwake()
    {
        _childIndexList.Clear();
        for (var i = 0; i < Children.Count; i++) _childIndexList.Add(i);
    }

    public override void OnStart() => Shuffle();

    public override int CurrentChildIndex() => _childrenExecutionQueue.Peek();

    public override bool CanExecute() => _childrenExecutionQueue.Count > 0 && _executionStatus != BehaviourStatus.Failure;

    public override void OnChildExecuted(BehaviourStatus childStatus)
    {
        if (_childrenExecutionQueue.Count > 0) _childrenExecutionQueue.Dequeue();
        _executionStatus = childStatus;
    }

    public override void OnConditionalAbort(int childIndex)
    {
        _childrenExecutionQueue.Clear();
        _executionStatus = BehaviourStatus.Inactive;
        Shuffle();
    }

    public override void OnEnd()
    {
        _executionStatus = BehaviourStatus.Inactive;
        _childrenExecutionQueue.Clear();
    }

    private void Shuffle()
    {
        if (_chances.Count != Children.Count) throw new InvalidOperationException("Chances count not " + Children.Count);
        if (_chances.Sum() != ChancesTotal) throw new InvalidOperationException("Chances sum not " + ChancesTotal);
        var weights = _weights;
        var indices = _indices;
        weights.Clear();
        weights.AddRange(_chances);
        indices.Clear();
        indices.AddRange(_childIndexList);
        while (weights.Count > 0)
        {
            var threshold = (int)((Draw?.Invoke() ?? GameRandom.Of(Tree.Context).Next(0, 1_000_001) / 1_000_000.0) * ChancesTotal);
            var sum = 0;
            for (var position = 0; position < weights.Count; position++)
            {
                sum += weights[position];
                if (sum < threshold) continue;
                _childrenExecutionQueue.Enqueue(indices[position]);
                var removed = weights[position];
                weights.RemoveAt(position);
                indices.RemoveAt(position);
                // The drawn child's weight is spread over the rest; integer division may lose part of the total,
                // and a draw that then reaches no position is simply drawn again.
                if (weights.Count > 0)
                    for (var i = 0; i < weights.Count; i++) weights[i] += removed / weights.Count;
                break;
            }
        }
    }
}
