using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;
using R3;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>
/// A generator's running income timer. The cooldown and amount are written with the record for reading the
/// file, but come from the generator's settings at run time, so values edited in a file have no effect.
/// </summary>
public sealed class GeneratorModel : ModelBase
{
    [JsonProperty("IncomeTimer")]
    private float _incomeTimer;

    private float _incomeCooldown;
    private int _incomeAmount;
    private LazyReactiveProperty<float> _incomeTimerProp;

    [JsonProperty("IncomeCooldown")]
    public float IncomeCooldown => _incomeCooldown;

    [JsonProperty("IncomeAmount")]
    public int IncomeAmount => _incomeAmount;

    [JsonIgnore]
    public float IncomeTimer => _incomeTimer;

    public ReadOnlyReactiveProperty<float> GetIncomeTimerProp() => _incomeTimerProp.Get(_incomeTimer);

    public void Initialize(float incomeCooldown, int incomeAmount)
    {
        _incomeCooldown = incomeCooldown;
        _incomeAmount = incomeAmount;
        MarkChanged();
    }

    public void ChangeIncomeTimerByValue(float delta) => ChangeIncomeTimer(_incomeTimer + delta);

    public void ChangeIncomeTimer(float value)
    {
        _incomeTimer = value;
        _incomeTimerProp.Push(value);
        MarkChanged();
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        _incomeTimer = SavedValueGuard.Seconds(_incomeTimer, "GeneratorModel.IncomeTimer");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("IncomeTimer");
        writer.Value(_incomeTimer);
        writer.Name("IncomeCooldown");
        writer.Value(_incomeCooldown);
        writer.Name("IncomeAmount");
        writer.Value(_incomeAmount);
    }
}
