/*
 * Keeps two quest indexes, a state and an amount in fields set through WriteSaved, so only a
 * differing value raises the change flag. The load hook runs read values through SavedValueGuard,
 * and WriteMembers writes straight from the fields.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>
/// The state of a sequential quest source (also one entry of a parallel source). <see cref="State"/> holds a
/// quest state value: None 0, Running 1, Completed 2, Rewarded 3, Failed 4; a new state is Running.
/// </summary>
public sealed class QuestStateModel : ModelBase
{
    private const int Running = 1;
    private const int LastState = 4;

    private int _questContainerIndex;

    public int QuestContainerIndex
    {
        get => _questContainerIndex;
        set => WriteSaved(ref _questContainerIndex, value);
    }

    private int _questIndex;

    public int QuestIndex
    {
        get => _questIndex;
        set => WriteSaved(ref _questIndex, value);
    }

    /// <summary>
    /// A file without a "State" member leaves this initial 1 in place.
    /// </summary>
    private int _state = Running;

    public int State
    {
        get => _state;
        set => WriteSaved(ref _state, value);
    }

    private int _amount;

    public int Amount
    {
        get => _amount;
        set => WriteSaved(ref _amount, value);
    }

    /// <summary>
    /// QuestsStateModel calls this before handing out a spare entry, so each field must return to a
    /// new instance's value; one left out would carry old progress over.
    /// </summary>
    public void Reset()
    {
        QuestContainerIndex = 0;
        QuestIndex = 0;
        State = Running;
        Amount = 0;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        QuestContainerIndex = SavedValueGuard.NotNegative(QuestContainerIndex, "QuestStateModel.QuestContainerIndex");
        QuestIndex = SavedValueGuard.NotNegative(QuestIndex, "QuestStateModel.QuestIndex");
        // A state added past 4 needs LastState raised too, or a saved 5 would fall outside the
        // range given here.
        State = SavedValueGuard.InRange(State, 0, LastState, Running, "QuestStateModel.State");
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("QuestContainerIndex");
        writer.Value(_questContainerIndex);
        writer.Name("QuestIndex");
        writer.Value(_questIndex);
        writer.Name("State");
        writer.Value(_state);
        writer.Name("Amount");
        writer.Value(_amount);
    }
}
